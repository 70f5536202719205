namespace Tidewick.Engine;

/// <summary>Everything that is playing. The window asks it for sound, on the game's thread, a block at a time.</summary>
public sealed class AudioSystem : IFrameSystem
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the sum of all sounds is bent down smoothly instead of clipping.</summary>
    public const float Knee = 0.8f;

    /// <summary>In cells: a spatial sound is at full volume within the first distance and silent beyond the second.</summary>
    const float NearDistance = 8, FarDistance = 28;

    const float WidestPan = 0.6f;

    readonly List<Playback> playbacks = [];

    public void Mix(Span<float> stereo44100)
    {
        stereo44100.Clear();
        var ears = Ears();
        foreach (var playback in playbacks)
            playback.MixInto(stereo44100, GainOf(playback, ears));
        foreach (ref float sample in stereo44100)
            sample = Limit(sample);
    }

    void IFrameSystem.Animate()
    {
        playbacks.RemoveAll(static playback => playback.IsOver && playback.IsSilent);
        if (Mixer.Paused)
            return;
        foreach (var playback in playbacks)
            playback.KeepTime(Clock.UnscaledDelta);
    }

    internal Playback Start(AudioSource source, AudioClip clip)
    {
        var playback = new Playback(source, clip);
        playbacks.Add(playback);
        return playback;
    }

    static Vector3? Ears()
    {
        var listener = (Component?)Instance.Find<AudioListener>().OrNull() ?? Camera.Main;
        return listener.Exists() ? listener.Owner.Position : null;
    }

    /// <returns>The gains of the left and the right channel.</returns>
    static Vector2 GainOf(Playback playback, Vector3? ears)
    {
        if (playback.IsOver || playback.IsPaused || Mixer.Paused)
            return Vector2.Zero;
        var source = playback.Source;
        float gain = Maths.Clamp01(source.Volume) * Mixer.Gain(source.Bus);
        if (!source.Spatial || ears is not { } listener)
            return new Vector2(gain);
        var away = (source.Owner.Position - listener).XZ();
        float pan = Math.Clamp(away.X / FarDistance, -WidestPan, WidestPan);
        gain *= 1 - Maths.InverseLerp(NearDistance, FarDistance, away.Length());
        return gain * Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan));
    }

    static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
