/*
 * Polls the advert network on each update, showing the card while an advert plays and passing
 * clicks on to it.
 */
namespace Tidewick.Services;

/// <summary>Shows the playing tip and how long it has left.</summary>
public sealed class FishingTipCard : Component, IClickHandler
{
    public SceneObject card;
    public Label text;
    public Image progress;

    /// <summary>Translation terms, shown in turn.</summary>
    public string[] tips = [];

    int firstTip;

    static FishingTipAdverts Adverts => Runtime.Slot<FishingTipAdverts>();

    protected override void OnCreate() => firstTip = Dice.Range(0, tips.Length);

    protected override void OnUpdate()
    {
        card.SetActive(Adverts.IsPlaying);
        if (!Adverts.IsPlaying)
            return;
        // AdvertsShown has already counted the playing advert: with five tips and firstTip 3, the
        // first shows tip 4 and the second wraps to 0.
        text.Text = Localisation.Translate(tips[(firstTip + Adverts.AdvertsShown) % tips.Length]);
        progress.FillAmount = Adverts.Progress;
    }

    public void OnClick(PointerEvent click) => Adverts.Click();
}
