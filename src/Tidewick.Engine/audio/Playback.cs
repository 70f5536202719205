using Tidewick.Engine.Synthesis;

namespace Tidewick.Engine;

/// <summary>One playing of a clip. It outlives a stop by one block, in which it fades out instead of clicking.</summary>
sealed class Playback(AudioSource source, AudioClip clip)
{
    const float LowestPitch = 0.1f;

    float elapsed;

    /// <summary>In the clip's sample frames.</summary>
    double cursor;

    Vector2 gain;

    public AudioSource Source => source;
    public bool IsOver { get; set; }
    public bool IsPaused { get; set; }
    public bool IsSilent => gain == Vector2.Zero;

    float Pitch => MathF.Max(LowestPitch, source.Pitch);

    public void KeepTime(float seconds)
    {
        if (IsOver || IsPaused || source.Loop)
            return;
        elapsed += seconds * Pitch;
        IsOver = elapsed >= clip.Length;
        if (IsOver && source.DestroyWhenDone)
            source.Owner.Destroy();
    }

    /// <summary>Adds the next block, gliding from the last block's gain to the wanted one.</summary>
    public void MixInto(Span<float> block, Vector2 wanted)
    {
        if (clip.Samples is not { } samples || (IsSilent && wanted == Vector2.Zero))
            return;
        if (cursor == 0 && !source.Loop)
            gain = wanted;
        int frames = samples.Length / 2;
        double step = (double)Pitch * Synthesiser.SampleRate / AudioSystem.SampleRate;
        var glide = (wanted - gain) / (block.Length / 2);
        for (int i = 0; i + 1 < block.Length && (source.Loop || cursor < frames - 1); i += 2)
        {
            var sample = SampleAt(samples, cursor %= frames) * (gain += glide);
            block[i] += sample.X;
            block[i + 1] += sample.Y;
            cursor += step;
        }
        gain = wanted;
    }

    static Vector2 SampleAt(short[] samples, double frame)
    {
        int at = 2 * (int)frame, next = (at + 2) % samples.Length;
        var (before, after) = (new Vector2(samples[at], samples[at + 1]), new Vector2(samples[next], samples[next + 1]));
        return Vector2.Lerp(before, after, (float)(frame - (int)frame)) / short.MaxValue;
    }
}
