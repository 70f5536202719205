using System.Diagnostics;

namespace Tidewick.Playtest;

/// <summary>Kills a process that saves all the time, at random moments, and checks what each next start finds.</summary>
static class Kill
{
    const int LongestLifeMilliseconds = 150;

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions with { DataPath = Directory.CreateTempSubdirectory("tidewick-").FullName };
        var random = new Random(options.Seed);
        int lastSaved, times = arguments.Number("times", 20);
        using (var play = Playthrough.AfterTutorial(options))
        {
            lastSaved = Player.instance.money;
            play.Runtime.Quit();
        }

        for (int round = 0; round <= times; round++)
        {
            using var victim = StartVictim(options.DataPath);
            int loaded = int.Parse(victim.StandardOutput.ReadLine()
                ?? throw new PlaytestException($"The game did not start after kill {round}."));
            Thread.Sleep(random.Next(LongestLifeMilliseconds));
            victim.Kill();
            victim.WaitForExit();

            // A save may have been finished without the victim living to say so.
            if (loaded - lastSaved is not (0 or 1))
                throw new PlaytestException(
                    $"After kill {round} the game had {loaded} coins, but had saved {lastSaved}. See {options.DataPath}.");
            lastSaved = victim.StandardOutput.ReadToEnd().Split('\n')[..^1].Select(int.Parse).LastOrDefault(loaded);
        }
        Directory.Delete(options.DataPath, recursive: true);
        Console.WriteLine($"{times} kills: every start found the last finished save.");
    }

    /// <summary>Prints the coins that it loaded, then earns and saves one more for ever, printing each total.</summary>
    public static void BeVictim(Arguments arguments)
    {
        using var play = Playthrough.NewGame(arguments.PlayOptions);
        play.Until(SaveLoad.CanSave, "saving to be allowed");
        while (true)
        {
            Console.WriteLine(Player.instance.money);
            Player.instance.SetMoney(Player.instance.money + 1);
            play.Until(SecurePrefs.TrySave, "a save");
            play.Step();
        }
    }

    static Process StartVictim(string dataPath) => Process.Start(
        new ProcessStartInfo("dotnet",
            [typeof(Kill).Assembly.Location, "kill-victim", "--data", dataPath]) { RedirectStandardOutput = true })!;
}
