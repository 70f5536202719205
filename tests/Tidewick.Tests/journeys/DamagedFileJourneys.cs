/*
 * Drives the game through a saved session, a shutdown and a restart, tampering with the data
 * folder or the stored entries along the way. Each test starts with Playthrough.AfterTutorial,
 * sets a recognisable sum of money or an extra entry, and later checks that value, so the money
 * shows which save the game went on from. The files are altered only after Quit and before Reopen,
 * while no runtime is using them. UntilUploaded and CloudCopy give the cloud's side of the
 * comparison, in the same key and value form as the local save. ExpectFault comes before the
 * damage, naming the faults that the test brings about itself.
 */
namespace Tidewick.Tests;

public class DamagedFileJourneys
{
    const string SavedGameName = "kwz_33657_save_data_";

    /// <summary>
    /// Looked up at each use and not kept in a field, so that a check made after Reopen asks the
    /// service registered at that moment.
    /// </summary>
    static RequestQueue Cloud => Runtime.Service<LocalCloud>().Requests;

    /// <summary>
    /// Two sums are uploaded in turn, so a recovery that fell back on the earlier save would show
    /// 1111 where 2222 is expected. The damaged bytes are kept in a variable because the test ends
    /// by looking for exactly them in the file set aside.
    /// </summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("zero-length")]
    [InlineData("emptied")]
    [InlineData("random bytes")]
    public void A_damaged_save_file_is_set_aside_and_every_entry_comes_back_locally_and_in_the_cloud(string damage)
    {
        using var play = Playthrough.AfterTutorial();
        play.ExpectFault("A save ended after", "the save file is damaged on purpose");
        Player.instance.SetMoney(1111);
        UntilUploaded(play);
        Player.instance.SetMoney(2222);
        var before = UntilUploaded(play);
        play.Runtime.Quit();
        var path = Path.Combine(play.DataPath, SecurePrefs.SaveFile);
        var sound = File.ReadAllBytes(path);
        // Four kinds of damage: half of a real save, no bytes at all, four zero bytes, and a
        // full-length file of patterned noise. The noise is computed, so each run writes the same
        // bytes: position 0 gives 7, position 1 gives 138, and position 2 gives 269, which the
        // cast wraps to 13.
        byte[] damaged = damage switch
        {
            "cut short" => sound[..(sound.Length / 2)],
            "zero-length" => [],
            "emptied" => new byte[4],
            _ => [.. Enumerable.Range(0, sound.Length).Select(at => (byte)(at * 131 + 7))],
        };
        File.WriteAllBytes(path, damaged);

        play.Reopen();
        play.UntilLoaded();
        play.Until("kept aside as data.dat.damaged-");
        play.Tap("Complete");
        play.UntilGone("kept aside");

        Assert.Equal(2222, Player.instance.money);
        // The avatar may have taken a step, which is no loss; its coins are.
        var lost = Playthrough.Differences(before, UntilUploaded(play)).Where(line => !line.StartsWith("player_data:"));
        Assert.True(!lost.Any(), string.Join("\n", lost));
        // Assert.Single also fails if the damaged file was set aside twice, or not at all.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(play.DataPath, "data.dat.damaged-*"))));
    }

    /// <summary>
    /// Another program holding the damaged save file keeps it from being set aside: the player is told so, not that it was
    /// missing, the preferences keep every save meanwhile, and once the file is free a save sets it aside and writes it again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_save_file_that_will_not_move_aside_is_named_and_the_game_saves_it_once_it_can(bool previousDamaged)
    {
        using var play = Playthrough.AfterTutorial();
        foreach (var fault in new[] { "A save ended after", "could not be set aside", "was not saved" })
            play.ExpectFault(fault, "the save file is damaged and held on purpose");
        Player.instance.SetMoney(3333);
        SecurePrefs.ForceSaveGame();
        play.Runtime.Quit();
        var path = Path.Combine(play.DataPath, SecurePrefs.SaveFile);
        // Keeps the first 40 bytes; the range throws if the save is shorter, so the test can't go
        // on with an undamaged file.
        var damaged = File.ReadAllBytes(path)[..40];
        File.WriteAllBytes(path, damaged);
        // In the second case the previous save is damaged as well, so neither of the two files can
        // supply the 3333 that is expected below.
        if (previousDamaged)
            File.WriteAllBytes(Path.Combine(play.DataPath, SecurePrefs.PreviousSaveFile), damaged);

        // A new start has faults of its own, so they are set before its first frame reads the save.
        play.Reopen();
        play.Faults.Set<FileStepHook>((step, _) =>
        {
            // Only the step that moves the main save aside is refused. Other file steps go
            // through, so the failure stays confined to that one move.
            if (step == $"set aside {SecurePrefs.SaveFile}")
                throw new IOException("The file is in use by another program.");
        });
        play.UntilLoaded();
        play.Until("could not be moved aside");
        Assert.False(play.Sees("was missing"), "a file that stands where it was is not called missing");
        play.Tap("Complete");
        play.UntilGone("could not be moved aside");
        Assert.Equal(3333, Player.instance.money);
        // Saving while the move is still refused must neither bring the notice back nor touch the
        // damaged file, which is compared byte for byte.
        Player.instance.SetMoney(4444);
        SecurePrefs.ForceSaveGame();
        play.Wait(1);
        Assert.False(play.Sees("could not be moved aside"), "the player is told once");
        Assert.Equal(damaged, File.ReadAllBytes(path));

        // Clearing the hook frees the file. The next save has to do both halves of the work: move
        // the 40 bytes aside, then write a sound file under the usual name. The restart afterwards
        // proves that file readable by finding 5555 in it.
        play.Faults.Set<FileStepHook>(null);
        Player.instance.SetMoney(5555);
        SecurePrefs.ForceSaveGame();
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(play.DataPath, "data.dat.damaged-*"))));
        Assert.NotEqual(damaged, File.ReadAllBytes(path));
        play.Runtime.Quit();
        play.Reopen();
        play.UntilLoaded();
        Assert.Equal(5555, Player.instance.money);
    }

    /// <summary>
    /// One entry is taken out of the running game, and the cloud must keep its fuller copy until
    /// the player answers. "Yes" lets the smaller save replace it; "No" leaves the cloud as it was,
    /// even across a restart, after which the question comes again.
    /// </summary>
    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void A_save_that_lacks_entries_of_the_last_one_reaches_the_cloud_only_at_the_players_word(string answer)
    {
        using var play = Playthrough.AfterTutorial();
        SecurePrefs.set("kept_entry", 7);
        var full = UntilUploaded(play);

        // As a fault would, behind the store's back.
        SecurePrefs.instance.GetData()!.data.Remove("kept_entry");
        // The entry is also held in the preferences under packed keys, so it has to go from there
        // too or it could come back from them. ToArray completes the list of keys before the first
        // deletion, which keeps the deleting out of the enumeration.
        foreach (var key in Preferences.All.Select(entry => entry.Key).Where(key => SecurePrefs.unpackString(key) == "kept_entryC").ToArray())
            Preferences.Delete(key);
        SecurePrefs.ForceSaveGame();
        play.Until("lacks 1 of the entries");
        Assert.Equal(full, CloudCopy(play));
        play.Tap(answer);
        play.UntilGone("of the entries of the one before");
        play.Until(() => Cloud.IsIdle, "the cloud to answer");

        // Both sides are booleans: after "Yes" the entry must be absent (true and true), after
        // "No" it must still be there (false and false).
        Assert.Equal(answer == "Yes", !CloudCopy(play).ContainsKey("kept_entry"));
        SecurePrefs.ForceSaveGame();
        play.Wait(1);
        Assert.False(play.Sees("of the entries of the one before"), "the player is asked once");

        // The smaller save on disk is not taken, at the next start, for the one the cloud holds.
        play.Runtime.Quit();
        play.Reopen();
        play.UntilLoaded();
        SecurePrefs.ForceSaveGame();
        play.Until(() => Cloud.IsIdle, "the cloud to answer");
        Assert.Equal(answer == "Yes", !CloudCopy(play).ContainsKey("kept_entry"));
        if (answer == "No")
        {
            play.Until("lacks 1 of the entries");
            play.Tap("Yes");
            play.UntilGone("of the entries of the one before");
            play.Until(() => Cloud.IsIdle, "the cloud to answer");
            Assert.False(CloudCopy(play).ContainsKey("kept_entry"));
        }
    }

    /// <summary>
    /// Each row puts a folder, an endless device or a pipe where the game expects one of its files.
    /// The game must start, name the path to the player, keep the money from elsewhere and leave
    /// the object as it found it.
    /// </summary>
    [Theory]
    [InlineData("data.dat", "folder")]
    [InlineData("data.dat", "device")]
    [InlineData("data.dat", "pipe")]
    [InlineData("preferences.json", "folder")]
    [InlineData("preferences.json", "device")]
    [InlineData("preferences.json", "pipe")]
    [InlineData("online.json", "folder")]
    [InlineData("device-id", "device")]
    [InlineData("cloud.db", "folder")]
    public void Something_other_than_a_file_where_one_belongs_is_left_as_it_is_and_named(string file, string what)
    {
        var device = what != "folder";
        using var play = Playthrough.AfterTutorial();
        foreach (var fault in new[] { "was left as it is", "was not saved", "is ignored", "is damaged and was set aside" })
            play.ExpectFault(fault, "something stands where a file belongs on purpose");
        Player.instance.SetMoney(4321);
        UntilUploaded(play);
        play.Runtime.Quit();
        var path = Path.Combine(play.DataPath, file);
        // The pattern also takes files whose names merely begin with this one, so that neither the
        // file nor a sibling of that name is left to load from.
        foreach (var stale in Directory.GetFiles(play.DataPath, file + "*"))
            File.Delete(stale);
        if (what == "device")
        {
            // Reading /dev/zero never reaches an end, so a game that simply read the whole file
            // would not finish loading.
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        else if (what == "pipe")
        {
            // Opening a pipe to read normally blocks until something writes to it. Waiting for
            // mkfifo to exit makes sure the pipe exists before the game starts.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "kept"), "mine");
        }

        play.Reopen();
        play.Until(() => play.CanTap("Play offline") || play.Sees("Minimap"), "the map or the offer to play offline", 60);
        if (play.CanTap("Play offline"))
            play.Tap("Play offline");
        play.UntilLoaded();

        // Another notice, of a store built again, may come first.
        var named = $"{file} in {play.DataPath} {(device ? "is no ordinary file" : "is a folder")}";
        // Dismisses up to three other notices. The bound keeps the loop finite, and the Until
        // after it fails the test if the expected notice still hasn't come.
        for (int notice = 0; !play.Sees(named) && notice < 3; notice++)
        {
            play.Until("OK");
            play.Tap("Complete");
            play.Wait(1);
        }
        play.Until(named);
        play.Tap("Complete");
        SecurePrefs.ForceSaveGame();
        play.Wait(1);

        Assert.Equal(4321, Player.instance.money);
        // The pipe is tested first because `device` is true for it as well. A regular file written
        // in its place would have a length above zero, a replaced link would lose its target, and
        // an emptied folder would lose its "kept" file.
        if (what == "pipe")
            Assert.Equal(0, new FileInfo(path).Length);
        else if (device)
            Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
        else
            Assert.Equal("mine", File.ReadAllText(Path.Combine(path, "kept")));
    }

    /// <summary>Saves, waits until the cloud has the save, and gives its entries as the file holds them.</summary>
    static Dictionary<string, string> UntilUploaded(Playthrough play)
    {
        // The entries are taken before the wait and compared after it, so an upload that dropped
        // or changed one fails here, in whichever test called.
        var saved = play.SavedEntries();
        play.Until(() => Cloud.IsIdle && !GameServicesManager.instance.isProcessing, "the upload to finish");
        Assert.Empty(Playthrough.Differences(saved, CloudCopy(play)));
        return saved;
    }

    /// <summary>
    /// Reads the current player's saved game straight from the cloud's store, not through the game,
    /// and passes it through Comparable so that it can be set against the local entries. The store
    /// is opened for this one read and closed on return.
    /// </summary>
    static Dictionary<string, string> CloudCopy(Playthrough play)
    {
        using var cloud = play.OpenCloud();
        return Playthrough.Comparable(DataHash.FromBytes(cloud.SavedGames.Read(Player.GetUserID(), SavedGameName)).data);
    }
}
