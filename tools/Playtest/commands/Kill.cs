using System.Diagnostics;

namespace Tidewick.Playtest;

/// <summary>
/// Kills a process that saves all the time, at every step of a save and at random moments, and checks that each next start
/// finds the last save that was finished, and that one was finished since the kill before.
/// </summary>
static class Kill
{
    const int LongestLifeMilliseconds = 150;
    const string StepMark = "@ ";
    const string DieAt = "die-at";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions with { DataPath = Directory.CreateTempSubdirectory("tidewick-").FullName };
        var random = new Random(options.Seed);
        int saved, times = arguments.Number("times", 20);
        List<string> points = [];
        using (var play = Playthrough.AfterTutorial(options))
        {
            play.Faults.Set<FileStepHook>((step, done) => points.Add(Point(step, done)));
            play.Until(SecurePrefs.TrySave, "a save");
            play.Faults.Set<FileStepHook>(null);
            saved = Player.instance.money;
            play.Runtime.Quit();
        }

        // Every point of a save once, then the random moments.
        string?[] rounds = [.. points.Distinct(), .. Enumerable.Repeat<string?>(null, times)];
        Dictionary<string, (int Chosen, int Random)> landings = [];
        int? startedBefore = null;
        for (int round = 0; round <= rounds.Length; round++)
        {
            var point = round < rounds.Length ? rounds[round] : null;
            using var victim = StartVictim(options.DataPath, point);
            int started = ReadNumber(victim, round == 0 ? "the first start" : $"the start after kill {round}");
            Check(started, saved, startedBefore, round, options.DataPath);
            if (round == rounds.Length)
            {
                victim.Kill();
                break;
            }

            string landing;
            (saved, landing) = point is null ? KillSoon(victim, random) : AwaitDeath(victim, point);
            var (chosen, moments) = landings.GetValueOrDefault(landing);
            landings[landing] = point is null ? (chosen, moments + 1) : (chosen + 1, moments);
            startedBefore = started;
        }
        Directory.Delete(options.DataPath, recursive: true);

        Console.WriteLine($"{rounds.Length} kills, each after a finished save; every start found the last one.");
        int Order(string landing) => points.IndexOf(landing.Replace("during ", "before ")) is var index and >= 0 ? index : points.Count;
        foreach (var (landing, (chosen, moments)) in landings.OrderBy(pair => Order(pair.Key)))
            Console.WriteLine($"  {landing,-36} {(chosen > 0 ? $"{chosen} chosen" : ""),-10} {(moments > 0 ? $"{moments} random" : "")}");
    }

    /// <summary>
    /// A start must find the last save that the killed game finished, or the one it was finishing, and that must be newer
    /// than what the killed game had started with.
    /// </summary>
    static void Check(int started, int saved, int? startedBefore, int round, string dataPath)
    {
        if (started - saved is not (0 or 1))
            throw new PlaytestException($"After kill {round} the game had {started} coins, but had saved {saved}. See {dataPath}.");
        if (started <= startedBefore)
            throw new PlaytestException(
                $"Kill {round} came before any save was finished: the game still had {started} coins. See {dataPath}.");
    }

    /// <summary>
    /// Prints the coins that it loaded, then earns and saves one more for ever, printing each total once it is saved and
    /// each step of a save. With --die-at it kills itself at that step, once it has finished a save.
    /// </summary>
    public static void BeVictim(Arguments arguments)
    {
        using var play = Playthrough.NewGame(arguments.PlayOptions);
        var dieAt = arguments.Text(DieAt);
        int saves = 0;
        play.Faults.Set<FileStepHook>((step, done) =>
        {
            var point = Point(step, done);
            Console.WriteLine(StepMark + point);
            if (saves > 0 && point == dieAt)
                Process.GetCurrentProcess().Kill();
        });
        play.Until(SaveLoad.CanSave, "saving to be allowed");
        while (true)
        {
            Console.WriteLine(Player.instance.money);
            Player.instance.SetMoney(Player.instance.money + 1);
            play.Until(SecurePrefs.TrySave, "a save");
            saves++;
            play.Step();
        }
    }

    static string Point(string step, bool done) => $"{(done ? "after" : "before")} {step}";

    /// <summary>Kills the victim at a random moment after its first finished save, and tells what it had saved and where it died.</summary>
    static (int Saved, string Landing) KillSoon(Process victim, Random random)
    {
        int saved = ReadNumber(victim, "a finished save");
        Thread.Sleep(random.Next(LongestLifeMilliseconds));
        victim.Kill();
        var (last, point) = Remains(victim, saved);
        return (last, point switch
        {
            null => "outside a save",
            _ when point.StartsWith("before ") => "during " + point["before ".Length..],
            _ => point,
        });
    }

    static (int Saved, string Landing) AwaitDeath(Process victim, string point)
    {
        var (saved, last) = Remains(victim, ReadNumber(victim, "a finished save"));
        return last == point ? (saved, point) : throw new PlaytestException($"The game was to die {point}, but died {last ?? "outside a save"}.");
    }

    /// <summary>Reads what the victim printed until it died: the last total it saved, and the last point of a save it passed.</summary>
    static (int Saved, string? Point) Remains(Process victim, int saved)
    {
        var rest = victim.StandardOutput.ReadToEndAsync();
        if (!rest.Wait(Patience))
        {
            victim.Kill();
            throw new PlaytestException($"The game did not die within {Patience.TotalSeconds} s.");
        }
        victim.WaitForExit();
        string? point = null;
        foreach (var line in rest.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith(StepMark))
                point = line[StepMark.Length..];
            else
                (saved, point) = (int.Parse(line), null);
        }
        return (saved, point);
    }

    static int ReadNumber(Process victim, string what)
    {
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(StepMark))
                return int.Parse(line);
        }
        throw new PlaytestException($"The game ended before {what}.");
    }

    static Process StartVictim(string dataPath, string? dieAt) => Process.Start(new ProcessStartInfo("dotnet",
        [typeof(Kill).Assembly.Location, "kill-victim", "--data", dataPath, .. dieAt is null ? [] : new[] { "--" + DieAt, dieAt }])
    {
        RedirectStandardOutput = true,
    })!;
}
