/*
 * Follows the player's dealings with the online services from start-up to quitting, and checks
 * both what the screen offers and what reaches the cloud. Online settings are put into the profile
 * folder before the game starts, since they are to apply from the first start-up step.
 * Play.Interfere makes cloud calls fail, stall or be recorded, and OpenCloud gives the test its
 * own view of the stored events, nodes and scores.
 */
namespace Tidewick.Tests;

/// <summary>Signing in, analytics, awards, the cloud saved game and error reports.</summary>
public class AccountJourneys
{
    [Fact]
    public void A_player_is_greeted_and_events_are_recorded_only_after_consent()
    {
        using var play = Playthrough.NewGame();
        using var cloud = play.OpenCloud();
        play.Until("Accept");
        play.See($"Welcome aboard, {Environment.UserName}");
        Assert.Empty(cloud.Events.All());

        play.Tap("Accept");
        CloudBackendManager.LogEvent("greeted");
        play.Step(2);
        Assert.Contains(cloud.Events.All(), logged => logged.Name == "greeted");

        play.ChooseCharacter();
        play.Tap("CloseWelcome");
        Assert.False(play.Sees("Welcome aboard"));
    }

    [Fact]
    public void Events_during_a_slow_start_up_open_the_app_once_and_do_not_roll_the_game_back()
    {
        using var play = Playthrough.AfterTutorial();
        play.Runtime.Quit();
        play.Reopen();
        // Start-up fails at first, so the game loads without a back end; the slow but successful
        // start-up comes later, in the middle of play.
        play.Interfere((call, _) => call == CloudCall.StartUp ? new Interference { Fails = true } : null);
        play.UntilLoaded();
        using var cloud = play.OpenCloud();
        // Events of the first session are counted here so that they can be skipped below, where a
        // single open_app is expected.
        var earlier = cloud.Events.All().Count;

        play.Interfere((call, _) => call == CloudCall.StartUp ? new Interference { Delay = 1 } : null);
        // This value is set after loading and not saved by the test, so a late start-up that
        // loaded the save again would undo it.
        Global.instance.totalOpenChests = 7;
        play.Until(() =>
        {
            CloudBackendManager.instance.InitializeBackend();
            return CloudBackendManager.instance.backendInitialized;
        }, "the back end");
        play.Wait(3);
        Assert.Single(cloud.Events.All().Skip(earlier), logged => logged.Name == "open_app");
        Assert.Equal(7, Global.instance.totalOpenChests);
    }

    [Fact]
    public void A_catch_and_a_full_purse_reach_the_achievements_and_leaderboards()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandNear(new Vector3(-6, 0, -10));
        play.CatchFish();
        // Adding the difference brings the purse to exactly 50,000, the score expected at rank 1;
        // the one fish caught gives the score of 1 at rank 4.
        Player.instance.AddMoney(50_000 - Player.instance.money, false);

        play.Tap("Settings");
        play.Tap("Achievements");
        play.See("Unlocked");
        play.Press(Key.Escape);
        play.Tap("Leaderboards");
        play.See("OwnScore");
        using var cloud = play.OpenCloud();
        var own = cloud.Awards.Leaderboards(Player.GetUserID()).Select(board => board.Scores.Single(score => score.IsOwn));
        Assert.Equal([(4, 1L), (1, 50_000L)], own.Select(score => (score.Rank, score.Value)));
    }

    [Fact]
    public void A_player_who_declines_twice_plays_without_the_cloud()
    {
        using var play = new Playthrough(Profile(new OnlineSettings { SignIn = SignInMode.Ask }));
        play.Until("SignInPrompt");
        play.Wait(4);
        play.Tap("CancelSignIn");
        play.Tap("TryAgain");
        play.Tap("CancelSignIn");
        play.Tap("Proceed");
        play.UntilLoaded();
        Assert.False(GameServicesManager.isAuthenticated);
    }

    [Fact]
    public void A_fresh_profile_on_the_same_account_is_offered_the_cloud_save()
    {
        using var first = Playthrough.AfterTutorial();
        Player.instance.SetMoney(4321);
        first.Press(Key.Escape);
        first.Tap("Quit");
        first.Until(() => first.Runtime.HasQuit, "the game to quit");

        // The second profile has its own empty folder but uses the first one's database, so it can
        // know of the 4321 coins only through the cloud. The first game must have quit by then, so
        // that its progress has been sent.
        using var second = new Playthrough(Profile(new OnlineSettings { Database = Path.Combine(first.DataPath, "cloud.db") }));
        second.Until("more progress in the cloud");
        second.Tap("Yes");
        second.UntilLoaded();
        Assert.Equal(4321, Player.instance.money);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("silent")]
    public void With_the_cloud_out_of_reach_play_goes_on_from_the_local_save(string trouble)
    {
        using var play = Playthrough.AfterTutorial();
        Player.instance.SetMoney(4321);
        play.Runtime.Quit();
        // The settings are replaced between quitting and reopening. "missing" points into a folder
        // that does not exist, "damaged" fills the database file with 5000 letters, and "silent"
        // keeps a usable file but never answers a call.
        var settings = new OnlineSettings { Database = trouble == "missing" ? "no/such/folder.db" : "other.db" };
        File.WriteAllText(Path.Combine(play.DataPath, OnlineSettings.FileName), settings.ToJson());
        if (trouble == "damaged")
            File.WriteAllText(Path.Combine(play.DataPath, settings.Database), new string('x', 5000));

        play.Reopen();
        if (trouble == "silent")
            play.Interfere((_, _) => new Interference { Delay = float.PositiveInfinity });
        play.Until("Proceed", 60);
        play.Tap("Proceed");
        play.UntilLoaded();
        Assert.Equal(4321, Player.instance.money);
        Assert.True(SecurePrefs.TrySave());
    }

    [Fact]
    public void A_fatal_error_is_reported_when_the_player_sends_it()
    {
        using var play = Playthrough.AfterTutorial();
        using var cloud = play.OpenCloud();
        // Both ids are read while the game is still running, because it has quit by the time the
        // report is looked up.
        var (user, saveId) = (Player.GetUserID(), Global.instance.saveUID);
        play.ExpectsFailure = true;
        Log.Exception(new InvalidOperationException("The anchor is on fire"));
        play.Until("Send");
        play.Tap("Send");
        play.Until(() => play.Runtime.HasQuit, "the game to quit");

        // Single at both levels also proves that the error was reported only once.
        var report = cloud.Nodes.Read([CloudPaths.Logs]).Children.Single().Children.Single();
        Assert.StartsWith("(version: 1,0,0 | build: 1) ", report.Key);
        Assert.Contains("The anchor is on fire", report.Text);
        var own = cloud.Nodes.Read([CloudPaths.Players, user]);
        Assert.Single(own.Child($"Marlo | {saveId}").Child(CloudPaths.CrashLogs).Children);
        Assert.Single(own.Child(CloudPaths.UserSettings).Children);
    }

    [Fact]
    public void A_save_reaches_the_social_index_with_its_level_before_its_file_name()
    {
        using var play = Playthrough.AfterTutorial();
        List<string> written = [];
        play.Interfere((call, path) =>
        {
            // Only writes under the players' node are noted, by their last path segment, so the
            // list below fixes their order as well as their names.
            if (call == CloudCall.Write && path.StartsWith(CloudPaths.Players))
                written.Add(path.Split('/')[^1]);
            return null;
        });
        RealTimeDatabase.instance.SendSocialStats("save-file");
        play.Step(2);

        Assert.Equal(
            ["Social Username", "Social UID", "Local Username", "Save Version", "Last Send", "Device UID", "Save UID",
                "Player Exp", "Player Level", "Social Filename"],
            written);
    }

    /// <summary>
    /// Prepare writes the settings into the new profile's folder, so the game finds them when it
    /// starts.
    /// </summary>
    static PlayOptions Profile(OnlineSettings settings) =>
        new() { Prepare = folder => File.WriteAllText(Path.Combine(folder, OnlineSettings.FileName), settings.ToJson()) };
}
