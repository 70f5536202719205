namespace Tidewick.Playtest;

/// <summary>
/// Renders every sound and every tune through the game's mixer to WAV files, measures them and fails on one that clips, strays
/// from the loudness of its set, steps at its loop's join or falls silent where it should sound.
/// </summary>
static class Sounds
{
    /// <summary>How far a clip's integrated loudness may lie from the median of its set.</summary>
    const double LoudnessTolerance = 3;

    /// <summary>Below this level, over 50 ms, nothing is heard.</summary>
    const double SilentDecibels = -60;
    const double WindowSeconds = 0.05;

    /// <summary>A sound must answer at once, and a pause inside it must stay a pause.</summary>
    const double LatestStart = 0.1, LongestGap = 0.5, LongestGapInLoop = 1;

    /// <summary>A join may bend this much more sharply than the wave just around it, before it is a click.</summary>
    const double JoinAllowance = 1.5, JoinFloor = 0.0005;
    const int JoinSurroundings = AudioSystem.SampleRate / 100;

    public static void Run(Arguments arguments)
    {
        string folder = Path.GetFullPath(arguments.Subject), data = Directory.CreateTempSubdirectory("tidewick-").FullName;
        var measures = new List<Measure>();
        using (new Runtime(new RuntimeOptions { DataPath = data, Seed = 1 }))
        {
            foreach (string path in AudioClip.PathsIn("sounds").Concat(AudioClip.PathsIn("music")).ToList())
            {
                var recording = Recording.Make(path);
                recording.WriteWave(Path.Combine(folder, path + ".wav"));
                measures.Add(Measure.Of(recording));
            }
        }
        Directory.Delete(data, recursive: true);

        var sets = measures.GroupBy(measure => measure.Recording.IsMusic)
            .ToDictionary(set => set.Key, set => Median([.. set.Select(measure => measure.Lufs)]));
        var faults = new List<string>();
        Console.WriteLine($"{"clip",-38} {"seconds",7} {"peak dB",7} {"over",5} {"LUFS",6} {"off LU",6} {"join",5} {"start",5} {"gap",5}");
        foreach (var measure in measures)
        {
            double off = measure.Lufs - sets[measure.Recording.IsMusic];
            var faultsOfClip = measure.Faults(off).ToList();
            faults.AddRange(faultsOfClip.Select(fault => $"{measure.Recording.Path}: {fault}"));
            string verdict = faultsOfClip.Count > 0 ? "  <- " + string.Join("; ", faultsOfClip) : "";
            Console.WriteLine(
                $"{measure.Recording.Path,-38} {measure.Recording.Seconds,7:0.00} {measure.PeakDecibels,7:0.0} {measure.Over,5} " +
                $"{measure.Lufs,6:0.0} {Math.Round(off, 1),6:+0.0;-0.0;0.0} {measure.Join?.ToString("0.00"),5} " +
                $"{measure.Start,5:0.00} {measure.Gap,5:0.00}{verdict}");
        }

        foreach (var (isMusic, target) in sets)
        {
            var set = measures.Where(measure => measure.Recording.IsMusic == isMusic).Select(measure => measure.Lufs).ToList();
            string kind = isMusic ? "tunes" : "sounds";
            Console.WriteLine($"{set.Count} {kind}: median {target:0.0} LUFS, from {set.Min():0.0} to {set.Max():0.0}");
        }
        Console.WriteLine($"The recordings are in {folder}.");
        if (faults.Count > 0)
            throw new PlaytestException($"{faults.Count} faults in the sound:\n" + string.Join('\n', faults));
    }

    static double Median(double[] values)
    {
        Array.Sort(values);
        return values.Length % 2 == 1 ? values[values.Length / 2] : (values[values.Length / 2 - 1] + values[values.Length / 2]) / 2;
    }

    /// <param name="Over">Samples beyond the level at which the mixer starts to bend the sum, which would clip without it.</param>
    /// <param name="Join">How much more sharply a loop's join bends than the wave around it.</param>
    /// <param name="Start">Seconds until the clip is first heard.</param>
    /// <param name="Gap">The longest silence, in seconds, before the clip has rung out (for a loop: anywhere in it).</param>
    sealed record Measure(Recording Recording, double PeakDecibels, int Over, double Lufs, double? Join, double Start, double Gap)
    {
        public static Measure Of(Recording recording)
        {
            var stereo = recording.Stereo;
            float peak = stereo.Length == 0 ? 0 : stereo.Max(MathF.Abs);
            int over = stereo.Count(sample => MathF.Abs(sample) > AudioSystem.Knee);
            var (start, gap) = Silences(recording);
            return new Measure(recording, 20 * Math.Log10(peak), over, Loudness.Integrated(stereo, Recording.SampleRate),
                recording.Score.Loops ? JoinSteepness(recording) : null, start, gap);
        }

        public IEnumerable<string> Faults(double off)
        {
            if (Over > 0)
                yield return $"{Over} samples clip";
            if (double.IsNegativeInfinity(Lufs))
                yield return "it is silent";
            else if (Math.Abs(off) > LoudnessTolerance)
                yield return $"{off:+0.0;-0.0} LU from its set";
            if (Join > JoinAllowance)
                yield return $"its join bends {Join:0.0} times as sharply as the wave around it";
            if (Start > LatestStart)
                yield return $"nothing is heard for its first {Start:0.00} s";
            if (Gap > (Recording.Score.Loops ? LongestGapInLoop : LongestGap))
                yield return $"it falls silent for {Gap:0.00} s";
        }

        /// <summary>
        /// How sharply the wave bends across the join, against the sharpest bend in the 10 ms on either side. A bend (the change of
        /// a step) shows a cut even in a wave that is steep all along.
        /// </summary>
        static double JoinSteepness(Recording recording)
        {
            var stereo = recording.Stereo;
            int join = recording.JoinFrame;
            double across = 0, around = JoinFloor;
            for (int frame = join - JoinSurroundings; frame < join + JoinSurroundings; frame++)
            {
                for (int channel = 0; channel < 2; channel++)
                {
                    int at = 2 * frame + channel;
                    double bend = Math.Abs(stereo[at + 2] - 2 * stereo[at] + stereo[at - 2]);
                    if (frame >= join - 2 && frame <= join + 1)
                        across = Math.Max(across, bend);
                    else
                        around = Math.Max(around, bend);
                }
            }
            return across / around;
        }

        static (double Start, double Gap) Silences(Recording recording)
        {
            int window = (int)(WindowSeconds * Recording.SampleRate);
            var stereo = recording.Stereo;
            var heard = new List<bool>();
            for (int from = 0; from + window <= recording.Frames; from += window)
            {
                double sum = 0;
                for (int i = 2 * from; i < 2 * (from + window); i++)
                    sum += stereo[i] * stereo[i];
                heard.Add(10 * Math.Log10(sum / (2 * window) + 1e-30) > SilentDecibels);
            }
            int first = heard.IndexOf(true), last = heard.LastIndexOf(true);
            if (first < 0)
                return (recording.Seconds, recording.Seconds);

            // A loop goes round, so what comes after its last sound leads into its first.
            int longest = 0, run = 0;
            var span = recording.Score.Loops ? heard : heard[first..(last + 1)];
            foreach (bool sounds in span)
                longest = Math.Max(longest, run = sounds ? 0 : run + 1);
            return (first * WindowSeconds, longest * WindowSeconds);
        }
    }
}
