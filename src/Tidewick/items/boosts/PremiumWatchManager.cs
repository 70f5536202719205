/*
 * Shows the boost screen, starts a rewarded video for each offer and saves the time left on the
 * two timed boosts. Each Watch method passes its reward to AdsManager, which runs it only once the
 * video has been earned. load restores the times and restarts the countdowns, and only then allows
 * save to write.
 */
namespace Tidewick;

/// <summary>The boost screen: energy, a gem, speed boots or double experience, each for one video.</summary>
public sealed partial class PremiumWatchManager : SaveLoad
{
    const string BootsKey = "VelocityBootsTime";
    const string DoubleExpKey = "DoubleExpTime";

    public SceneObject screen;
    public Button[] watchButtons = [];
    public Image bootsSpr;
    public Image expSpr;
    public Image energySpr;
    public Image coinSpr;

    public static PremiumWatchManager instance => Instance.Find<PremiumWatchManager>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);

    public void Show()
    {
        screen.SetActive(true);
        UpdateButtons();
        // Opening the screen twice without closing it would otherwise leave two repeating
        // refreshes.
        CancelCalls(UpdateButtons);
        CallRepeating(1, 1, UpdateButtons);
    }

    public void Hide()
    {
        screen.SetActive(false);
        CancelCalls(UpdateButtons);
    }

    public bool IsOpen() => screen.ActiveSelf;

    public void UpdateButtons()
    {
        foreach (var button in watchButtons)
            button.Interactable = App.IsOnline && AdsManager.Network.IsRewardedVideoAvailable;
    }

    public void WatchCoffe() => AddEnergyScreenManager.WatchForEnergy();

    public void WatchGem() =>
        AdsManager.instance.ShowReward(() => new Reward { type = Types.ItemType.GEM, quantity = 1 }.Process(), "watch_gem");

    public void WatchBoots() => AdsManager.instance.ShowReward(ProcessBoots, "watch_speed_boots");

    public void WatchEXP() => AdsManager.instance.ShowReward(ProcessDoubleEXP, "watch_double_exp");

    public override void save()
    {
        // Before load has finished the times are still 0, and writing them would wipe the boosts
        // that the player has left.
        if (!loaded || !CanSave())
            return;
        SecurePrefs.set(BootsKey, velocityBootsCurrentTime);
        SecurePrefs.set(DoubleExpKey, doubleExpCurrentTime);
    }

    public override void load()
    {
        if (!SecurePrefs.instance.Exists())
            return;
        velocityBootsCurrentTime = SecurePrefs.getFloat(BootsKey, 0);
        doubleExpCurrentTime = SecurePrefs.getFloat(DoubleExpKey, 0);
        SetBootsFlag(velocityBootsCurrentTime != 0);
        // Goes straight to the countdown, since ProcessBoots would add a video's worth of time and
        // show the reward again.
        if (velocityBootsCurrentTime != 0)
            CallAfter(1, WaitToSetBoots);
        if (doubleExpCurrentTime != 0)
            StartRoutine(RunDoubleExp());
        loaded = true;
    }
}
