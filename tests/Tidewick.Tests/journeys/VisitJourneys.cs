/*
 * Plays the game through its own screens against a cloud store and checks the island list, visits
 * to friends, cloud saves, the mailbox, gift codes and bans. xUnit builds a new instance for each
 * test case, so a case starts with its own playthrough and the cloud opened from it. A test seeds
 * or disturbs the cloud, through its nodes and files or through Interfere, then acts by taps and
 * waits. Results are read from the scene, from the game's static singletons and from the stored
 * bytes. Since those singletons name no playthrough, a test with two games has to enter the one it
 * means first.
 */
namespace Tidewick.Tests;

/// <summary>The list of islands, visits, the mailbox and bans.</summary>
public sealed class VisitJourneys : IDisposable
{
    readonly Playthrough play = Playthrough.AfterTutorial();
    readonly CloudStore cloud;

    /// <summary>
    /// The cloud is opened here because a field initializer cannot use another instance field; play
    /// is already set when this body runs.
    /// </summary>
    public VisitJourneys() => cloud = play.OpenCloud();

    /// <summary>
    /// Read afresh from the scene on each access, in the order in which the stage yields the rows,
    /// so the first and last entries stand for the ends of the page shown.
    /// </summary>
    static List<string> ListedNames => [.. Stage.All<SocialPlayerView>().Select(row => row.reference!.localUsername)];

    public void Dispose()
    {
        // The cloud came out of the playthrough, so it is closed before it.
        cloud.Dispose();
        play.Dispose();
    }

    [Fact]
    public void A_like_on_a_friends_island_answers_on_the_screen_in_either_language()
    {
        // A label counts when its centre lies inside the window, so matching text that sits off
        // the screen does not pass.
        static bool OnScreen(string words) =>
            Sight.Graphics().OfType<Label>().Any(label => label.Text == words && Sight.Window.Contains(label.Owner.Rect.WorldBox.Center));
        play.Visit("Tobias");
        // The words differ between the two rounds, so an English notice still showing cannot
        // satisfy the Portuguese check.
        foreach (var (language, words) in new[] { ("en", "Coming soon!"), ("pt", "Em breve!") })
        {
            Localization.SetLanguage(language);
            play.Tap("RateIsland");
            play.Wait(0.3f);
            Assert.True(OnScreen(words), words);
            play.Wait(2);
        }
    }

    [Fact]
    public void A_friends_island_says_whose_it_is_offers_none_of_its_quests_and_keeps_the_players_own_hour()
    {
        static IEnumerable<SceneObject?> Markers() =>
            NPCs.instance.npcs.SelectMany(npc => new[] { npc.hasQuestIcon, npc.questInProgressIcon, npc.finishedQuestIcon });
        TimeSystem.instance.SetTime(15);
        play.Visit("Tobias");
        play.Wait(1);
        play.See("Tobias's island");
        // The half hour of slack allows for the clock running on during the visit; 15 must neither
        // jump to the friend's hour nor be reset.
        Assert.InRange(TimeSystem.getTime(), 15, 15.5f);
        // Without people on the island the marker check below would pass on an empty list.
        Assert.NotEmpty(NPCs.instance.npcs);
        Assert.DoesNotContain(Markers(), marker => marker.Exists() && marker.ActiveInHierarchy);

        // A second hour, unlike the first, shows that the way home keeps the present time and does
        // not bring back the 15 from before the visit.
        TimeSystem.instance.SetTime(17);
        play.GoHome();
        Assert.InRange(TimeSystem.getTime(), 17, 17.5f);
        Assert.False(play.Sees("HostTag"));
    }

    [Fact]
    public void The_list_pages_both_ways_and_finds_local_and_display_names()
    {
        // Two digits keep the names in number order when sorted as text, and ahead of the names
        // that begin with a letter.
        for (var number = 1; number <= 60; number++)
            Publish($"0.{number:00}", $"user{number}");

        TapAndWait("Social");
        Assert.Equal(("0.01", "0.50", 50), (ListedNames[0], ListedNames[^1], ListedNames.Count));
        TapAndWait("NextPage");
        play.See("2/2");
        // A page holds 50 rows and the next one opens with the last row of the page before: 0.50
        // to 0.60 are 11 rows, and Marina, Tobias and Yara make 14.
        Assert.Equal(("0.50", 14), (ListedNames[0], ListedNames.Count));
        TapAndWait("PreviousPage");
        play.See("1/2");

        // SingleOrDefault gives null for no row and throws for several, so "Account user3" must
        // match that one name and not user30 to user39 as well.
        foreach (var (search, found) in new[] { ("0.57", "0.57"), ("Account user3", "0.03"), ("Marina/sample-blossom", null) })
        {
            play.Tap("SearchField");
            play.Type(search);
            TapAndWait("Find");
            Assert.Equal(found, ListedNames.SingleOrDefault());
            TapAndWait("ClearSearch");
            Assert.Equal(50, ListedNames.Count);
        }
    }

    [Fact]
    public void A_failed_page_is_asked_for_again_and_late_records_stay_out_of_a_search()
    {
        // With reads failing the list stays empty; opening the screen again after Close has to ask
        // anew and not settle for the empty answer.
        play.Interfere((call, _) => call == CloudCall.Read ? new Interference { Fails = true } : null);
        TapAndWait("Social");
        Assert.Empty(ListedNames);
        play.Tap("Close");

        // Matching calls are handed this same object, so its delay can still be changed after they
        // were made.
        var slow = new Interference { Delay = 15 };
        play.Interfere((_, path) => path == CloudPaths.LocalNames ? slow : null);
        play.Tap("Social");
        play.UntilGone("Spinner");
        play.Tap("SearchField");
        play.Type("Yara");
        play.Tap("Find");
        // The delay is lifted once the search is out, which lets held records come in during the
        // next second, while the search result must stay a single row.
        slow.Delay = 0;
        play.Wait(1);
        Assert.Equal(["Yara"], ListedNames);
        TapAndWait("ClearSearch");
        Assert.Equal(["Marina", "Tobias", "Yara"], ListedNames);
    }

    [Fact]
    public void After_a_visit_that_failed_the_way_home_waits_for_game_time()
    {
        play.Interfere((call, _) => call == CloudCall.Download ? new Interference { Fails = true } : null);
        play.ChooseIsland("Tobias");
        play.Until("visiting your friend", seconds: 40);
        // Game time stops before the button is tapped, so the way home must not have begun after
        // three seconds of waiting.
        Clock.Scale = 0;
        play.Tap("Complete");
        play.Wait(3);
        Assert.Null(Stage.Find("Returning"));

        Clock.Scale = 1;
        play.Until(() => Stage.Find("Returning") is not null, "the way home");
        play.UntilLoaded();
        Assert.False(SecurePrefs.IsAway);
    }

    /// <summary>Saves share the arrays that they upload from, so a slow answer must not let a later save write into one still read.</summary>
    [Fact]
    public void Every_save_reaches_both_cloud_copies_as_written_while_earlier_answers_are_slow()
    {
        var ownFile = CloudPaths.SaveFile(Player.GetUserID(), StorageManager.SaveFileName);
        // A different amount of money makes the file differ from save to save; the pause decides
        // whether the cloud has answered before the next one.
        void Saved(int money, float pause)
        {
            Player.instance.SetMoney(money);
            SecurePrefs.ForceSaveGame();
            play.Wait(pause);
        }
        void CloudHoldsTheFile()
        {
            var file = DataFolder.ReadBytes(SecurePrefs.SaveFile);
            Assert.Equal(file, cloud.Files.Read(ownFile));
            Assert.Equal(file, cloud.SavedGames.Read(Player.GetUserID(), "kwz_33657_save_data_"));
        }

        foreach (var money in new[] { 1001, 1002, 1003 })
        {
            Saved(money, 1);
            CloudHoldsTheFile();
        }

        // The second save comes before the first is answered, and the game services drop it; the third follows the answers.
        play.Interfere((call, _) => call is CloudCall.Upload or CloudCall.CommitSavedGame ? new Interference { Delay = 2 } : null);
        // Answers take 2 seconds: a pause of 0.2 puts the second save in the middle of the first
        // upload, while the pauses of 3 outlast the delay.
        Saved(2001, 0.2f);
        // Copied now, because the next save overwrites the local file.
        var first = DataFolder.ReadBytes(SecurePrefs.SaveFile);
        Saved(2002, 3);
        Saved(2003, 3);
        CloudHoldsTheFile();
        // Shows that the copies match because the cloud moved on, and not because the file stayed
        // the same throughout.
        Assert.NotEqual(first, cloud.Files.Read(ownFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visit_leaves_the_own_game_as_it_was(bool uploadsFail)
    {
        SecurePrefs.ForceSaveGame();
        play.Wait(2);
        play.Interfere((call, _) => uploadsFail && call == CloudCall.Upload ? new Interference { Fails = true } : null);
        // The money changes after the save above, so when uploads fail the cloud still holds the
        // older amount, and 4321 must nevertheless be there at home.
        Player.instance.SetMoney(4321);
        var (saveId, level) = (Global.instance.saveUID, LevelManager.instance.level);

        play.Visit("Tobias");
        // Taken on arrival; a stay of more than 35 seconds must not write the friend's island over
        // the local save.
        var fileOnVisit = DataFolder.ReadBytes(SecurePrefs.SaveFile);
        Assert.Contains(Stage.All<EnvironmentDecoration>(includeInactive: true), thing => thing.Owner.Name.StartsWith("Lighthouse"));
        play.OpenMailbox();
        play.DismissNotice("caixa de correios de Tobias Wick!");
        play.Tap("Settings");
        play.See("SettingsScreen");
        Assert.False(play.Sees("CodeField"));
        play.Tap("Close");
        play.Wait(35);
        Assert.Equal(fileOnVisit, DataFolder.ReadBytes(SecurePrefs.SaveFile));

        // Recording starts just before the way home, so the download of the friend's save is not
        // counted. Returning null lets the calls go through undisturbed.
        var downloads = new List<string>();
        play.Interfere((call, path) =>
        {
            if (call == CloudCall.Download)
                downloads.Add(path);
            return null;
        });
        play.GoHome();
        // Single throws unless there was exactly one download, and its path must carry the
        // player's own save id.
        Assert.Contains(saveId, downloads.Single());
        Assert.False(SecurePrefs.IsAway);
        Assert.Equal((4321, saveId, level), (Player.instance.money, Global.instance.saveUID, LevelManager.instance.level));
    }

    [Theory]
    [InlineData("boat")]
    [InlineData("abroad")]
    public void A_friend_still_playing_is_visited_on_foot_and_the_way_back_ends_on_the_map_that_was_left(string whereBothAre)
    {
        // Both games use one database file. The settings are written into the friend's folder by
        // Prepare, and the friend is disposed at the end of the test, before Dispose closes the
        // game whose folder holds that file.
        var settings = new OnlineSettings { Account = "Juniper", Database = Path.Combine(play.DataPath, "cloud.db") };
        using var friend = Playthrough.AfterTutorial(new PlayOptions
        {
            Seed = 2,
            Prepare = folder => File.WriteAllText(Path.Combine(folder, OnlineSettings.FileName), settings.ToJson()),
        });
        // The friend's 5 go in before the forced save and differ from the player's 2, so the count
        // at the end tells whose stock came back.
        friend.Stow("Anchovy", 5);
        SetOut(friend);
        SetOut(play);
        play.Stow("Anchovy", 2);
        var map = Stage.SceneName;

        play.Visit("Juniper");
        Assert.Equal(SceneNames.MyIsland, Stage.SceneName);
        play.OpenMailbox();
        play.DismissNotice("caixa de correios de Juniper!");

        play.GoHome();
        Assert.Equal((map, 2), (Stage.SceneName, Fishs.GetFish("Anchovy")!.Quantity()));

        void SetOut(Playthrough game)
        {
            // Entering comes first, since calls such as ForceSaveGame are static and take no game.
            // Setting out with play last leaves it the entered game for the static reads that
            // follow.
            game.Runtime.Enter();
            if (whereBothAre == "abroad")
                game.SailTo("SouthParadise");
            if (whereBothAre == "boat")
                game.Board();
            SecurePrefs.ForceSaveGame();
            game.Wait(1);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 9, 0, 0, 0, 200 })]
    public void A_visit_to_a_missing_or_unreadable_save_ends_at_home(byte[]? file)
    {
        var record = Publish("Ghost", "ghost");
        play.ExpectFault("A save ended after 0 readable entries", "the file is cut short on purpose");
        play.ExpectFault("A save that cannot be restored was dropped", "the file holds no save");
        // With null nothing is written, so the published record is listed but leads to a path
        // without a file.
        if (file is not null)
            cloud.Files.Write(record.SavePath, file);
        Player.instance.SetMoney(4321);

        play.ChooseIsland("Ghost");
        play.Tap("Ok!");
        play.UntilReloaded();
        Assert.Equal((4321, false), (Player.instance.money, SecurePrefs.IsAway));
    }

    [Fact]
    public void The_mailbox_pages_round_skips_a_broken_picture_and_says_when_it_is_empty()
    {
        cloud.Files.Write("News/neighbours.png", [1, 2, 3]);
        play.OpenMailbox();
        play.Until("Welcome to Tidewick!");
        // The mailbox opens on page 1 of 3, so going back wraps to 3/3 and going on wraps to 1/3.
        // Page 2/3 still counts although its picture cannot be read.
        foreach (var (button, page, hasPicture) in
            new[] { ("PreviousPage", "3/3", true), ("NextPage", "1/3", true), ("NextPage", "2/3", false) })
        {
            TapAndWait(button);
            play.See(page);
            Assert.Equal(hasPicture, NewsScreenManager.instance.imageNews.Sprite is not null);
        }
        play.Tap("Close");

        cloud.Nodes.Root.Child(CloudPaths.News).Remove();
        play.Restart();
        play.CloseCalendar();
        play.OpenMailbox();
        play.Until("The mailbox is empty");
    }

    [Fact]
    public void A_banned_device_loses_the_islands_and_its_uploads_but_keeps_news_and_codes()
    {
        // The key names another user before the bar and this device after it, so the ban has to
        // take hold by device.
        cloud.Nodes.Root.Under(CloudPaths.Banned, $"someone|{App.DeviceId}").Set("Mallory");
        cloud.Nodes.Root.Under(CloudPaths.Codes, "GIFT").Set("Item=Pearl,2");
        play.Restart();
        play.CloseCalendar();
        play.Tap("Social");
        play.DismissNotice("can no longer visit");

        var ownFile = Returning.GetCloudSaveReference();
        // With the old copy deleted, a file found at the end could only come from a new upload.
        // Reading the news and entering the code give a forbidden upload time to show up.
        cloud.Files.Delete(ownFile);
        SecurePrefs.ForceSaveGame();
        play.OpenMailbox();
        play.Until("Welcome to Tidewick!");
        play.Tap("Close");
        play.EnterCode("GIFT");
        play.Until(() => Items.instance.GetItem("Pearl")!.globalCount == 2, "the pearls");
        Assert.Null(cloud.Files.Read(ownFile));
    }

    /// <summary>
    /// Puts a player in the cloud's list without writing a save file; the returned record tells the
    /// caller where that file would belong.
    /// </summary>
    SocialPlayer Publish(string localName, string userId)
    {
        var record = TestSaves.Record(localName, userId);
        SocialPlayer.PublishLevel(record.Publish(cloud.Nodes.Root), 3, 0);
        return record;
    }

    /// <summary>
    /// Half a second leaves room for the cloud's answer and the new rows. Tests that must act
    /// before the answer use a plain Tap.
    /// </summary>
    void TapAndWait(string name)
    {
        play.Tap(name);
        play.Wait(0.5f);
    }
}
