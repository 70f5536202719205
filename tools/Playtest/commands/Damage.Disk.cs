namespace Tidewick.Playtest;

// Damage that a disk, a full drive or a killed copy of the game leaves in the files themselves, found by the next start.
static partial class Damage
{
    const string SavedGameName = "kwz_33657_save_data_";
    const string OtherDevice = "another-device";

    /// <summary>What the start says when it sets a damaged file aside or rebuilds one store from the other.</summary>
    static readonly string[] DiskFaults = ["could not be read whole", "is damaged and was set aside", "A save ended after"];

    /// <param name="Files">The files that are spoilt together, the first of them always.</param>
    sealed record DiskKind(string Name, string[] Files, Func<byte[], string, Random, byte[]> Spoil);

    static readonly (string Name, Func<byte[], string, Random, byte[]> Spoil)[] Spoilings =
    [
        ("truncated", (bytes, _, random) => bytes[..random.Next(1, Math.Max(2, bytes.Length))]),
        ("zero-length", (_, _, _) => []),
        ("emptied", (_, file, _) => file.EndsWith(".json", StringComparison.Ordinal) ? "{}"u8.ToArray() : new byte[4]),
        ("random bytes", (bytes, _, random) =>
        {
            var noise = new byte[bytes.Length];
            random.NextBytes(noise);
            return noise;
        }),
    ];

    static readonly string[][] SpoiltTogether =
    [
        [SecurePrefs.SaveFile], [SecurePrefs.SaveFile, SecurePrefs.PreviousSaveFile],
        ["preferences.json"], ["preferences.json", "preferences.previous.json"],

        // Nothing left on disk to rebuild from: the cloud copy alone holds the save.
        [SecurePrefs.SaveFile, SecurePrefs.PreviousSaveFile, "preferences.json", "preferences.previous.json"],
    ];

    /// <summary>What the start may tell the player of what it mended.</summary>
    static readonly string[] RecoveryNotices =
        ["save_set_aside", "save_set_aside_partly", "save_missing_rebuilt", "save_preferences_rebuilt", "save_from_cloud"];

    // Every file emptied is what erasing the game leaves, and the start then offers the cloud copy as any new game does.
    static readonly DiskKind[] DiskKinds = [.. SpoiltTogether.SelectMany(files => Spoilings
        .Where(spoiling => files.Length < 4 || spoiling.Name != "emptied")
        .Select(spoiling => new DiskKind($"{string.Join(" and ", files)} {spoiling.Name}, on disk", files, spoiling.Spoil)))];

    /// <summary>
    /// Starts once on each kind of damage on disk, and checks that the start tells the player, and that the first save after
    /// it holds every entry of the last one before, in the file and in the cloud.
    /// </summary>
    static void StartOnDamagedDisks(Playthrough play, Random random, SortedDictionary<string, int> tried)
    {
        foreach (var fault in DiskFaults)
            play.ExpectFault(fault, "the files are damaged on purpose");

        // A clashing copy that a start round gave another device is played longest, and would be read for the own uploads.
        play.Runtime.Enter();
        using (var cloud = play.OpenCloud())
            cloud.SavedGames.Commit(Player.GetUserID(), OtherDevice, new SavedGame(SavedGameName, TimeSpan.Zero, ""), []);
        foreach (var kind in DiskKinds)
        {
            Count(tried, kind.Name);
            try
            {
                StartOnDamagedDisk(play, kind, random);
            }
            catch (PlaytestException failure)
            {
                throw new PlaytestException($"On {kind.Name}: {failure.Message}");
            }
        }
    }

    static void StartOnDamagedDisk(Playthrough play, DiskKind kind, Random random)
    {
        // Twice, so that each file and its previous copy hold the same save, which the cloud holds too.
        play.SavedEntries();
        var expected = play.SavedEntries();
        UntilCloudHolds(play, expected);
        var setAside = Directory.GetFiles(play.DataPath, "*.damaged-*").Length;
        play.Runtime.Quit();
        foreach (var file in kind.Files)
        {
            var path = Path.Combine(play.DataPath, file);
            if (!File.Exists(path))
                throw new PlaytestException($"{file} was not there to be spoilt.");
            File.WriteAllBytes(path, kind.Spoil(File.ReadAllBytes(path), file, random));
        }
        play.Reopen();
        play.UntilLoaded();
        if (Playthrough.Differences(expected, play.SavedEntries()).FirstOrDefault() is { } lost)
            throw play.Failure($"The first save after the start lost or changed {lost}");
        UntilUploaded(play);
        if (Playthrough.Differences(expected, CloudEntries(play)).FirstOrDefault() is { } lostInCloud)
            throw play.Failure($"The cloud copy lost or changed {lostInCloud}");
        play.Until(() => RecoveryNotices.Any(notice => play.Sees(Words(notice))), "the player to be told in words what was mended", 10);
        play.Wait(0.6f);
        play.Tap("Complete");
        play.Until(() => !MsgInfoManager.IsShow, "the notice to close", 10);
        play.CloseCalendar();
        play.CloseWelcome();

        // Only a preference file that holds nothing but is sound is taken as it stands, and built again from the save file.
        var soundButEmpty = kind.Files[0].EndsWith(".json", StringComparison.Ordinal) && kind.Name.Contains("emptied", StringComparison.Ordinal);
        if (Directory.GetFiles(play.DataPath, "*.damaged-*").Length == setAside && !soundButEmpty)
            throw play.Failure("The damaged file was not kept aside.");
    }

    /// <summary>The longest stretch of a notice's words that names no file.</summary>
    static string Words(string notice) =>
        Localisation.Translate(notice).Split(["{file}", "{aside}"], StringSplitOptions.None).MaxBy(part => part.Length)!.Trim();

    static Dictionary<string, string> CloudEntries(Playthrough play)
    {
        using var cloud = play.OpenCloud();
        return Playthrough.Comparable(DataHash.FromBytes(cloud.SavedGames.Read(Player.GetUserID(), SavedGameName)).data);
    }

    /// <summary>A save made while an upload is on its way is not sent, so the game saves again until the cloud holds it.</summary>
    static void UntilCloudHolds(Playthrough play, Dictionary<string, string> expected)
    {
        for (int attempt = 0; ; attempt++)
        {
            UntilUploaded(play);
            if (Playthrough.Differences(expected, CloudEntries(play)).FirstOrDefault() is not { } missing)
                return;
            if (attempt == 3)
                throw play.Failure($"The cloud never took the save before the damage: {missing}");
            SecurePrefs.ForceSaveGame();
        }
    }

    static void UntilUploaded(Playthrough play) =>
        play.Until(() => !GameServicesManager.instance.isProcessing, "the upload to the cloud", 20);
}
