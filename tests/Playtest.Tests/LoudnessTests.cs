/*
 * Checks the loudness measure on generated stereo sine tones, to within 0.05 of the expected
 * reading. Steady tones test the weighting by pitch; joined parts of different levels test which
 * stretches count.
 */
namespace Tidewick.Tests;

public class LoudnessTests
{
    const int Rate = 44100;

    /// <summary>The low and high tones lose and gain what the weighting's high-pass and shelf give at their pitch.</summary>
    [Theory]
    [InlineData(1000, -23, 5, -23.0)]
    [InlineData(1000, -23, 0.2, -23.0)]
    [InlineData(100, -20, 5, -21.82)]
    [InlineData(25, -20, 5, -31.08)]
    [InlineData(5000, -20, 5, -16.67)]
    public void A_steady_tone_reads_as_a_meter_reads_it(double hertz, double peakDecibels, double seconds, double lufs) =>
        Near(lufs, Loudness.Integrated(Tone(hertz, peakDecibels, seconds), Rate));

    [Fact]
    public void Silence_and_a_quiet_tail_are_gated_out_but_a_second_loud_part_counts()
    {
        float[] tone = Tone(1000, -23, 4), tail = Tone(1000, -50, 4), silence = new float[2 * 4 * Rate];

        // The tail, 27 decibels below the tone, drops out. The reading is slightly under -23
        // because measuring blocks that straddle the tone's end count with less energy.
        Near(-23.17, Loudness.Integrated([.. tone, .. silence, .. tail], Rate));
        // Energies are averaged, not decibels: equal lengths at -23 and -19 give -20.56, not -21.
        Near(-20.56, Loudness.Integrated([.. tone, .. Tone(1000, -19, 4)], Rate));
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(silence, Rate));
    }

    static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.05, expected + 0.05);

    static float[] Tone(double hertz, double peakDecibels, double seconds)
    {
        double amplitude = Math.Pow(10, peakDecibels / 20);
        var stereo = new float[2 * (int)(seconds * Rate)];
        // Samples are interleaved, and the integer division i / 2 gives both channels the same
        // frame.
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hertz * (i / 2) / Rate));
        return stereo;
    }
}
