/*
 * Counts a bait's time down and shows it as minutes and seconds. Set links the timer to its bait;
 * OnUpdate then lowers cooldownTime until it runs out, when BaitManager drops the bait and this
 * object destroys itself.
 */
namespace Tidewick;

/// <summary>The HUD countdown of one running bait, which ends the bait when it reaches zero.</summary>
public sealed class BaitController : Component
{
    public Label? timer;
    public BaitSettings reference;
    public float cooldownTime;
    public int lastSec;

    public BaitSettings GetReference => reference;

    public void Set(BaitSettings r)
    {
        reference = r;
        timer = Owner.Find("BaitCooldown")!.Get<Label>();
        Owner.Find("Bait")!.Get<Image>().Sprite = Assets.Sprite(r.spritePath);
        ShowTimeLeft(timer);
        cooldownTime = r.timeInSeconds;
    }

    protected override void OnUpdate()
    {
        // Until Set has found the label nothing counts down, so a new timer can't end a bait it
        // doesn't hold yet.
        if (!timer.Exists())
            return;
        if (cooldownTime <= 0)
        {
            BaitManager.instance.EndBait(reference.rarity);
            Owner.Destroy();
            return;
        }
        cooldownTime -= Clock.Delta;
        if (Maths.RoundToInt(cooldownTime) != lastSec)
            ShowTimeLeft(timer);
    }

    void ShowTimeLeft(Label label)
    {
        lastSec = Maths.RoundToInt(cooldownTime);
        var left = TimeSpan.FromSeconds(cooldownTime);
        label.Text = $"{left.Minutes:00}:{left.Seconds:00}";
    }
}
