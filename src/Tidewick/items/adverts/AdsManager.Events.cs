/*
 * Turns the advert network's events into pauses, rewards, reloads and analytics. RegisterHandlers
 * subscribes Handle once, and Handle picks one method for each event. An opened advert stops
 * sound, cameras and clock through PauseGame; the closing and failure events undo that through
 * HideOverlay, whose Hide restores all three. The reward is paid by its own event, not by the
 * closing one.
 */
namespace Tidewick;

public sealed partial class AdsManager
{
    bool handlersRegistered;

    void RegisterHandlers()
    {
        // ManualStart is public and may run again; a second subscription would handle each event
        // twice, loading and logging double.
        if (handlersRegistered)
            return;
        handlersRegistered = true;
        Network.Raised += Handle;
    }

    void Handle(AdvertEvent raised)
    {
        // While IsAway holds, a click on a rewarded video is still logged and the other events are
        // dropped.
        if (SecurePrefs.IsAway && raised != AdvertEvent.RewardedVideoClicked)
            return;
        Action? handler = raised switch
        {
            AdvertEvent.RewardedVideoOpened => RewardedVideoAdOpenedEvent,
            AdvertEvent.RewardedVideoClosed => RewardedVideoAdClosedEvent,
            AdvertEvent.RewardedVideoEnded => RewardedVideoAdEndedEvent,
            AdvertEvent.RewardedVideoRewarded => RewardedVideoAdRewardedEvent,
            AdvertEvent.RewardedVideoShowFailed => RewardedVideoAdShowFailedEvent,
            AdvertEvent.RewardedVideoClicked => RewardedVideoAdClickedEvent,
            AdvertEvent.InterstitialLoadFailed => InterstitialAdLoadFailedEvent,
            AdvertEvent.InterstitialShowSucceeded => InterstitialAdShowSucceededEvent,
            AdvertEvent.InterstitialShowFailed => InterstitialAdShowFailedEvent,
            AdvertEvent.InterstitialClicked => InterstitialAdClickedEvent,
            AdvertEvent.InterstitialClosed => InterstitialAdClosedEvent,
            AdvertEvent.ImpressionSuccess => ImpressionSuccessEvent,
            _ => null,
        };
        handler?.Invoke();
    }

    static void RewardedVideoAdOpenedEvent() => PauseGame("reward_impression");

    void RewardedVideoAdClosedEvent()
    {
        // curAction is left alone here, so a reward that is reported after the close is still
        // paid.
        LoadReward();
        HideOverlay();
    }

    void RewardedVideoAdEndedEvent() => RewardedVideoAdClosedEvent();

    void RewardedVideoAdShowFailedEvent() => RewardedVideoAdClosedEvent();

    void RewardedVideoAdRewardedEvent()
    {
        Log.Info("Adverts: reward earned");
        GiveReward();
    }

    static void RewardedVideoAdClickedEvent() => CloudBackendManager.LogEvent("reward_click");

    static void InterstitialAdShowSucceededEvent() => PauseGame("interestial_impression");

    void InterstitialAdClosedEvent()
    {
        // Failed loads and failed shows come this way too, so each asks for another interstitial.
        // The counting check keeps a second cooldown from running beside the first. With adverts
        // removed, only the overlay is lifted.
        if (Global.instance.Exists() && !Global.instance.removeAds)
        {
            LoadInteresticial();
            if (!counting)
                StartRoutine(CanWatchInterestial());
        }
        HideOverlay();
    }

    void InterstitialAdLoadFailedEvent() => InterstitialAdClosedEvent();

    void InterstitialAdShowFailedEvent() => InterstitialAdClosedEvent();

    static void InterstitialAdClickedEvent() => CloudBackendManager.LogEvent("interestial_click");

    static void ImpressionSuccessEvent() => CloudBackendManager.LogEvent("impression_success");

    static void HideOverlay() => LoadingAdScreenManager.instance.OrNull()?.Hide();

    static void PauseGame(string analyticsEvent)
    {
        SoundManager.instance.OrNull()?.PauseAllAudios(true);
        MainCamera.instance.OrNull()?.DisableAllCameras();
        Clock.Scale = 0;
        CloudBackendManager.LogEvent(analyticsEvent);
    }
}
