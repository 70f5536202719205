/*
 * Decides when the rating popup may open and keeps the player's answer. Show starts a routine that
 * waits for a free moment before it opens the screen; the popup then ends in Hide, which counts a
 * refusal, or in GoRate, which settles the matter. Both fields that Show tests are carried between
 * sessions by save and load.
 */
namespace Tidewick;

/// <summary>Asks for a store rating after a good discovery, until the player has rated or said no twice.</summary>
public sealed class RateScreenManager : SaveLoad
{
    const string RejectionsKey = "rejected_times=";
    const string RatedKey = "rated=";
    const int MostRejections = 2;

    public SceneObject screen;
    public string storeLink = "";
    public int rejectedTimes;
    public bool rated;

    public static RateScreenManager instance => Instance.Find<RateScreenManager>(includeInactive: false);

    /// <summary>
    /// One open screen or a running cinematic is enough to hold the popup back.
    /// </summary>
    static bool IsPlayerBusy =>
        FishDiscoverManager.instance.screen.ActiveSelf
        || CinematicSystem.instance.IsOnCinematic()
        || MsgManager.instance.screen.ActiveSelf
        || MsgInfoManager.IsShow;

    protected override void OnCreate() => Instance.Set(this);

    public void Show()
    {
        if (!rated && rejectedTimes < MostRejections)
            StartRoutine(ShowWhenFree());
    }

    public void Hide()
    {
        // Every close through here counts as a refusal; at the second, Show's test becomes 2 < 2
        // and fails.
        rejectedTimes++;
        screen.SetActive(false);
        CloudBackendManager.LogEvent("rate_exit");
    }

    public void GoRate()
    {
        rated = true;
        if (storeLink != "")
            App.OpenLink(storeLink);
        screen.SetActive(false);
        CloudBackendManager.LogEvent("rate_true");
    }

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set(RejectionsKey, rejectedTimes, forceMain: true);
        SecurePrefs.set(RatedKey, rated ? 1 : 0, forceMain: true);
    });

    /// <summary>
    /// A key that was never stored reads as 0, which gives no refusals and not rated. The flag must
    /// be written as 1 to be read back as true.
    /// </summary>
    public override void load() => GuardLoad(() =>
    {
        rejectedTimes = SecurePrefs.getInt(RejectionsKey, 0, forceMain: true);
        rated = SecurePrefs.getInt(RatedKey, 0, forceMain: true) == 1;
    });

    IEnumerator<Wait> ShowWhenFree()
    {
        yield return Wait.While(() => IsPlayerBusy);
        screen.SetActive(true);
    }
}
