using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Playtest;

/// <summary>
/// Kills a process that saves all the time, at every step of a save and at random moments, and checks that each next start
/// finds the whole of the last save that was finished, every entry of the save file and of the preferences, and that one
/// was finished since the kill before. Now and then the disk also loses the end of the save file after a kill.
/// </summary>
static class Kill
{
    const int LongestLifeMilliseconds = 150;
    const string StepMark = "@ ";
    const string SavingMark = "~ ";
    const string SavedMark = "# ";
    const string DieAt = "die-at";

    /// <summary>One kill at a random moment in this many is followed by a save file that has lost its end.</summary>
    const int CutShortOneIn = 3;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions with { DataPath = Directory.CreateTempSubdirectory("tidewick-").FullName };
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
        Remains? remains = null;
        bool cut = false;
        var random = new Random(options.Seed);
        for (int round = 0; round <= rounds.Length; round++)
        {
            if (remains is { } left)
                CheckState(left, round, options.DataPath, cut);
            cut = false;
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
            (remains, landing) = point is null ? KillSoon(victim, random) : AwaitDeath(victim, point);
            saved = remains.Value.Saved;
            if (point is null && round % CutShortOneIn == 0 && CutShort(options.DataPath, random))
            {
                landing += ", then the disk cut the save file short";
                cut = true;
            }
            var (chosen, moments) = landings.GetValueOrDefault(landing);
            landings[landing] = point is null ? (chosen, moments + 1) : (chosen + 1, moments);
            startedBefore = started;
        }
        Directory.Delete(options.DataPath, recursive: true);

        Console.WriteLine($"{rounds.Length} kills, each after a finished save; every start found the whole of the last one.");
        int Order(string landing) => points.IndexOf(landing.Replace("during ", "before ")) is var index and >= 0 ? index : points.Count;
        foreach (var (landing, (chosen, moments)) in landings.OrderBy(pair => Order(pair.Key)))
            Console.WriteLine($"  {landing,-72} {(chosen > 0 ? $"{chosen} chosen" : ""),-10} {(moments > 0 ? $"{moments} random" : "")}");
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
    /// What the killed game left: the last total it saved, the last point of a save it passed, and the whole state of the
    /// last save it finished and of the one it was making, if any.
    /// </summary>
    readonly record struct Remains(int Saved, string? Point, string? Finished, string? Making);

    /// <summary>
    /// The next start must read the whole state of the last save that was finished, or of the one that was being made when
    /// the kill came, for the save file and the preferences alike. A save that is whole or not at all leaves nothing for the
    /// start to mend: only a disk that cut the file short may leave a damaged file to set aside.
    /// </summary>
    static void CheckState(Remains left, int round, string dataPath, bool cut)
    {
        var setAside = Directory.GetFiles(dataPath, "*.damaged-*").Length;
        var (read, notice) = StartsWith(dataPath);
        if (!cut && (Directory.GetFiles(dataPath, "*.damaged-*").Length > setAside || notice is not null))
            throw new PlaytestException($"After kill {round} at {left.Point ?? "no step of a save"} the start had to mend the folder, "
                + $"though the disk lost nothing: {notice ?? "a file was set aside"}. See {dataPath}.");
        if (read != left.Finished && read != left.Making)
            throw new PlaytestException($"After kill {round} a start read {read}, but the last finished save held {left.Finished}"
                + (left.Making is null ? "" : $" and the one being made {left.Making}") + $". See {dataPath}.");
    }

    /// <summary>The state that a start reads from the folder, mending what it finds as the game does.</summary>
    static (string State, string? Notice) StartsWith(string dataPath)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataPath = dataPath, Seed = 1, Repeatable = true });
        runtime.Enter();
        var store = new SecurePrefs();
        Stage.Add(new SceneObject(nameof(SecurePrefs), store));
        store.editNormalData();
        return (State(), store.RecoveryNotice);
    }

    /// <summary>
    /// The entries of the save table and of the preferences, counted and summed up. A float counts as the preferences
    /// read it back, as that is what a start has of an entry that the save file lost.
    /// </summary>
    static string State()
    {
        var table = SecurePrefs.instance.GetData()?.data ?? [];
        var text = new StringBuilder();
        foreach (var (key, value) in table.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('\u0001').Append(value switch
            {
                int whole => "i" + whole.ToString(CultureInfo.InvariantCulture),
                float number => "f" + BitConverter.SingleToInt32Bits(SecurePrefs.AsStored(number)).ToString("x8", CultureInfo.InvariantCulture),
                _ => "s" + value,
            }).Append('\u0002');
        }
        var preferences = Preferences.All.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToArray();
        foreach (var (key, value) in preferences)
            text.Append(key).Append('\u0001').Append(value).Append('\u0002');
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
        return $"{table.Count} entries and {preferences.Length} preferences, {digest}";
    }

    /// <summary>Cuts the save file to a random length, as a disk that loses a file's end would, and tells whether there was one.</summary>
    static bool CutShort(string dataPath, Random random)
    {
        var path = Path.Combine(dataPath, SecurePrefs.SaveFile);
        if (!File.Exists(path))
            return false;
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..random.Next(bytes.Length)]);
        return true;
    }

    /// <summary>
    /// Prints the coins that it loaded, then earns and saves one more for ever, printing each total once it is saved, the
    /// whole state of each save as it is made and once it is finished, and each step of a save. With --die-at it kills
    /// itself at that step, once it has finished a save.
    /// </summary>
    public static void BeVictim(Arguments arguments)
    {
        using var play = Playthrough.NewGame(arguments.PlayOptions);
        play.ExpectFault("A save ended after", "the disk cut the save file short on purpose");
        play.ExpectFault("was set aside", "the disk cut the save file short on purpose");
        var dieAt = arguments.Text(DieAt);
        int saves = 0;
        play.Faults.Set<FileStepHook>((step, done) =>
        {
            var point = Point(step, done);
            if (point == $"before create {SecurePrefs.SaveFile}")
                Console.WriteLine(SavingMark + State());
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
            Console.WriteLine(SavedMark + State());
            saves++;
            play.Step();
        }
    }

    static string Point(string step, bool done) => $"{(done ? "after" : "before")} {step}";

    /// <summary>Kills the victim at a random moment after its first finished save, and tells what it left and where it died.</summary>
    static (Remains Left, string Landing) KillSoon(Process victim, Random random)
    {
        var first = ReadFinishedSave(victim);
        Thread.Sleep(random.Next(LongestLifeMilliseconds));
        victim.Kill();
        var left = Remainder(victim, first);
        return (left, left.Point switch
        {
            null => "outside a save",
            { } point when point.StartsWith("before ") => "during " + point["before ".Length..],
            { } point => point,
        });
    }

    static (Remains Left, string Landing) AwaitDeath(Process victim, string point)
    {
        var left = Remainder(victim, ReadFinishedSave(victim));
        return left.Point == point ? (left, point) : throw new PlaytestException($"The game was to die {point}, but died {left.Point ?? "outside a save"}.");
    }

    /// <summary>Reads up to the total of the first finished save, with the state that it left.</summary>
    static Remains ReadFinishedSave(Process victim)
    {
        string? finished = null, making = null;
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(SavingMark))
                making = line[SavingMark.Length..];
            else if (line.StartsWith(SavedMark))
                (finished, making) = (line[SavedMark.Length..], null);
            else if (!line.StartsWith(StepMark))
                return new Remains(int.Parse(line), null, finished, making);
        }
        throw new PlaytestException("The game ended before a finished save.");
    }

    /// <summary>Reads what the victim printed until it died.</summary>
    static Remains Remainder(Process victim, Remains left)
    {
        var rest = victim.StandardOutput.ReadToEndAsync();
        if (!rest.Wait(Patience))
        {
            victim.Kill();
            throw new PlaytestException($"The game did not die within {Patience.TotalSeconds} s.");
        }
        victim.WaitForExit();
        foreach (var line in rest.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith(StepMark))
                left = left with { Point = line[StepMark.Length..] };
            else if (line.StartsWith(SavingMark))
                left = left with { Making = line[SavingMark.Length..] };
            else if (line.StartsWith(SavedMark))
                left = left with { Finished = line[SavedMark.Length..], Making = null };
            else
                left = left with { Saved = int.Parse(line), Point = null };
        }
        return left;
    }

    static int ReadNumber(Process victim, string what)
    {
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(StepMark) && !line.StartsWith(SavingMark) && !line.StartsWith(SavedMark))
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
