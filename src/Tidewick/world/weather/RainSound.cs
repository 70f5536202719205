namespace Tidewick;

/// <summary>The patter of rain. It swells and dies away with the shower, and is faint under a roof.</summary>
public sealed class RainSound : Component
{
    const float OutdoorVolume = 0.7f;
    const float IndoorVolume = 0.2f;
    const float VolumePerSecond = 0.4f;

    public AudioSource audioSource;
    public Particles rain;

    float WantedVolume => !rain.IsPlaying || !Player.instance.Exists() ? 0
        : Player.instance.IsIndoors ? IndoorVolume
        : OutdoorVolume;

    protected override void OnUpdate()
    {
        audioSource.Volume = Maths.MoveTowards(audioSource.Volume, WantedVolume, VolumePerSecond * Clock.UnscaledDelta);
        audioSource.Enabled = audioSource.Volume > 0;
    }
}
