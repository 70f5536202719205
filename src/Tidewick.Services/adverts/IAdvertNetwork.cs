/*
 * Sets the contract between the game and an advert network: load calls make adverts ready, show
 * calls play them, and outcomes come back through Raised as AdvertEvent values, not as return
 * values.
 */
namespace Tidewick.Services;

/// <summary>An advert network. It raises its events on the main thread, never inside the call that caused them.</summary>
public interface IAdvertNetwork
{
    event Action<AdvertEvent> Raised;

    string Version { get; }

    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    void ValidateIntegration();

    void Start(string applicationKey);

    void SetConsent(bool consent);

    void SetPaused(bool paused);

    void LoadRewardedVideo();

    void ShowRewardedVideo();

    void LoadInterstitial();

    void ShowInterstitial();

    void RemoveBanner();
}

/// <summary>
/// FishingTipAdverts reports a rewarded video as availability changed, opened, started, impression
/// data, impression success, then ended, rewarded and closed.
/// </summary>
public enum AdvertEvent
{
    InitializationCompleted,
    RewardedVideoOpened,
    RewardedVideoClosed,
    RewardedVideoAvailabilityChanged,
    RewardedVideoStarted,
    RewardedVideoEnded,
    RewardedVideoRewarded,
    RewardedVideoShowFailed,
    RewardedVideoClicked,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,
    ImpressionSuccess,
    ImpressionDataReady,
}
