/*
 * Renders one tone to a single channel of samples. Render first works out a pitch for each frame,
 * then sums a fading sine per overtone or, for a voice without overtones, filters noise around
 * that pitch, and finally shapes the wave with the envelope. No state outlives a call.
 */
namespace Tidewick.Engine.Synthesis;

/// <summary>Makes the wave of a single tone.</summary>
static class Oscillator
{
    const float Step = 1f / Synthesiser.SampleRate;
    const float HighestPitch = 0.42f * Synthesiser.SampleRate;
    const float VibratoRate = 5.2f;
    const float Inaudible = 1e-4f;

    public static float[] Render(Tone tone)
    {
        var wave = new float[Synthesiser.Frames(tone.RingSeconds)];
        float[] pitches = Pitches(tone, wave.Length);
        foreach (var overtone in tone.Voice.Overtones)
            AddOvertone(wave, pitches, overtone, tone.Voice.Decay);
        if (tone.Voice.Overtones.Length == 0)
            AddNoise(wave, pitches, tone.Voice);
        for (int i = 0; i < wave.Length; i++)
            wave[i] *= Envelope(tone, i * Step);
        return wave;
    }

    static float[] Pitches(Tone tone, int frames)
    {
        var pitches = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float time = i * Step;
            // Glides by equal ratios in equal times: from 200 to 800, the halfway pitch is 400.
            // After tone.Seconds it stays at To.
            float glide = tone.From == tone.To ? 1 : MathF.Pow(tone.To / tone.From, MathF.Min(1, time / tone.Seconds));
            float waver = tone.Voice.Vibrato == 0 ? 0 : tone.Voice.Vibrato * MathF.Sin(MathF.Tau * VibratoRate * time);
            pitches[i] = tone.From * glide * (1 + waver);
        }
        return pitches;
    }

    static void AddOvertone(float[] wave, float[] pitches, Overtone overtone, float decay)
    {
        // An overtone too high at either end of the tone is left out whole, since pitches beyond
        // half the sample rate would fold back as false tones.
        if (MathF.Max(pitches[0], pitches[^1]) * overtone.Ratio > HighestPitch)
            return;
        // The level falls to 1/e in decay / Damping seconds.
        float level = overtone.Level, fading = MathF.Exp(-Step * overtone.Damping / decay);
        double turns = 0;
        for (int i = 0; i < wave.Length && level > Inaudible; i++)
        {
            // Dropping whole turns before the cast keeps the float precise however long the tone;
            // summing turns keeps the phase unbroken while the pitch moves.
            wave[i] += level * MathF.Sin(MathF.Tau * (float)(turns - (int)turns));
            turns += pitches[i] * overtone.Ratio * Step;
            level *= fading;
        }
    }

    /// <summary>White noise through a state-variable band-pass filter, about as loud at every pitch.</summary>
    static void AddNoise(float[] wave, float[] pitches, Voice voice)
    {
        // The same note always rustles the same way, on any thread.
        uint noise = (uint)((int)pitches[0] + wave.Length) | 1;
        float level = 1, fading = MathF.Exp(-Step / voice.Decay), damping = 1 / voice.Resonance;
        float bandState = 0, lowState = 0;
        for (int i = 0; i < wave.Length && level > Inaudible; i++)
        {
            // The cap keeps the tangent's argument at or below 0.42 pi, short of its pole at half
            // pi.
            float tuning = MathF.Tan(MathF.PI * MathF.Min(pitches[i], HighestPitch) * Step);
            float band = (bandState + tuning * (2 * NextNoise(ref noise) - 1 - lowState)) / (1 + tuning * (tuning + damping));
            lowState += 2 * tuning * band;
            bandState = 2 * band - bandState;
            wave[i] = level * band * MathF.Sqrt(0.5f * damping / tuning);
            level *= fading;
        }
    }

    /// <summary>A xorshift step: a value in [0, 1].</summary>
    static float NextNoise(ref uint state)
    {
        // A state of zero would stay zero, which is why the seed has its lowest bit set.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue;
    }

    /// <summary>Quarter sines in and out, so that noise whose release meets the next note's attack keeps its loudness.</summary>
    static float Envelope(Tone tone, float time)
    {
        var voice = tone.Voice;
        // With an attack of zero the comparison fails, so nothing is divided by it.
        float level = time < voice.Attack ? MathF.Sin(MathF.PI / 2 * time / voice.Attack) : 1;
        if (time > tone.Seconds)
            level *= MathF.Cos(MathF.PI / 2 * (time - tone.Seconds) / voice.Release);
        // Flutter swings the level between 0.2 and 1 times its value.
        return voice.Flutter > 0 ? level * (0.6f + 0.4f * MathF.Sin(MathF.Tau * voice.Flutter * time)) : level;
    }
}
