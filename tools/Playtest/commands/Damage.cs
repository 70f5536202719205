namespace Tidewick.Playtest;

/// <summary>
/// Feeds damaged copies of a real save to the reader, and a sample of them to a visit. Every so often it starts the game on
/// the save with one deliberate kind of bad data in it instead, plays a minute by the monkey and saves again.
/// </summary>
static partial class Damage
{
    const int VisitOneIn = 100, StartOneIn = 40, BytesAllowedPerByte = 40;
    const int MinuteOfPlay = 60 * 60;
    const string Friend = "Mangled";

    /// <summary>What the reader says of bytes that end early or hold no save; damaged bytes are the point here.</summary>
    static readonly string[] ReadingFaults = ["A save ended after", "A save that cannot be restored was dropped"];

    public static void Run(Arguments arguments)
    {
        if (arguments.Has("sweep"))
        {
            Sweep(arguments);
            return;
        }
        using var play = Playthrough.LateGame(arguments.PlayOptions);
        foreach (var fault in ReadingFaults)
            play.ExpectFault(fault, "the bytes are damaged on purpose");
        var random = new Random(arguments.PlayOptions.Seed);
        var expected = play.SavedEntries();
        byte[] sound = DataFolder.ReadBytes(SecurePrefs.SaveFile);
        var soundEntries = DataHash.FromBytes(sound).data;

        int times = arguments.Number("times", 1000), calledOff = 0;
        var tried = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var unknownIn = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int round = 0; round < times; round++)
        {
            if (round % StartOneIn == StartOneIn - 1)
            {
                var kind = Kinds[round / StartOneIn % Kinds.Length];
                Count(tried, kind.Name);
                try
                {
                    var keys = Start(play, kind, soundEntries, expected, random, round);
                    foreach (var key in kind.Name == UnknownName ? keys : [])
                        Count(unknownIn, key);
                }
                catch (PlaytestException failure)
                {
                    throw new PlaytestException($"Round {round}, on {kind.Name}: {failure.Message}");
                }
                continue;
            }

            byte[] damaged = Mangle(sound, random);
            Count(tried, "random bytes, read");
            long before = GC.GetAllocatedBytesForCurrentThread();
            SecurePrefs.IsUsableSave(damaged);
            if (GC.GetAllocatedBytesForCurrentThread() - before > (long)sound.Length * BytesAllowedPerByte)
                throw new PlaytestException($"Reading damaged save {round} took memory out of all proportion.");
            if (round % VisitOneIn != 0)
                continue;

            Count(tried, "random bytes, visited");
            var own = play.SavedEntries();
            calledOff += Visit(play, damaged) ? 0 : 1;

            // The monkey of a later start may come across the friend, whose island must then be no damaged one.
            PublishFriend(play, sound);
            if (Playthrough.Differences(own, play.SavedEntries()).FirstOrDefault() is { } changed)
                throw play.Failure($"Visiting damaged save {round} changed the player's own {changed}");
        }

        StartOnDamagedDisks(play, random, tried);

        Console.WriteLine($"{times} rounds of damaged saves:");
        foreach (var (name, count) in tried)
            Console.WriteLine($"  {count,6}  {name}");
        Console.WriteLine("Starts on an unknown name, by the record that held it:");
        foreach (var (key, count) in unknownIn)
            Console.WriteLine($"  {count,6}  {key}");
        Console.WriteLine($"{calledOff} visits were called off with an apology; every visit ended at home with the own save unchanged.");
        Console.WriteLine("Every start on bad data loaded, played a minute and saved, and lost nothing of the own save.");
    }

    static void Count(SortedDictionary<string, int> tried, string kind) => tried[kind] = tried.GetValueOrDefault(kind) + 1;

    /// <summary>
    /// Starts on the sound save spoilt in one way, and checks that the first save after the start is the sound one again,
    /// but for the spoilt entry where the spoiling cannot be undone. Then plays a minute and saves.
    /// </summary>
    /// <returns>The entries that were spoilt.</returns>
    static string[] Start(Playthrough play, Kind kind, Dictionary<string, object> sound, Dictionary<string, string> expected,
        Random random, int round)
    {
        var spoilt = new Dictionary<string, object>(sound);
        var keys = kind.Spoil(spoilt, random, play);
        StartOn(play, spoilt, round, 0);

        var after = play.SavedEntries();
        var changed = Playthrough.Differences(expected, after).Where(line => kind.Undone || !keys.Any(key => line.StartsWith(key + ":")));
        if (changed.FirstOrDefault() is { } worse)
            throw play.Failure($"Starting on {kind.Name} in {string.Join(", ", keys)} (round {round}) made the own save worse: {worse}");

        new Monkey(play, random.Next()).Play(MinuteOfPlay);
        play.Interfere(null);
        play.Runtime.Enter();
        SecurePrefs.ForceSaveGame();
        StartOn(play, new(sound), round, 1);
        return keys;
    }

    /// <summary>
    /// The cloud copy that the monkey's minute uploaded is the one played longest, and would be restored over the save at
    /// the start; so the save is given a play time beyond every earlier one.
    /// </summary>
    static void StartOn(Playthrough play, Dictionary<string, object> save, int round, int step)
    {
        save["TotalTime"] = 1e8f + (round * 2 + step) * 1000f;
        play.RestartFrom(new DataHash { data = save }.save().ToArray());
        // A save that has lost the answer asks the consent question again, which a player answers first.
        if (play.CanTap("ConsentScreen/Accept"))
            play.Tap("ConsentScreen/Accept");
        play.CloseCalendar();
    }

    /// <returns>Whether the island could be shown. Either way the player has come home without a restart.</returns>
    static bool Visit(Playthrough play, byte[] save)
    {
        PublishFriend(play, save);
        play.CloseCalendar();
        play.ExpectsFailure = true;
        play.ChooseIsland(Friend);
        play.Until(() => play.CanTap("Ok!") || Visiting.IsVisiting && play.CanTap("GoHome"), "the island or an apology");
        play.Wait(2);
        bool shown = !play.Sees("Ok!");
        play.Tap(shown ? "GoHome" : "Ok!");
        play.Until(() => Returning.IsReturning, "the way home");
        play.ExpectsFailure = false;
        play.Until(() => !SecurePrefs.IsAway, "the own game");
        play.UntilLoaded();
        return shown;
    }

    static void PublishFriend(Playthrough play, byte[] save)
    {
        var record = new SocialPlayer
        {
            localUsername = Friend,
            socialUsername = Friend,
            socialUID = "mangled",
            saveUID = "save",
            socialFilename = $"save|{Friend}",
            deviceUID = "device",
            saveVersion = App.Version,
            lastSend = "1/6/2026",
        };
        using var cloud = play.OpenCloud();
        SocialPlayer.PublishLevel(record.Publish(cloud.Nodes.Root), 3, 0);
        cloud.Files.Write(record.SavePath, save);
    }

    static byte[] Mangle(byte[] sound, Random random)
    {
        byte[] bytes = [.. sound];
        int at = random.Next(bytes.Length);
        switch (random.Next(4))
        {
            case 0:
                return bytes[..at];
            case 1:
                bytes.AsSpan(at, Math.Min(random.Next(1, 9), bytes.Length - at)).Fill(0xFF);
                return bytes;
            case 2:
                random.NextBytes(bytes.AsSpan(at, Math.Min(random.Next(1, 200), bytes.Length - at)));
                return bytes;
            default:
                for (int i = 0; i < 60; i++)
                    bytes[random.Next(bytes.Length)] = "0123456789;|,-E"u8[random.Next(15)];
                return bytes;
        }
    }
}
