namespace Tidewick.Playtest;

/// <summary>Feeds damaged copies of a real save to the reader, and a sample of them to a visit.</summary>
static class Damage
{
    const int VisitOneIn = 100, BytesAllowedPerByte = 40;
    const string Friend = "Mangled";

    public static void Run(Arguments arguments)
    {
        using var play = Playthrough.LateGame(arguments.PlayOptions);
        var random = new Random(arguments.PlayOptions.Seed);
        SecurePrefs.ForceSaveGame();
        byte[] sound = DataFolder.ReadBytes(SecurePrefs.SaveFile);

        int times = arguments.Number("times", 1000), visits = 0, calledOff = 0;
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
            var own = play.SavedEntries();
            calledOff += Visit(play, damaged) ? 0 : 1;
            if (Playthrough.Differences(own, play.SavedEntries()).FirstOrDefault() is { } changed)
                throw play.Failure($"Visiting damaged save {round} changed the player's own {changed}");
        }
        Console.WriteLine($"{times} damaged saves read and {visits} visited, {calledOff} of those called off with an apology.");
        Console.WriteLine("Every visit ended at home, with the own save unchanged.");
    }

    /// <returns>Whether the island could be shown. Either way the player has come home without a restart.</returns>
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
