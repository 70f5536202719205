namespace Tidewick.Engine.Synthesis;

/// <summary>Turns a score into samples. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    /// <summary>Nothing in these soft instruments lies above half of this, and it keeps a tune small in memory.</summary>
    public const int SampleRate = 32000;

    const float ClosingFadeSeconds = 0.01f;

    /// <returns>Interleaved stereo. What rings on past the end of a loop is laid over its start, so the join is seamless.</returns>
    public static short[] Render(Score score)
    {
        var mix = new Vector2[Frames(MathF.Max(score.Seconds, score.RingSeconds)) + 1];
        foreach (var sameTone in score.Notes.GroupBy(note => note.Tone))
        {
            float[] wave = Oscillator.Render(sameTone.Key);
            foreach (var note in sameTone)
                Add(mix.AsSpan(Frames(note.Start)), wave, note);
        }
        if (score.Room > 0)
            Reverb.Apply(mix, score.Room);
        FadeOut(mix);

        int length = Frames(score.Seconds);
        for (int i = length; score.Loops && i < mix.Length; i++)
            mix[i % length] += mix[i];
        return Quantise(mix.AsSpan(0, length), score.Peak);
    }

    internal static int Frames(float seconds) => (int)((double)seconds * SampleRate);

    static void Add(Span<Vector2> mix, float[] wave, Note note)
    {
        var voice = note.Tone.Voice;
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
        var gain = new Vector2(left, right) * voice.Gain * note.Velocity;
        for (int i = 0; i < wave.Length && i < mix.Length; i++)
            mix[i] += gain * wave[i];
    }

    static void FadeOut(Vector2[] mix)
    {
        int frames = Math.Min(mix.Length, Frames(ClosingFadeSeconds));
        for (int i = 0; i < frames; i++)
            mix[^(i + 1)] *= (float)i / frames;
    }

    static short[] Quantise(ReadOnlySpan<Vector2> mix, float peak)
    {
        var loudest = new Vector2(float.Epsilon);
        foreach (var frame in mix)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));
        float scale = peak * short.MaxValue / MathF.Max(loudest.X, loudest.Y);
        var samples = new short[mix.Length * 2];
        for (int i = 0; i < mix.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = ((short)(mix[i].X * scale), (short)(mix[i].Y * scale));
        return samples;
    }
}
