/*
 * Fades an ambient AudioSource between silence and its own starting volume, as TimeSystem.isNight
 * decides. The component lists itself with TimeSystem while enabled, and the clock calls Check on
 * the listed sounds, one a frame, when the rounded hour changes.
 */
namespace Tidewick;

/// <summary>An ambient sound of the day or of the night; it fades in and out as the hours pass.</summary>
public sealed class DayNightSound : Component
{
    const float FadeSeconds = 4;

    public AudioSource audioSource;
    public bool activeOnNight;
    public float defaultVolume;
    public bool fading;

    bool volumeKnown;

    float VolumeOfTheHour => TimeSystem.isNight() == activeOnNight ? defaultVolume : 0;

    public void Check()
    {
        // The full volume is unknown until OnStart has read it, so an earlier Check would aim at
        // an unset defaultVolume.
        if (!volumeKnown || fading)
            return;

        if (VolumeOfTheHour != audioSource.Volume)
            StartRoutine(FadeTo(VolumeOfTheHour));
        EnableWhileAudible();
    }

    protected override void OnEnable()
    {
        TimeSystem.instance.dayNightSoundsControllers.Add(this);
        Check();
    }

    protected override void OnStart()
    {
        defaultVolume = audioSource.Volume;
        volumeKnown = true;
        audioSource.Volume = VolumeOfTheHour;
        EnableWhileAudible();
    }

    protected override void OnDisable()
    {
        // Stopping the fade skips its last lines, so fading is cleared here; left true, it would
        // make Check return at once from then on.
        StopAllRoutines();
        fading = false;
        if (TimeSystem.instance.Exists())
            TimeSystem.instance.dayNightSoundsControllers.Remove(this);
    }

    void EnableWhileAudible() => audioSource.Enabled = audioSource.Volume > 0;

    IEnumerator<Wait> FadeTo(float target)
    {
        fading = true;
        var start = audioSource.Volume;
        for (var progress = 0f; progress < 1;)
        {
            progress += Clock.UnscaledDelta / FadeSeconds;
            audioSource.Volume = Maths.Lerp(start, target, progress);
            yield return Wait.Frame;
        }

        fading = false;
        EnableWhileAudible();
    }
}
