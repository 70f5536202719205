/*
 * Compares snapshots of the saved entries taken before and after something that could harm them.
 * Each test takes a snapshot, then restarts, breaks a file operation or visits another island, and
 * ends in AssertSaved. A late-game save is used, so many kinds of entries take part.
 */
namespace Tidewick.Tests;

/// <summary>The whole game's save against restarts, a failing disk and other people's saves.</summary>
public sealed class SaveSafetyTests : IDisposable
{
    readonly Playthrough play = Playthrough.LateGame(new PlayOptions());

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_save_that_is_loaded_and_saved_again_has_the_same_entries_on_every_map()
    {
        play.Give("Wood", 7);
        play.CatchFish();
        foreach (var map in GameStart.PlayedMaps)
        {
            play.SailTo(map.Scene);
            var first = play.SavedEntries();
            play.Restart();
            AssertSaved(first);
        }
    }

    [Fact]
    public void Whichever_file_operation_of_a_save_fails_the_next_start_finds_the_old_game_or_the_new_one()
    {
        List<string> steps = [];
        // The hook is called before and after a file operation; noting it while done is false
        // lists each operation once, in order.
        play.Faults.Set<FileStepHook>((step, done) =>
        {
            if (!done)
                steps.Add(step);
        });
        Progress();
        SecurePrefs.ForceSaveGame();
        play.Faults.Set<FileStepHook>(null);
        // Guards the loop below: if the renames were not in the list, their failure would go
        // untested.
        Assert.Contains("rename data.dat", steps);
        Assert.Contains("rename preferences.json", steps);

        foreach (string failing in steps)
        {
            var old = play.SavedEntries();
            int coins = Player.instance.money;
            Progress();
            // Throws before the chosen operation takes place. The discard and the 0 turn the
            // condition into an expression, as a throw expression needs.
            play.Faults.Set<FileStepHook>((step, done) => _ = !done && step == failing ? throw new IOException("The disk is full.") : 0);
            Assert.Throws<IOException>(SecurePrefs.ForceSaveGame);
            play.Reopen();
            play.UntilLoaded();

            // Changed money means the new save won, so one step is taken back before comparing.
            // With 100 coins and 5 wood, a whole new save of 101 and 6 returns to 100 and 5, but a
            // mixture of 101 and 5 gives 4 wood and fails.
            if (Player.instance.money != coins)
                Progress(-1);
            AssertSaved(old);
        }

        // Changes two entries, so that a mixture of the two saves would show.
        static void Progress(int by = 1)
        {
            Player.instance.SetMoney(Player.instance.money + by);
            Items.instance.GetItem("Wood")!.globalCount += by;
        }
    }

    [Fact]
    public void A_visit_changes_no_entry_of_the_own_save()
    {
        var own = play.SavedEntries();
        play.Visit("Tobias");
        play.GoHome();
        AssertSaved(own);
    }

    [Fact]
    public void A_friends_save_with_damaged_records_shows_the_island_without_them_and_the_own_save_is_untouched()
    {
        var own = play.SavedEntries();
        // The friend's save starts as a copy of the own one, so the two records broken below are
        // its damage.
        var (record, save) = (TestSaves.Record("Mangled", "mangled"), DataHash.FromBytes(SecurePrefs.instance.save()));
        save.set("fish_data", "many;1;1;1;anchovy;1;1;1;0;0|");
        save.set("tools_data", "x;y|1;1|1;1|1;1|1;1|1;1|1;1|1;1|1;1|1;1|");
        // The cloud is closed again before the game goes to read from it.
        using (var cloud = play.OpenCloud())
        {
            SocialPlayer.PublishLevel(record.Publish(cloud.Nodes.Root), 3, 0);
            cloud.Files.Write(record.SavePath, save.save().ToArray());
        }

        play.ChooseIsland("Mangled");
        play.UntilReloaded();
        Assert.True(Visiting.IsVisiting);
        play.GoHome();
        AssertSaved(own);
    }

    [Fact]
    public void The_error_screen_on_a_visit_saves_nothing_and_the_next_start_is_at_home()
    {
        var own = play.SavedEntries();
        play.Visit("Tobias");
        play.ExpectsFailure = true;
        DumpManager.Report("A fault on a visit");
        play.Tap("Decline");
        play.Reopen();
        play.ExpectsFailure = false;
        play.UntilLoaded();

        Assert.False(SecurePrefs.IsAway);
        AssertSaved(own);
    }

    /// <summary>
    /// Assert.Fail receives each difference as its message; an empty list of differences passes.
    /// </summary>
    void AssertSaved(Dictionary<string, string> expected) =>
        Assert.All(Playthrough.Differences(expected, play.SavedEntries()), Assert.Fail);
}
