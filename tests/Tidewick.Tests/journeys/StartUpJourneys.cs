/*
 * Drives the whole game through a Playthrough to check sign-in, consent, cloud restore, travel and
 * the loading screen. Each test owns its Playthrough and disposes it on leaving. Restart and
 * Reopen begin the game anew from what was saved, so the assertions after them read persisted
 * state through the singletons' current instances. A load has to be waited out before the new
 * scene is read. The tests that need a cloud copy leave through QuitByDialog, which lets earlier
 * uploads finish first.
 */
using System.Text.RegularExpressions;

namespace Tidewick.Tests;

public class StartUpJourneys
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, because the service belongs to a running
    /// game.
    /// </summary>
    static RequestQueue Cloud => Runtime.Service<LocalCloud>().Requests;

    [Fact]
    public void A_first_start_signs_in_plays_music_and_asks_for_consent_once()
    {
        using var play = new Playthrough(new PlayOptions());
        play.Until("Checking the tides");
        play.Until("Waking the fish");
        play.UntilLoaded();
        Assert.True(GameServicesManager.isAuthenticated);
        // Assert.Single also fails when two music sources play at once, so a track started twice
        // is caught here.
        Assert.Equal("my_island", Assert.Single(Stage.All<AudioSource>(), IsMusic).Clip!.Name);
        Assert.False(play.Sees("Minimap"), "a new game starts indoors");

        play.Tap("Privacy policy");
        play.See("Your saved game");
        play.Press(Key.Escape);
        play.Tap("Accept");
        play.ChooseCharacter();
        play.SkipTutorial();
        play.Restart();

        Assert.True(Global.instance.consentWithDataCollection);
        Assert.False(play.Sees("ConsentScreen"));
        play.See("Minimap");
    }

    [Fact]
    public void A_failed_sign_in_can_be_tried_again_or_left_behind()
    {
        using var play = new Playthrough(new PlayOptions());
        // The interference answers every sign-in call, so the second try fails as well.
        play.Interfere((call, _) => call == CloudCall.SignIn ? new Interference { Fails = true } : null);
        play.Until("couldn't sign you in");
        play.Wait(1);
        play.TapAt(new Vector2(50, 50));
        play.Tap("Try again");
        // The message must be seen to go before it is awaited again; otherwise the next wait would
        // be met by the first failure's message.
        play.UntilGone("couldn't sign you in");
        play.Until("couldn't sign you in");
        play.Tap("Play offline");
        play.UntilLoaded();

        Assert.False(GameServicesManager.isAuthenticated);
    }

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void An_empty_profile_is_offered_its_cloud_save(string answer)
    {
        using var play = Playthrough.AfterTutorial();
        // The odd sum marks the save: once the local files are deleted, it can only come back from
        // the cloud copy.
        Player.instance.SetMoney(4321);
        QuitByDialog(play);
        // The files go after the quit and before the reopening, so the running game cannot write
        // them again.
        foreach (string file in Directory.GetFiles(play.DataPath, "preferences*").Concat(Directory.GetFiles(play.DataPath, "data*")))
            File.Delete(file);

        play.Reopen();
        play.Until("save with more progress");
        play.Tap(answer);
        play.UntilLoaded();

        // One assertion serves both rows: "Yes" needs the sum to be back, "No" needs it to be
        // anything else.
        Assert.Equal(answer == "Yes", Player.instance.money == 4321);
    }

    [Fact]
    public void The_cloud_copy_of_the_very_same_save_is_not_restored_over_it()
    {
        using var play = Playthrough.AfterTutorial();
        Preferences.SetString("left_by_a_restore", "no");
        // With the clock stopped, no play time is added between setting the total and the save
        // made on quitting.
        Clock.Scale = 0;
        SecurePrefs.instance.totalTime = 0;
        // Floats of this size lie about 0.00012 apart, so the total written with seven digits,
        // 1234.567, would read back as a different number and make two copies of one save look
        // unequal.
        SecurePrefs.instance.totalTimeBeforeSave = 1234.5674f;
        QuitByDialog(play);

        play.Reopen();
        play.UntilLoaded();

        Assert.True(LoadScreenManager.instance.hasSaveData);
        // Only the key's presence counts, not its value: its survival is the sign that no restore
        // replaced the preferences.
        Assert.True(Preferences.Has("left_by_a_restore"));
    }

    [Fact]
    public void Travel_saves_first_and_cross_fades_to_each_maps_music()
    {
        using var play = Playthrough.AfterTutorial();
        Player.instance.SetMoney(777);
        play.SailTo("SouthParadise");
        Assert.Equal(777, Player.instance.money);
        // The semicolons on both sides make 777 match a whole field and not part of a longer
        // number.
        Assert.Contains(";777;", SecurePrefs.getString("player_data"));
        // During the cross-fade two sources may play, which would fail the Assert.Single that
        // follows.
        play.Until(() => !BGMManager.instance.fading, "the music to settle");
        Assert.Equal("south_paradise", Assert.Single(Stage.All<AudioSource>(), IsMusic).Clip!.Name);

        play.CloseCalendar();
        play.Resize(1024, 768);
        Assert.All(["Pouch", "Build", "Settings", "Avatar", "GemPlus"], button => Assert.True(play.CanTap(button), button));
        play.Restart();
        Assert.Equal("SouthParadise", Stage.SceneName);

        play.SailTo(SceneNames.MyIsland);
        Assert.True(SaveLoad.CanSave());
    }

    [Fact]
    public void The_loading_bar_moves_while_a_visit_is_packed_and_never_says_more_than_it_shows()
    {
        using var play = Playthrough.AfterTutorial();
        var loader = LoadScreenManager.instance;
        // The fill's horizontal scale runs from 0 for empty to 1 for full.
        float Bar() => loader.loadingBarFill.LocalScale.X;

        loader.LoadFakeScene();
        play.Wait(1);
        var early = Bar();
        play.Wait(5);
        Assert.True(early > 0.05f && Bar() > early + 0.05f, $"the bar stood at {early:0.00} and {Bar():0.00} while the game waited");

        loader.LoadScene("SouthParadise", 1.25f);
        var (least, figures) = (Bar(), 0);
        while (loader.screen.ActiveSelf && !loader.animator.GetBool("End"))
        {
            play.Step();
            Assert.True(Bar() >= least - 0.001f, $"the bar went back from {least:0.00} to {Bar():0.00} at '{loader.loadingText.Text}'");
            least = Bar();
            // Texts without a percentage are passed by; the count of figures keeps the test from
            // succeeding when none was shown.
            if (Regex.Match(loader.loadingText.Text, @"(\d+)%") is { Success: true } figure)
            {
                figures++;
                // A text of 42% needs a fill between 0.41 and 0.43.
                Assert.InRange(int.Parse(figure.Groups[1].Value), Bar() * 100 - 1, Bar() * 100 + 1);
            }
        }
        Assert.True(figures > 0, "the load showed its figure");
        Assert.Equal("SouthParadise", Stage.SceneName);
    }

    [Fact]
    public void The_loading_bar_starts_empty_and_never_falls_back_through_a_start_a_visit_and_the_way_home()
    {
        using var play = Playthrough.AfterTutorial();
        using var cloud = play.OpenCloud();
        var (showings, falls) = (0, new List<string>());
        // Null means that the loading screen is not showing, so the next value read is the opening
        // of a new showing.
        float? least = null;
        play.Stepped += () =>
        {
            var loader = LoadScreenManager.instance;
            if (!loader.Exists() || !loader.screen.ActiveSelf)
            {
                least = null;
                return;
            }
            var bar = loader.loadingBarFill.LocalScale.X;
            if (least is null && bar > 0.02f)
                falls.Add($"opens at {bar:0.00} at '{loader.loadingText.Text}' in {Stage.SceneName}");
            if (least is null)
                showings++;
            else if (bar < least - 0.001f)
                falls.Add($"{least:0.00} to {bar:0.00} at '{loader.loadingText.Text}' in {Stage.SceneName}");
            // Taken over even after a fall, so one drop is reported once and not again at each
            // later frame.
            least = bar;
        };

        play.Restart();
        play.Visit("Tobias");
        play.GoHome();

        // Without this count, an empty list of falls could mean that no loading screen was
        // watched.
        Assert.True(showings >= 3, $"{showings} showings of the loading screen were seen");
        Assert.Empty(falls);
    }

    [Fact]
    public void Scenery_that_sleeps_through_a_later_load_is_woken_at_its_end()
    {
        using var play = Playthrough.AfterTutorial();
        // The load has to be under way before the scenery is registered, since the test is about
        // objects added to the list late.
        LoadScreenManager.instance.LoadScene("SouthParadise", 0);
        var scenery = new SceneObject("Scenery").Inactive();
        Stage.Add(scenery);
        scenery.KeepAcrossLoads();
        LoadScreenManager.objectToEnable.Add(scenery);
        play.UntilLoaded();

        Assert.True(scenery.ActiveSelf);
    }

    [Fact]
    public void An_entitled_player_who_lacks_the_master_key_is_given_one_and_only_one()
    {
        using var play = Playthrough.AfterTutorial();
        Global.instance.masterKey = true;
        // The first restart has to give the key and the second must not add another, so the count
        // is 1 both times.
        for (int start = 0; start < 2; start++)
        {
            play.Restart();
            Assert.Equal(1, Items.instance.GetItem("MasterKey")!.globalCount);
        }
    }

    [Fact]
    public void A_save_that_names_the_boot_scene_opens_the_island()
    {
        using var play = Playthrough.AfterTutorial();
        Maps.instance.currentMap = SceneNames.Load;
        SecurePrefs.ForceSaveGame();

        play.Restart();

        Assert.Equal(SceneNames.MyIsland, Stage.SceneName);
    }

    static bool IsMusic(AudioSource source) => source is { Bus: Mixer.Music, IsPlaying: true };

    /// <summary>
    /// Returns only when the game has quit, so a caller may then touch its files or reopen it.
    /// </summary>
    static void QuitByDialog(Playthrough play)
    {
        play.Until(() => Cloud.IsIdle, "earlier uploads to finish");
        play.Press(Key.Escape);
        play.Tap("Save and quit");
        play.Until(() => play.Runtime.HasQuit, "the game to quit");
    }
}
