/*
 * Drives the windows, notices, dialogue box, sound and settings as a player would, by taps and
 * keys, and checks both what can be seen and the state behind it. Tests that need a display size,
 * a system language, a clipboard or a network state pass them in through PlayOptions and its Host,
 * and a kept Host later tells which link was opened. Since windows open, fade and close over
 * several frames, the steps wait for a condition before the next tap. Hud and the other instance
 * properties are shared game state, looked up when used.
 */
namespace Tidewick.Tests;

public class InterfaceJourneys
{
    static MainScreenManager Hud => MainScreenManager.instance;

    [Fact]
    public void A_tutorial_line_types_out_and_the_tutorial_is_skipped_only_on_yes()
    {
        using var play = Playthrough.NewGame();
        play.ChooseCharacter();
        play.FollowTutorial(stopAt: _ => Playthrough.InDialogue);
        // The tap below must hit a line in the middle of typing, so this waits until it is past
        // index 3 and still unfinished. The tap then completes the line.
        play.Until(() => Stage.First<Typewriter>() is { typeWriterFinished: false, index: > 3 }, "a line to type out");
        var writer = Stage.First<Typewriter>()!;
        play.TapAt(Sight.Window.Size * new Vector2(0.5f, 0.12f));
        Assert.True(writer.typeWriterFinished);
        play.WatchUntil(() => writer.text.Text.Contains("<color=yellow>"), "a highlighted word");

        // No must leave the tutorial running; only the second round, with Yes, ends it.
        play.Tap("Skip");
        play.Tap("No");
        play.Wait(1);
        Assert.True(CinematicSystem.instance.IsTutorial());
        play.Tap("Skip");
        play.Tap("Yes");
        play.UntilGone("Skip");
        play.Until("Pouch");
    }

    /// <summary>The panel lies over the right of the dock; a button half under its edge showed as "uests" or "lissões".</summary>
    [Theory]
    [InlineData(1280, 720, "Portuguese")]
    [InlineData(960, 540, "English")]
    [InlineData(1920, 1080, "English")]
    public void No_control_of_the_hud_shows_cut_by_the_edge_of_the_dialogue_box(int width, int height, string language)
    {
        using var play = Playthrough.AfterTutorial(new PlayOptions
        {
            DisplaySize = new Vector2(width, height), Host = new Host { SystemLanguage = language },
        });
        play.TalkTo("Tobren");
        play.Until(() => MsgManager.instance.typewriter.typeWriterFinished, "the line");
        play.Wait(0.5f);

        var panel = MsgManager.instance.panel.Rect.WorldBox;
        // Takes the HUD's graphics as they are drawn, leaving out those too faint to notice, with
        // an alpha of 0.2 or less.
        var cut = Runtime.Slot<CanvasSystem>().Shown
            .Where(shown => shown.Tint.A > 0.2f && (shown.Graphic.Owner.IsChildOf(Hud.screen) || shown.Graphic.Owner.IsChildOf(Hud.importantScreen)))
            .Where(shown =>
            {
                var box = shown.Graphic.Owner.Rect.WorldBox;
                var under = box.Intersect(panel);
                // A control is cut when the panel covers part of it, with 2 units of tolerance.
                // For one of 100 by 40, a strip 30 wide under the panel counts, as 30 < 98. One
                // wholly covered does not, as 100 < 98 and 40 < 38 are both false.
                return under.Size.X > 2 && under.Size.Y > 2 && (under.Size.X < box.Size.X - 2 || under.Size.Y < box.Size.Y - 2);
            })
            .Select(shown => shown.Graphic.Owner.Parent!.Name + "/" + shown.Graphic.Owner.Name);
        Assert.Empty(cut);

        play.ReadOn();
        play.Answer("DialogueBox/No");
        play.UntilGone("DialogueBox");
        play.Tap("Quests");
        play.Until("QuestLogScreen");
    }

    [Fact]
    public void The_tray_folds_for_the_shop_where_a_purchase_flies_to_the_counter_and_leaves_a_notice()
    {
        using var play = Playthrough.AfterTutorial();
        Player.instance.SetMoney(1234567);
        play.See(1234567.ToString("#,##0"));
        play.Tap("Build");
        play.Until(() => Hud.GetTrayState() && play.CanTap("EditBoat"), "the tray to unfold");

        // The shop is opened with the tray unfolded, and the tray's button must go by itself.
        play.Tap("MoneyPlus");
        play.UntilGone("EditBoat");
        play.Tap("ShopTabSupplies");
        var card = play.Card<ItemCardView>(shown => shown.reference.moneyType == Types.MoneyType.MONEY);
        play.TapOnCard(card.Owner.GetInChildren<MoneyView>()!.Owner);
        play.Until(() => Stage.All<ScreenEffectItem>().Count == 3, "three coins");
        // New notices are added at the end of the list, so the last row is the purchase.
        Assert.Same(card.reference, NoticeListManager.instance.noticeItems[^1].GetReference());

        // One press closes the shop and must not also reach the exit dialog behind it.
        play.Press(Key.Escape);
        play.Until(() => !ShopScreenManager.instance.Exists(), "the shop to close");
        play.Until(() => !NoticeListManager.instance.Exists(), "the notice to go");
        Assert.False(play.Sees("ExitDialog"));
    }

    [Fact]
    public void Notices_lie_under_windows_and_only_the_newest_is_lifted_over_the_shop()
    {
        using var play = Playthrough.AfterTutorial();
        var (wood, stone) = (play.Give("Wood", 1), play.Give("Stone", 1));
        // Wood comes last, so the newest row refers to wood.
        Array.ForEach([wood, stone, wood], item => NoticeListManager.Show(item, 1));
        var list = NoticeListManager.instance;
        // Positive when the notices are drawn over the window, negative when they lie under it.
        int OrderOver(SceneObject window) => list.Owner.Get<Canvas>().Order - window.GetInParent<Canvas>()!.Order;

        play.Tap("Settings");
        Assert.True(OrderOver(ConfigScreenManager.instance.screen) < 0);
        play.Tap("Close");
        play.Tap("MoneyPlus");
        play.Wait(0.5f);

        Assert.True(OrderOver(ShopScreenManager.instance.screen) > 0);
        // Rows outside the list's own box do not count as shown; exactly one may have its centre
        // inside.
        var shown = Assert.Single(list.noticeItems, row => list.Owner.Rect.WorldBox.Contains(row.Owner.Rect.WorldBox.Center));
        Assert.Same(wood, shown.GetReference());
    }

    /// <summary>
    /// The talk that follows a catch opened over the fish's notice, which then showed half under the speaker. A lesson raises
    /// its box over the notice's place, where the newest row goes under it rather than up among the counters along the top;
    /// a line without a portrait along the bottom leaves room only above it; a wide window leaves the row where it is.
    /// </summary>
    [Theory]
    [InlineData(960, 540, "a talk", "beside the portrait")]
    [InlineData(1920, 1080, "a talk", "beside the portrait")]
    [InlineData(960, 540, "a lesson", "below the box")]
    [InlineData(1280, 720, "a lesson without the banner", "below the box")]
    [InlineData(1920, 1080, "a lesson", "below the box")]
    [InlineData(2560, 1080, "a lesson", "on the hud")]
    [InlineData(1280, 720, "a line without a portrait", "above the box")]
    public void The_notice_of_a_gain_shows_clear_of_the_dialogue_box_and_goes_back_after_it(int width, int height, string over, string where)
    {
        using var play = Over(over, new PlayOptions { DisplaySize = new Vector2(width, height) });
        play.Until(() => MsgManager.instance.typewriter.typeWriterFinished, "the line");
        play.Wait(0.5f);

        var (box, list) = (MsgManager.instance, NoticeListManager.instance);
        // The resting place, read from the placement itself, serves both the "on the hud" case and
        // the check after the box has closed.
        var onHud = list.Owner.Get<NoticeListPlacement>().onHud.Position;
        var card = list.noticeItems[^1].Owner.Find("Card")!.Rect.WorldBox;
        // The margin is 4 canvas units, turned into screen units by the scale factor: at a factor
        // of 1.5 it is 6.
        var room = 4 * list.Owner.Get<Canvas>().ScaleFactor;
        var near = new Box(card.Min - new Vector2(room), card.Max + new Vector2(room));
        // Parts of the box may reach beyond its panel, so each enabled graphic is tested, and then
        // the panel itself.
        var covering = box.panel.GetAllInChildren<Graphic>().Where(graphic => graphic.IsActiveAndEnabled).Select(graphic => graphic.Owner);
        foreach (var shape in covering.Append(box.panel))
            Assert.False(near.Overlaps(shape.Rect.WorldBox), $"the notice lies across the {shape.Name}");
        Assert.True(Sight.Window.Contains(card.Min) && Sight.Window.Contains(card.Max), "the notice is on the screen");
        // The counters are the HUD's graphics outside safeAreaParent; the notice may not lie on
        // one of them.
        var counters = Sight.Graphics().Where(graphic => graphic.Owner.IsChildOf(Hud.Owner) && !graphic.Owner.IsChildOf(Hud.safeAreaParent));
        Assert.Empty(counters.Where(graphic => card.Overlaps(graphic.Owner.Rect.WorldBox)).Select(graphic => graphic.Owner.Name));

        var (portrait, panel) = (box.npcImage.Owner.Rect.WorldBox, box.panel.Rect.WorldBox);
        // Only the talk has a portrait, so this also proves that Over opened the intended kind of
        // box.
        Assert.Equal(where == "beside the portrait", box.npcImage.IsActiveAndEnabled);
        // Y grows upwards, so "above" compares the card's lower edge with the panel's upper one.
        // The last arm stands for "on the hud".
        Assert.True(where switch
        {
            "beside the portrait" => card.Min.X > portrait.Max.X && card.Max.X < panel.Max.X && card.Min.Y > panel.Min.Y,
            "above the box" => card.Min.Y > panel.Max.Y,
            "below the box" => card.Max.Y < panel.Min.Y,
            _ => list.Owner.Rect.AnchoredPosition == onHud,
        }, $"the notice lies {where}");

        // Showing the same item again with an amount of 0 keeps its row up, so the list is still
        // there to be measured once the box has closed.
        NoticeListManager.Show(list.noticeItems[^1].GetReference(), 0);

        // The talk is a hand-in, whose offer must stand beside the notice.
        Assert.Equal(over == "a talk", box.completeButtonObj.ActiveSelf);
        if (over == "a talk")
            play.Answer("Complete");
        else
            play.TapThroughText();
        play.UntilGone("DialogueBox");
        Assert.True(list.Exists(), "the row kept up keeps the list up");
        Assert.Equal(onHud, list.Owner.Rect.AnchoredPosition);
    }

    /// <summary>Opens the dialogue box over the notice of a catch.</summary>
    static Playthrough Over(string what, PlayOptions options)
    {
        // Three routes lead to a box over a notice: a tutorial lesson, a quest talk after a catch,
        // and a line made by hand. The names must match the InlineData texts, as any other text
        // falls through to the last route.
        if (what.StartsWith("a lesson"))
        {
            var lesson = Playthrough.NewGame(options);
            lesson.ChooseCharacter();
            if (what.EndsWith("without the banner"))
            {
                // Stops as soon as the banner can be closed, so that the lesson below comes up
                // without it.
                lesson.FollowTutorial(stopAt: _ => lesson.CanTap("CloseWelcome"));
                lesson.Tap("CloseWelcome");
            }
            // The three conditions must hold in the same frame: a box is open, a notice is up and
            // no portrait shows.
            lesson.FollowTutorial(stopAt: _ => Playthrough.InDialogue && NoticeListManager.instance.Exists() && !MsgManager.instance.npcImage.IsActiveAndEnabled);
            return lesson;
        }

        var play = Playthrough.AfterTutorial(options);
        if (what == "a talk")
        {
            // The first talk accepts the quest. Two anchovies in stock and one caught then make
            // the second talk a hand-in, with the notice of the catch still up.
            play.TalkTo("Tobren");
            play.ReadOn();
            play.Answer("DialogueBox/Yes");
            play.Stow("anchovy", 2);
            play.CatchFish("anchovy");
            play.TalkTo("Tobren");
            return play;
        }
        // Every speaker of ours has a portrait, so such a line is made here.
        play.CatchFish("anchovy");
        MsgManager.instance.Show(new Msg { npcName = "Tobren", dialogues = [new Dialogue { texts = ["comming_soon"] }] }, null);
        return play;
    }

    [Fact]
    public void Rain_is_heard_while_it_falls_and_the_whole_landscape_goes_quiet_for_a_pause()
    {
        using var play = Playthrough.AfterTutorial();
        var patter = Stage.First<RainSound>()!.audioSource;
        Assert.False(patter.IsPlaying);

        WeatherManager.instance.SetWeather(Types.Weather.RAINING);
        play.Wait(2);
        Assert.True(patter is { IsPlaying: true, Volume: > 0.5f });
        SoundManager.instance.PauseAllAudios(true);
        // Looks at every source on the stage, so the pause has to reach more than the rain.
        Assert.DoesNotContain(Stage.All<AudioSource>(), source => source.IsPlaying);
        SoundManager.instance.PauseAllAudios(false);

        WeatherManager.instance.SetWeather(Types.Weather.SUNNY);
        // The rain fades out, so its end is waited for and not checked at once.
        play.Until(() => !patter.IsPlaying, "the rain to die away");
    }

    [Fact]
    public void Fishing_locks_the_buttons_and_its_experience_arrives_with_the_icons()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        int before = LevelManager.instance.exp;
        play.TapNearestWater();
        play.Until(() => Fishing.instance.isFishing, "the cast");
        Assert.False(play.CanTap("Pouch"));
        play.UntilBite();
        play.Tap("Push");
        // The number must be caught in flight, because its object is gone once it lands.
        play.Until(() => Stage.First<ResultView>() is { startEffect: true }, "a number to take off");
        var number = Stage.First<ResultView>()!;
        play.Until(() => !number.Exists(), "the number to land", 2);

        play.WinBattle();
        // The bar is compared only after the effect has stopped and the last icon is gone, since
        // it fills as they arrive.
        play.Until(() => !ScreenEffectManager.instance.started && Stage.All<ScreenEffectItem>().Count == 0, "the icons to land");
        Assert.True(LevelManager.instance.exp > before);
        Assert.Equal(LevelManager.instance.exp, Hud.expBar.currentValue);

        play.Tap("Album");
        play.See("???");
        Assert.Contains(Sight.Graphics().OfType<Image>(), picture => picture.Look != SpriteLook.Normal);
    }

    [Fact]
    public void Settings_take_effect_and_come_back_after_leaving_by_the_exit_dialog()
    {
        // Kept in a variable because the links opened and the settings kept are checked through
        // it, also after the game is reopened.
        var host = new Host();
        using var play = Playthrough.AfterTutorial(new PlayOptions { Host = host });
        // Changed before Settings opens, while its buttons are still inactive, hence the search
        // through inactive ones.
        foreach (var link in Stage.All<LinkButton>(includeInactive: true))
            link.address = link.Owner.Name == "Community" ? "https://example.org/community" : "";
        play.Tap("Settings");
        Assert.False(play.Sees("Help"), "a link without an address is hidden");
        // The tap sets the volume from the place where it lands, so a range of 4 around -40 is
        // accepted.
        play.Tap("MusicSlider");
        Assert.InRange(Mixer.Get(Mixer.Music), -42, -38);
        play.Tap("Joystick");
        Assert.True(InputJoystick.instance.knobImg.Enabled);

        play.Tap("Community");
        // Escape declines the question, so no link reaches the host until Yes is tapped.
        play.Press(Key.Escape);
        Assert.Null(host.LastLink);
        play.Tap("Community");
        play.Tap("Yes");
        Assert.EndsWith("/community", host.LastLink);

        play.Tap("Português");
        // The question already speaks the language being offered. Declining it must leave the
        // window in English.
        play.Tap("Não");
        play.See("Recovery code");
        play.Tap("Português");
        play.Tap("Sim");
        play.Press(Key.Escape);
        play.Until(() => !MsgInfoManager.IsShow, "the question to close");
        play.See("Código de recuperação");
        play.Press(Key.Escape);

        // The Escape before this closes Settings; this one opens the exit dialog, which stops the
        // clock until the player stays.
        play.Press(Key.Escape);
        Assert.Equal(0, Clock.Scale);
        play.Tap("Ficar");
        Assert.Equal(1, Clock.Scale);
        play.Press(Key.Escape);
        play.Tap("Salvar e sair");
        play.Until(() => play.Runtime.HasQuit, "the game to quit");
        // Starts the game again after it has quit, so the volume and language below come from what
        // was stored.
        play.Reopen();
        play.Until("Conferindo as marés");
        play.UntilLoaded();
        Assert.InRange(Mixer.Get(Mixer.Music), -42, -38);
        Assert.Equal("Portuguese", Global.instance.language);
    }

    [Fact]
    public void A_system_language_the_game_does_not_speak_shows_English_ticked_and_the_policy_opens_as_our_own_page()
    {
        var host = new Host { SystemLanguage = "German" };
        using var play = Playthrough.AfterTutorial(new PlayOptions { Host = host });
        play.Tap("Settings");
        // Keyed by language, so the comparison does not depend on the order of the flags.
        var flags = Stage.All<FlagButton>().ToDictionary(flag => flag.language, flag => flag.confirmObj.ActiveInHierarchy);
        Assert.Equal(new Dictionary<string, bool> { ["English"] = true, ["Portuguese"] = false }, flags);

        play.Tap("Privacy");
        play.Tap("OpenInBrowser");
        Assert.StartsWith("file://", host.LastLink);
        Assert.EndsWith("/content/pages/privacy-en.html", host.LastLink);
        Assert.False(App.OpenPage("../README.md"), "only the game's own pages are opened");
        // A page that does not exist is answered with false, not with an exception.
        Assert.False(App.OpenPage("pages/missing.html"));
    }

    [Fact]
    public void After_six_bad_codes_no_more_are_checked()
    {
        using var play = Playthrough.AfterTutorial(new PlayOptions { Host = new Host { Clipboard = "guess" } });
        play.Tap("Settings");
        // Each round waits for the message to come and go; otherwise the next round could take the
        // old message for its own.
        for (int attempt = 0; attempt < 6; attempt++)
        {
            play.Tap("Paste");
            play.Tap("Redeem");
            play.Until("INVALID CODE!");
            play.UntilGone("INVALID CODE!");
        }

        // The seventh code is turned away before it is checked, so tries stays at 6.
        play.Tap("Paste");
        play.Tap("Redeem");

        play.See("Too many wrong codes");
        Assert.Equal(6, ConfigScreenManager.instance.tries);
    }

    [Fact]
    public void Characters_are_animated_only_while_they_are_on_screen()
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo("SouthParadise");
        // A lookup gives an empty group for a missing key, and an empty group would fail the
        // comparison with [true] or [false]. So there must be figures both on and off screen.
        var onScreen = Stage.All<NPCMeshActive>().ToLookup(figure => figure.Owner.Get<Renderer>().IsVisible);

        Assert.Equal([true], onScreen[true].Select(figure => figure.animator!.Enabled).Distinct());
        Assert.Equal([false], onScreen[false].Select(figure => figure.animator!.Enabled).Distinct());
    }

    [Fact]
    public void An_exception_stops_the_game_without_saving_and_the_report_can_be_sent_once_online()
    {
        var host = new Host();
        using var play = Playthrough.AfterTutorial(new PlayOptions { Host = host });
        play.ExpectsFailure = true;
        SecurePrefs.ForceSaveGame();
        // Taken right after a forced save. The money changed below must not find its way into
        // these bytes.
        byte[] saved = DataFolder.ReadBytes(SecurePrefs.SaveFile);
        Log.Error("only a line");
        // Neither the error line nor an exception with this message opens the report, so the one
        // that follows starts from a running game.
        Log.Exception(new InvalidOperationException("SetVerticesDirty"));
        Assert.False(DumpManager.instance.IsOpen());

        host.IsOnline = false;
        Player.instance.SetMoney(1);
        Log.Exception(new InvalidOperationException("the mast fell"));
        play.See("the mast fell");
        // Both halves must be false: the report cannot be sent while offline, and the game's
        // player is gone.
        Assert.False(play.CanTap("Send") || Player.instance.Exists());
        host.IsOnline = true;
        List<string> written = [];
        // Set just before Send, so the list holds only paths touched from then on.
        play.Interfere((_, path) =>
        {
            written.Add(path);
            return null;
        });
        play.Tap("Send");
        play.Until(() => play.Runtime.HasQuit, "the game to quit");

        Assert.Contains(written, path => path.Contains("000-Logs"));
        Assert.Equal(saved, DataFolder.ReadBytes(SecurePrefs.SaveFile));
    }

    [Fact]
    public void A_visit_has_no_daily_reward_and_no_exit_dialog_and_home_is_as_it_was()
    {
        using var play = Playthrough.AfterTutorial();
        // The money and the volume are given odd values that can be recognised: the volume must
        // hold during the visit, and the money must be back at home.
        Player.instance.SetMoney(555);
        ConfigScreenManager.instance.BGMSlider.Value = -30;
        play.Tap("Social");
        play.Until("Visit");
        play.Tap("Visit");
        play.Until(() => Visiting.IsVisiting && SceneNames.IsBoot(Stage.SceneName), "the visit to begin");
        play.UntilLoaded();

        play.Press(Key.Escape);
        // Passes play.Sees as the test for each name, so a single one of the four in sight fails
        // it.
        Assert.DoesNotContain(["ExitDialog", "DailyRewardButton", "Build", "ConsentScreen"], play.Sees);
        Assert.Equal(-30, Mixer.Get(Mixer.Music));
        Assert.Matches("^sample", Global.instance.saveUID);
        play.Tap("GoHome");
        play.Until(() => !SecurePrefs.IsAway && !LoadScreenManager.instance.screen.ActiveSelf, "the return", 60);

        Assert.Equal(555, Player.instance.money);
        play.Until("DailyRewardButton");
    }

    [Fact]
    public void The_developer_panel_exists_only_when_switched_on_and_changes_the_game()
    {
        using var play = Playthrough.AfterTutorial();
        Assert.False(HackButtons.instance.Exists());
        Global.instance.developerPanel = true;
        // The switch is set first; the panel is there after the voyage.
        play.SailTo("SouthParadise");
        play.CloseCalendar();
        var (sex, money) = (Player.instance.genre, Player.instance.money);

        play.Tap("Settings");
        play.Tap("Developer");
        var flag = Stage.First<WorldChangeHackButton>()!;
        // Copied as a value, because the tap changes the state on the same object.
        bool state = flag.reference!.state;
        play.Tap(flag.toggle.Owner);
        play.Tap("FishPage");
        var fish = Stage.First<FishHackButton>()!;
        play.Tap(fish.Owner);
        play.Tap("GrantsPage");
        play.Tap("AddMoney");
        play.Tap("SwitchSex");

        // Compares three changes at once: the flag is flipped, the fish count is 1 and the money
        // is up by 1000.
        Assert.Equal((!state, 1, money + 1000), (flag.reference.state, fish.reference.Quantity(), Player.instance.money));
        Assert.NotEqual(sex, Player.instance.genre);
    }
}
