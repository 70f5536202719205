/*
 * Turns elapsed time into a count of ready fish, shows it on a bar and pays it out. OnUpdate
 * derives the count from curTime; getfishfarm hands out that many fish and sets curTime back to 0
 * so that filling restarts.
 */
namespace Tidewick;

/// <summary>The fish farm: fills with fish of one rarity over time until the player collects them.</summary>
public sealed class AutoFishing : Component
{
    const int FramesBetweenRefreshes = 15;

    public int cap;

    /// <summary>Seconds to fill the farm.</summary>
    public float tempo;

    public float curTime;

    /// <summary>Fish ready to collect.</summary>
    public int quantidadeAtual;

    public Types.Rarity rarity;
    public SceneObject image;
    public BarController barFarm;

    protected override void OnUpdate()
    {
        if (!MainScreenManager.instance.Exists())
            return;
        curTime += Clock.Delta;
        // With cap 10 and tempo 60, 18 seconds give 0.3 * 10 = 3 fish. The clamp holds the count
        // at cap after that.
        quantidadeAtual = Maths.RoundToInt(Maths.Clamp01(curTime / tempo) * cap);
        if (Clock.FrameCount % FramesBetweenRefreshes == 0)
        {
            var canShow = MainScreenManager.instance.CanShowSubCanvas();
            image.SetActive(canShow && quantidadeAtual > 0);
            barFarm.Owner.SetActive(canShow);
        }
        barFarm.maxValue = cap;
        barFarm.UpdateBar(quantidadeAtual);
    }

    public void getfishfarm()
    {
        for (var i = 0; i < quantidadeAtual; i++)
        {
            // A draw that finds no fish adds nothing, so the payout can be smaller than the count.
            if (Fishs.GetFish(rarity, includeNonFisheable: false) is { } fish)
                fish.Add(1, Fish.Typical, Fish.Typical, showNoticeList: true);
        }
        curTime = 0;
    }
}
