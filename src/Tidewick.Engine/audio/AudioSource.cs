namespace Tidewick.Engine;

/// <summary>Plays a clip. It keeps time by frames, so a run goes the same way whether or not anything is heard.</summary>
public sealed class AudioSource : Component
{
    Playback? playback;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>Starts each time it is enabled.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>Destroys its object when the clip has played out.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Gets quieter away from the listener, and leans to the side it is on.</summary>
    public bool Spatial { get; set; }

    /// <summary>The <see cref="Mixer"/> volume that applies to it.</summary>
    public string Bus { get; set; } = Mixer.Effects;

    public bool IsPlaying => playback is { IsOver: false, IsPaused: false };

    /// <summary>Whether its last playing has ended or been stopped, or it never played; a paused one has not.</summary>
    public bool HasPlayedOut => playback is null or { IsOver: true };

    public void Play()
    {
        Stop();
        if (Clip is not null && Enabled && Owner.ActiveInHierarchy)
            playback = Runtime.Slot<AudioSystem>().Start(this, Clip);
    }

    public void Stop() => playback?.IsOver = true;
    public void Pause() => playback?.IsPaused = true;
    public void Resume() => playback?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnCreate)
            Play();
    }

    protected override void OnDisable() => Stop();
}

/// <summary>Where the player's ears are. Without one, they are under the main camera.</summary>
public sealed class AudioListener : Component;
