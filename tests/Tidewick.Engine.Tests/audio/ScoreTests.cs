/*
 * Renders scores to samples and measures the wave itself: peak, average, ends and pitch. Shipped
 * scores are found by listing the audio content folder, so a new score file is tested without any
 * change here. Small scores written inline check the pitches and the reader's complaints. No
 * runtime is started.
 */
using Tidewick.Engine.Synthesis;

namespace Tidewick.Engine.Tests;

public class ScoreTests
{
    static readonly ContentFolder Content = new(ContentFolder.Locate());

    public static TheoryData<string> ShippedScores => [.. Content.List("audio", "*.score")];

    [Theory]
    [MemberData(nameof(ShippedScores))]
    public void A_shipped_score_is_audible_unclipped_and_free_of_clicks_at_its_ends(string file)
    {
        var score = ScoreReader.Read(Content.ReadText(file), file);
        // Samples alternate left and right, so the even ones are the left channel; dividing by
        // 32768 brings them into the range -1 to 1.
        float[] left = [.. Synthesiser.Render(score).Where((_, index) => index % 2 == 0).Select(sample => sample / 32768f)];

        Assert.InRange(left.Max(MathF.Abs), 0.05f, 0.7f);
        // An average away from zero would mean a constant offset in the wave.
        Assert.InRange(left.Average(), -0.01f, 0.01f);
        if (file.Contains("music/"))
            Assert.True(score.Loops && score.Seconds >= 60, "a tune loops, and lasts a minute or more");
        if (!score.Loops)
        {
            Assert.InRange(MathF.Abs(left[0]) + MathF.Abs(left[^1]), 0, 0.002f);
            return;
        }
        Assert.All(score.Notes, note => Assert.True(note.Start < score.Seconds, "a note starts after the loop has ended"));
        // A loop's ends need not be silent, only join up: the jump from last sample to first may
        // be no steeper than the wave's own steps within 200 samples of the join, plus a small
        // allowance.
        float steepestNearJoin = MathF.Max(SteepestStep(left[..200]), SteepestStep(left[^200..]));
        Assert.InRange(MathF.Abs(left[0] - left[^1]), 0, steepestNearJoin + 0.001f);
    }

    [Theory]
    [InlineData("lead A4", 440)]
    [InlineData("lead C#5", 554)]
    [InlineData("lead Bb3", 233)]
    [InlineData("phrase low 300\nlead $low^12", 600)]
    public void A_note_sounds_at_its_pitch(string notes, int hertz)
    {
        short[] stereo = Synthesiser.Render(ScoreReader.Read("voice lead flute vibrato 0\n" + notes, "test"));

        // Each cycle rises through zero once, so the count over one second of the left channel is
        // the pitch in hertz. Vibrato is switched off above to keep it steady. In the last case,
        // twelve semitones double 300 to 600.
        int cycles = Enumerable.Range(1, Synthesiser.SampleRate).Count(frame => stereo[2 * frame - 2] < 0 && stereo[2 * frame] >= 0);
        Assert.InRange(cycles, hertz - 2, hertz + 2);
    }

    [Theory]
    [InlineData("voice lead kazoo", "tune:1: there is no instrument 'kazoo'")]
    [InlineData("voice lead bell\nlead C4:1 D4 E4 |", "tune:2: a bar line falls on beat 3")]
    [InlineData("voice lead bell\n\nlead $chorus", "tune:3: there is no phrase 'chorus'")]
    [InlineData("peak 1.5", "tune:1: a peak of 1.5 is not above 0 and at most 1")]
    [InlineData("room 0.2\npeak 0", "tune:2: a peak of 0 is not above 0 and at most 1")]
    public void A_mistake_is_told_with_its_line(string text, string complaint) =>
        Assert.Equal(complaint, Assert.Throws<InvalidDataException>(() => ScoreReader.Read(text, "tune")).Message);

    static float SteepestStep(float[] wave) => wave.Zip(wave[1..], (before, after) => MathF.Abs(after - before)).Max();
}
