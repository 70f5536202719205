namespace Tidewick.Playtest;

/// <summary>Feeds damaged copies of a real save to the reader, and a sample of them to a visit.</summary>
static class Damage
{
    const int VisitOneIn = 100, OwnMoney = 4321, BytesAllowedPerByte = 40;
    const string Friend = "Mangled";

    public static void Run(Arguments arguments)
    {
        using var play = Playthrough.AfterTutorial(arguments.PlayOptions);
        var random = new Random(arguments.PlayOptions.Seed);
        Player.instance.SetMoney(OwnMoney);
        SecurePrefs.ForceSaveGame();
        byte[] sound = DataFolder.ReadBytes(SecurePrefs.SaveFile);
        string[] ownKeys = ["island_objects", "island_tiles", "items_save", "fish_data"];
        string[] own = [.. ownKeys.Select(key => SecurePrefs.getString(key))];

        int times = arguments.Number("times", 1000), visits = 0, errorScreens = 0;
        for (int round = 0; round < times; round++)
        {
            byte[] damaged = Mangle(sound, random);
            long before = GC.GetAllocatedBytesForCurrentThread();
            SecurePrefs.IsUsableSave(damaged);
            if (GC.GetAllocatedBytesForCurrentThread() - before > (long)sound.Length * BytesAllowedPerByte)
                throw new PlaytestException($"Reading damaged save {round} took memory out of all proportion.");
            if (round % VisitOneIn != 0)
                continue;

            visits++;
            errorScreens += Visit(play, damaged) ? 0 : 1;
            if (Player.instance.money != OwnMoney || !own.Zip(ownKeys).All(entry => SameRecords(entry.First, SecurePrefs.getString(entry.Second))))
                throw play.Failure($"Visiting damaged save {round} changed the player's own.");
        }
        Console.WriteLine($"{times} damaged saves read, {visits} visited ({errorScreens} ended on the error screen); the own save is unchanged.");
    }

    /// <summary>Plants grow between saves, so records are counted and not compared.</summary>
    static bool SameRecords(string before, string after) => before.Count('|') == after.Count('|') && before.Count(';') == after.Count(';');

    /// <returns>Whether the visit got by without the error screen. Either way the game has been restarted.</returns>
    static bool Visit(Playthrough play, byte[] save)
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
        using (var cloud = play.OpenCloud())
        {
            SocialPlayer.PublishLevel(record.Publish(cloud.Nodes.Root), 3, 0);
            cloud.Files.Write(record.SavePath, save);
        }
        play.CloseCalendar();
        play.ChooseIsland(Friend);
        play.ExpectsFailure = true;
        play.Wait(15);
        bool survived = !DumpManager.instance.Exists() || !DumpManager.instance.screen.ActiveInHierarchy;
        play.Restart();
        play.ExpectsFailure = false;
        return survived;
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
