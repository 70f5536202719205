/*
 * Asks the advert network for videos and interstitials and keeps what is pending between the
 * request and the network's answer. OnCreate lets one manager live on and schedules ManualStart,
 * which subscribes to events before starting the network. ShowReward stores its callback in
 * curAction, and GiveReward takes it out when the reward event arrives. ShowInterestial needs both
 * a finished cooldown and a loaded advert, and showingInteresticial blocks another until the
 * loading screen hides.
 */
namespace Tidewick;

/// <summary>The game's one door to the advert network: rewarded videos on request, interstitials under a cooldown.</summary>
public sealed partial class AdsManager : Component
{
    const float SecondsBeforeLoading = 0.5f;
    const float SecondsBeforeShowing = 0.5f;
    const float InterstitialCooldownSeconds = 360;

    public string applicationKey = "";
    public string uid = "";
    public bool firstTime = true;
    public bool interestialReady = true;
    public bool counting;
    public Action<bool>? curAction;
    public bool showingInteresticial;

    public static AdsManager instance => Instance.Get<AdsManager>();

    public static IAdvertNetwork Network => Runtime.Slot<FishingTipAdverts>();

    protected override void OnCreate()
    {
        uid = Dice.NewGuid().ToString();
        // The uid is fresh for each object, so a different one on the registered instance means
        // that another manager came first, and this one destroys itself before it subscribes to
        // anything.
        if (instance.Exists() && instance.uid != uid)
        {
            Log.Error("destroying uid: " + uid);
            Owner.Destroy();
            return;
        }
        Instance.Set(this);
        if (!SecurePrefs.IsAway)
            CallAfter(0, ManualStart);
    }

    protected override void OnAppPause(bool paused) => Network.SetPaused(paused);

    public void ManualStart()
    {
        if (SecurePrefs.IsAway)
            return;
        Owner.SetParent(null);
        Owner.KeepAcrossLoads();
        RegisterHandlers();
        Log.Info("Adverts: validating the integration");
        Network.ValidateIntegration();
        Log.Info("Adverts: network version " + Network.Version);
        Log.Info("Adverts: starting");
        Network.Start(applicationKey);
    }

    /// <summary>Plays a video. The callback comes at most once, and only when the reward was earned outside the tutorial.</summary>
    public void ShowReward(Action<bool> action)
    {
        // With no video ready the request is dropped and the callback is not kept.
        if (SecurePrefs.IsAway || !Network.IsRewardedVideoAvailable)
            return;
        LoadingAdScreenManager.instance.Show();
        curAction = action;
        Log.Info($"action != null: {action is not null}");
        Log.Info($"curAction != null: {curAction is not null}");
        // Show has just set Clock.Scale to 0, so this wait is counted in real seconds.
        StartRoutine(After(Wait.RealSeconds(SecondsBeforeShowing), Network.ShowRewardedVideo));
    }

    /// <summary>Plays a video that earns <paramref name="reward"/>, and counts it under <paramref name="analyticsEvent"/>.</summary>
    public void ShowReward(Action reward, string analyticsEvent) => ShowReward(_ =>
    {
        reward();
        CloudBackendManager.LogEvent(analyticsEvent);
    });

    public void GiveReward()
    {
        if (SecurePrefs.IsAway)
            return;
        LoadingAdScreenManager.instance.Hide();
        if (CinematicSystem.instance.IsTutorial())
            return;
        // Cleared before the call, so that a repeated reward event finds nothing to pay, and a
        // callback that asks for another video does not have its new action wiped afterwards.
        var earned = curAction;
        curAction = null;
        earned?.Invoke(true);
        LoadReward();
    }

    public Action<bool>? GetAction() => curAction;

    public void ShowInterestial()
    {
        if (SecurePrefs.IsAway || showingInteresticial || Global.instance.removeAds || CinematicSystem.instance.IsOnCinematic())
            return;
        if (!InterestialReady())
        {
            LoadInteresticial();
            return;
        }
        // Set before the wait, so that calls during the half second are turned away.
        // LoadingAdScreenManager.Hide clears it.
        showingInteresticial = true;
        LoadingAdScreenManager.instance.Show();
        StartRoutine(After(Wait.RealSeconds(SecondsBeforeShowing), () =>
        {
            firstTime = false;
            Network.ShowInterstitial();
        }));
    }

    public bool InterestialReady() => interestialReady && Network.IsInterstitialReady;

    /// <summary>The cooldown between interstitials. The first one of a run does not wait for it.</summary>
    public IEnumerator<Wait> CanWatchInterestial()
    {
        // firstTime turns false just before the first interstitial is shown. A load that fails
        // earlier in the run therefore ends here, without starting the 360 seconds.
        if (SecurePrefs.IsAway || firstTime)
            yield break;
        interestialReady = false;
        counting = true;
        yield return Wait.RealSeconds(InterstitialCooldownSeconds);
        interestialReady = true;
        counting = false;
    }

    public void LoadReward() => LoadSoon(Network.LoadRewardedVideo, "ERROR ON _LoadReward()");

    public void LoadInteresticial() => LoadSoon(Network.LoadInterstitial, "ERROR ON _LoadInteresticial()");

    void LoadSoon(Action load, string failurePrefix)
    {
        if (SecurePrefs.IsAway)
            return;
        // A failure to load is caught and logged inside the routine, and nothing is retried from
        // here.
        StartRoutine(After(Wait.Seconds(SecondsBeforeLoading), () =>
        {
            try
            {
                load();
            }
            catch (Exception failure)
            {
                Log.Caught(failure, failurePrefix);
            }
        }));
    }

    static IEnumerator<Wait> After(Wait wait, Action act)
    {
        yield return wait;
        act();
    }
}
