namespace Tidewick.Playtest;

/// <summary>
/// Integrated loudness in LUFS, as broadcast meters measure it: both channels through the K-weighting filters, mean squares over
/// 400 ms blocks that overlap by three quarters, blocks below -70 LUFS left out, then blocks more than 10 LU below the rest.
/// A sound shorter than a block is one block as long as itself.
/// </summary>
public static class Loudness
{
    const double BlockSeconds = 0.4, StepSeconds = 0.1, AbsoluteGate = -70, RelativeGate = -10;

    /// <param name="stereo">Interleaved left and right.</param>
    /// <returns>Negative infinity for silence.</returns>
    public static double Integrated(ReadOnlySpan<float> stereo, int sampleRate)
    {
        var power = KWeightedPower(stereo, sampleRate);
        int block = Math.Min(power.Length, (int)(BlockSeconds * sampleRate)), step = (int)(StepSeconds * sampleRate);
        if (block == 0)
            return double.NegativeInfinity;

        var sums = new double[power.Length + 1];
        for (int i = 0; i < power.Length; i++)
            sums[i + 1] = sums[i] + power[i];
        var blocks = new List<double>();
        for (int start = 0; start + block <= power.Length; start += step)
            blocks.Add((sums[start + block] - sums[start]) / block);

        var loud = blocks.Where(mean => Lufs(mean) > AbsoluteGate).ToList();
        if (loud.Count == 0)
            return double.NegativeInfinity;
        double gate = Lufs(loud.Average()) + RelativeGate;
        return Lufs(loud.Where(mean => Lufs(mean) > gate).Average());
    }

    static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The sum over both channels of each weighted sample's square.</summary>
    static double[] KWeightedPower(ReadOnlySpan<float> stereo, int sampleRate)
    {
        var power = new double[stereo.Length / 2];
        for (int channel = 0; channel < 2; channel++)
        {
            Biquad shelf = HeadShelf(sampleRate), highPass = HighPass(sampleRate);
            for (int i = 0; i < power.Length; i++)
            {
                double weighted = highPass.Next(shelf.Next(stereo[2 * i + channel]));
                power[i] += weighted * weighted;
            }
        }
        return power;
    }

    /// <summary>The rise of about 4 dB above 1.5 kHz that a head gives.</summary>
    static Biquad HeadShelf(int sampleRate)
    {
        const double Centre = 1681.974450955533, GainDecibels = 3.999843853973347, Q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * Centre / sampleRate), high = Math.Pow(10, GainDecibels / 20);
        double band = Math.Pow(high, 0.4996667741545416);
        double a0 = 1 + k / Q + k * k;
        return new Biquad(
            (high + band * k / Q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / Q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    /// <summary>The fall below about 40 Hz, which the ear barely hears as loud.</summary>
    static Biquad HighPass(int sampleRate)
    {
        const double Centre = 38.13547087602444, Q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * Centre / sampleRate), a0 = 1 + k / Q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double in1, in2, out1, out2;

        public double Next(double sample)
        {
            double result = b0 * sample + b1 * in1 + b2 * in2 - a1 * out1 - a2 * out2;
            (in2, in1, out2, out1) = (in1, sample, out1, result);
            return result;
        }
    }
}
