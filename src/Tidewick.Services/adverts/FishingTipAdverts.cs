/*
 * Plays fishing tips as adverts and reports them through a queue. Load calls set a ready flag; a
 * show call spends it, queues the opening events and starts the clock through Play. ReadInput
 * moves the clock on and then hands the queued events to Raised, so a listener hears nothing
 * during the load or show call itself. The ending events are held back until the advert's time is
 * up.
 */
using static Tidewick.Services.AdvertEvent;

namespace Tidewick.Services;

/// <summary>The game's own advert network: every advert is a fishing tip, shown for three seconds of real time.</summary>
public sealed class FishingTipAdverts : IAdvertNetwork, IFrameSystem
{
    public const float SecondsPerAdvert = 3;

    readonly Queue<AdvertEvent> pending = [];
    /// <summary>
    /// Doubles as the playing flag: filled while an advert runs, empty otherwise.
    /// </summary>
    AdvertEvent[] endingEvents = [];
    float elapsed;
    bool paused;

    public event Action<AdvertEvent>? Raised;

    public string Version => "fishing tips 1";

    public bool IsRewardedVideoAvailable { get; private set; }

    public bool IsInterstitialReady { get; private set; }

    public bool IsPlaying => endingEvents.Length > 0;

    /// <summary>How far the playing advert has come, from 0 to 1.</summary>
    public float Progress => Maths.Clamp01(elapsed / SecondsPerAdvert);

    public int AdvertsShown { get; private set; }

    public void Start(string applicationKey) => Raise(InitializationCompleted);

    public void SetPaused(bool paused) => this.paused = paused;

    // Tips need no set-up, collect no data and have no banner.
    public void ValidateIntegration() { }

    public void SetConsent(bool consent) { }

    public void RemoveBanner() { }

    public void LoadRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
            Raise(RewardedVideoAvailabilityChanged);
        IsRewardedVideoAvailable = true;
    }

    public void LoadInterstitial()
    {
        IsInterstitialReady = true;
        Raise(InterstitialReady);
    }

    public void ShowRewardedVideo()
    {
        // A refusal during another advert leaves the ready flag set, so the loaded advert can
        // still be shown later.
        if (!IsRewardedVideoAvailable || IsPlaying)
        {
            Raise(RewardedVideoShowFailed);
            return;
        }
        IsRewardedVideoAvailable = false;
        Raise(RewardedVideoAvailabilityChanged, RewardedVideoOpened, RewardedVideoStarted);
        Play(RewardedVideoEnded, RewardedVideoRewarded, RewardedVideoClosed);
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady || IsPlaying)
        {
            Raise(InterstitialShowFailed);
            return;
        }
        IsInterstitialReady = false;
        Raise(InterstitialOpened, InterstitialShowSucceeded);
        Play(InterstitialClosed);
    }

    /// <summary>The player clicked the playing advert.</summary>
    public void Click()
    {
        if (IsPlaying)
            Raise(endingEvents.Contains(RewardedVideoRewarded) ? RewardedVideoClicked : InterstitialClicked);
    }

    void IFrameSystem.ReadInput()
    {
        if (IsPlaying && !paused)
            Advance();
        // Events that a listener causes here join the queue and go out in this same loop.
        while (pending.TryDequeue(out var next))
            Raised?.Invoke(next);
    }

    void Play(params AdvertEvent[] ending)
    {
        Raise(ImpressionDataReady, ImpressionSuccess);
        endingEvents = ending;
        elapsed = 0;
        AdvertsShown++;
    }

    void Advance()
    {
        elapsed += Clock.UnscaledDelta;
        // With frames of 0.5 seconds, the sixth brings elapsed to 3 and ends the advert.
        if (elapsed < SecondsPerAdvert)
            return;
        Raise(endingEvents);
        // Emptied before the closing events are delivered, so a listener to them finds IsPlaying
        // false and can show another advert that is ready.
        endingEvents = [];
    }

    void Raise(params AdvertEvent[] events)
    {
        foreach (var raised in events)
            pending.Enqueue(raised);
    }
}
