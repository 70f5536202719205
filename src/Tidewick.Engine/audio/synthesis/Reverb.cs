/*
 * Folds the stereo mix to mono and sends it, once for each ear, through six echo loops side by
 * side and then three all-pass filters in a row, adding the result back in place. The mix is not
 * lengthened, so it must already have room for the tail.
 */
namespace Tidewick.Engine.Synthesis;

/// <summary>A small, warm room: damped echoes, smeared by all-pass filters, a little different for each ear.</summary>
static class Reverb
{
    /// <summary>
    /// In this time the longest line, 1087 + 17 frames at 32000 a second, comes round about 40
    /// times, and 0.8^40 is about 0.0001.
    /// </summary>
    public const float TailSeconds = 1.4f;

    const float Feedback = 0.8f, Damping = 0.35f, Smear = 0.5f;
    const int RightEarDelay = 17;

    /// <summary>In sample frames. They share no factor, so that the echoes never line up.</summary>
    static readonly int[] EchoDelays = [809, 863, 929, 983, 1031, 1087], SmearDelays = [401, 317, 163];

    public static void Apply(Vector2[] mix, float amount)
    {
        float[] dry = Array.ConvertAll(mix, frame => (frame.X + frame.Y) / (2 * EchoDelays.Length));
        float[] left = Wet(dry, 0), right = Wet(dry, RightEarDelay);
        for (int i = 0; i < mix.Length; i++)
            mix[i] += new Vector2(left[i], right[i]) * amount;
    }

    static float[] Wet(float[] dry, int extraDelay)
    {
        var wet = new float[dry.Length];
        foreach (int delay in EchoDelays)
            AddEchoes(dry, wet, new float[delay + extraDelay]);
        foreach (int delay in SmearDelays)
            Diffuse(wet, new float[delay + extraDelay]);
        return wet;
    }

    static void AddEchoes(float[] dry, float[] wet, float[] line)
    {
        float damped = 0;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            // Read before it is overwritten, so what comes out is one line length old, and silent
            // on the first round.
            wet[i] += line[at];
            damped = line[at] * (1 - Damping) + damped * Damping;
            line[at] = dry[i] + damped * Feedback;
        }
    }

    static void Diffuse(float[] wave, float[] line)
    {
        for (int i = 0, at = 0; i < wave.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            float delayed = line[at];
            line[at] = wave[i] + delayed * Smear;
            // Taking off the same share that was fed back keeps the level of every frequency and
            // only spreads it in time.
            wave[i] = delayed - line[at] * Smear;
        }
    }
}
