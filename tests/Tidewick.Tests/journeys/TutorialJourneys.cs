/*
 * Plays the tutorial from a new game and checks its buttons, dialogue and money at chosen moments.
 * FollowTutorial plays the lessons and hands the current step to stopAt, which ends the run by
 * returning true; some callbacks also assert or collect findings at each call. A test has to
 * choose its character before following the tutorial, and may call FollowTutorial again to go on
 * from where it stopped. Every game here uses seed 7, so that runs repeat.
 * AssertTheTutorialIsBehind holds the conditions shared by tests that finish or skip it.
 */
namespace Tidewick.Tests;

public class TutorialJourneys
{
    [Fact]
    public void A_newcomer_lands_a_fish_within_five_minutes_and_sails_through_the_whole_tutorial()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        // Stops where a line is being spoken, the banner is up and the buttons are locked, so that
        // closing the banner is tried while the rest of the interface is barred.
        play.FollowTutorial(stopAt: _ => play.Sees("DialogueBox") && play.Sees("WelcomeBanner") && ButtonsAreLocked());
        play.Tap("CloseWelcome");
        Assert.False(play.Sees("WelcomeBanner"));
        Assert.True(play.Sees("DialogueBox"), "the line is still read");

        play.FollowTutorial(stopAt: _ => Fishs.GetFish("anchovy")!.Quantity() > 0);
        // Frames divided by the frame rate give seconds of game time, so 300 is five minutes
        // however fast the test itself runs.
        Assert.InRange(play.Frames / Clock.FramesPerSecond, 1, 300);

        play.FollowTutorial();

        play.WatchUntil(() => DailyRewardManager.instance.IsOpen(), "the calendar");
        Assert.DoesNotContain(play.RecentLog, line => line.Message.Contains("passed over"));
        Assert.Empty(QuestLogManager.instance.questLogs);
        Assert.InRange(Player.instance.money, 0, 890);
        // The restart shows that the end of the tutorial was saved and not just reached in memory.
        play.Restart();
        AssertTheTutorialIsBehind(play);
    }

    /// <summary>A sequence has made the buttons of the interface unusable for a while.</summary>
    static bool ButtonsAreLocked() => Stage.All<Button>().Any(button => !button.Interactable && button.Owner.Name == "Pouch");

    [Fact]
    public void What_waits_for_a_click_says_so_and_the_name_plate_wakes_only_with_the_keyboard()
    {
        using var play = AtTheCharacterCards();
        var naming = PlayerNameScreenManager.instance;
        play.Tap("FemaleCard");
        Assert.False(naming.nameField!.Interactable, "the plate looks pressable before the name can be typed");

        play.Tap("NameScreen/Confirm");
        // The hint belongs to a notice that has settled, so the flag is awaited first, and one
        // more step lets the hint follow it.
        play.Until(() => MsgInfoManager.IsShow && MsgInfoManager.instance.waitToContinue, "the notice to settle");
        play.Step();
        Assert.True(MsgInfoManager.instance.tapHint!.ActiveInHierarchy, "a notice closed by a click shows no sign of it");
        play.WatchUntil(() => naming.waitingNameInput, "the name field");
        play.Step();
        Assert.True(naming.nameField.Interactable);
        play.Type("Marlo");
        play.Tap("Keyboard/Done");
        play.Until(() => MsgInfoManager.IsShow && MsgInfoManager.instance.waitToContinue, "the question to settle");
        play.Step();
        // The same flag is set for a question, so the hint has to tell the two kinds of message
        // apart.
        Assert.False(MsgInfoManager.instance.tapHint.ActiveInHierarchy, "a question waits for its buttons, not for any click");
        play.Tap("MessageBox/Yes");
        play.UntilGone("NameScreen");

        // Catches the short moment when the box is already open and its first word has not been
        // written.
        play.FollowTutorial(stopAt: _ => MsgManager.instance.screen.ActiveInHierarchy && MsgManager.instance.descriptionText.Text == "");
        play.Step();
        Assert.True(MsgManager.instance.typingHint!.ActiveInHierarchy, "the dialogue box stands empty before its words");
        play.Until(() => MsgManager.instance.descriptionText.Text != "", "the words");
        play.Step();
        Assert.False(MsgManager.instance.typingHint.ActiveInHierarchy);
    }

    [Fact]
    public void Changing_the_character_at_the_name_question_leaves_no_card_picked_and_the_name_plate_in_the_players_language()
    {
        using var play = AtTheCharacterCards();
        var plate = PlayerNameScreenManager.instance.playerName;
        play.Tap("FemaleCard");
        play.Tap("NameScreen/Confirm");
        play.WatchUntil(() => PlayerNameScreenManager.instance.waitingNameInput, "the name field");
        play.Type("Marlo");
        play.Tap("Keyboard/Done");
        play.Tap("MessageBox/Complete");
        // The choice of character has to be open again before the plate and the cards are judged.
        play.Until(() => PlayerNameScreenManager.instance.selectCharacter, "the cards to wake");
        Assert.Equal("You", plate.Text);
        Assert.All(PlayerNameScreenManager.instance.characters,
            card => Assert.False(card.selectedMark.ActiveSelf, "a card still looks picked"));
        // The closing question could still take the tap meant for the card.
        play.Until(() => !MsgInfoManager.IsShow, "the question to close");
        play.Tap("FemaleCard");
        play.Until(() => play.CanTap("NameScreen/Confirm"), "the button to confirm the card");
    }

    [Fact]
    public void The_boats_money_cannot_be_spent_between_lessons_and_a_tutorial_left_halfway_starts_afresh()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        // The callback checks at each call that the money button is barred while the player is
        // free or fishing is unlocked, and only then says whether to stop.
        play.FollowTutorial(stopAt: step =>
        {
            Assert.False(play.CanTap("MoneyPlus") && (Global.instance.forceUnlockFishing || CinematicSystem.instance.freePlayer));
            return step.cinematicStep == CinematicStep.WAIT_TO_PUT_MOBILE;
        });
        // Taken at the step where the furniture is to be placed. The complete second run must end
        // with the same sum, so money carried over from the abandoned run would show as a surplus.
        int moneyLeft = Player.instance.money;

        play.Restart();
        play.ChooseCharacter();
        play.FollowTutorial();

        Assert.Equal(moneyLeft, Player.instance.money);
    }

    [Fact]
    public void The_pulse_on_the_pouchs_use_button_never_covers_the_meals_name()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        play.FollowTutorial(stopAt: step => step.focusCanvas is { focusState: true, identifierName: "EatButton" });
        // The pulse is a component added to the button some time after the step begins, so it is
        // awaited separately.
        play.Until(() => CinematicSystem.instance.GetCinematicIdentifier("EatButton")?.Owner.TryGet<ImportantAnimation>() is not null,
            "the pulse");
        var use = CinematicSystem.instance.GetCinematicIdentifier("EatButton")!.Owner;
        // The card is found through its button, since several cards may be on show and only one
        // holds the button in focus.
        var name = Stage.All<ItemCardView>().Single(card => card.useBtn?.Owner == use).itemNameText.Owner;
        bool grew = false;
        // Each frame of one second is checked, because the button may reach the name only at the
        // height of its pulse.
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            play.Step();
            grew |= use.LocalScale.X > 1.2f;
            Assert.False(use.Rect.WorldBox.Overlaps(name.Rect.WorldBox), $"the button covers the name at frame {frame}");
        }
        // Without growth beyond 1.2 the overlap check would have proved nothing.
        Assert.True(grew, "the button pulses");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Portuguese")]
    public void The_pulse_on_the_shops_buy_button_never_covers_the_furnitures_name(string language)
    {
        // The host's language sets the game's texts, and names of different length and shape move
        // the space the button has.
        using var play = Playthrough.NewGame(new PlayOptions { Seed = 7, Host = new Host { SystemLanguage = language } });
        play.ChooseCharacter();
        play.FollowTutorial(stopAt: step => step.focusCanvas is { focusState: true, identifierName: "BuyMobile" });
        play.Until(() => CinematicSystem.instance.GetCinematicIdentifier("BuyMobile")?.Owner.TryGet<ImportantAnimation>() is not null,
            "the pulse");
        var buy = CinematicSystem.instance.GetCinematicIdentifier("BuyMobile")!.Owner;
        var card = Stage.All<FurnitureCardView>().Single(card => card.moneyView.Owner == buy);
        bool grew = false;
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            play.Step();
            grew |= buy.LocalScale.X > 1.2f;
            // Y grows upwards: with the name's lower edge at 200, a button top of 200.005 passes
            // as rounding and 201 fails.
            Assert.True(buy.Rect.WorldBox.Max.Y <= card.itemName.Owner.Rect.WorldBox.Min.Y + 0.01f, $"the button covers the name at frame {frame}");
            var (inside, box) = (card.Owner.Rect.WorldBox, buy.Rect.WorldBox);
            Assert.True(box.Min.Y >= inside.Min.Y, $"the button hangs out of its card at frame {frame}");
        }
        Assert.True(grew, "the button pulses");
    }

    [Fact]
    public void The_skip_button_stands_over_the_furniture_tray_and_back_in_its_corner_once_the_editor_closes()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        // At this step the editor is open with its tray, which is what the skip button has to
        // clear.
        play.FollowTutorial(stopAt: step => step.cinematicStep == CinematicStep.WAIT_TO_PUT_MOBILE);
        play.Wait(1);
        var skip = ShownSkipButton();
        var cards = Stage.All<DragDropItem>().Where(card => card.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.False(skip.Rect.WorldBox.Overlaps(card.Owner.Rect.WorldBox), "the skip button covers a card"));
        Assert.False(skip.Rect.WorldBox.Overlaps(MyShipScreen.instance.tabsButtons.Rect.WorldBox), "the skip button covers the tabs");
        float lifted = skip.Rect.WorldBox.Min.Y;

        // Plays on until the editor's screen is closed; the wait after it gives the button time to
        // settle.
        play.FollowTutorial(stopAt: _ => !MyShipScreen.instance.screen2.ActiveInHierarchy);
        play.Wait(1);
        // The button is looked up again, because the one now shown may be the other of the two.
        Assert.True(ShownSkipButton().Rect.WorldBox.Min.Y < lifted, "the skip button goes back down");
    }

    /// <summary>
    /// Two objects can serve as the skip button. Single throws if both or neither are active, so
    /// the lookup also checks that just one is shown.
    /// </summary>
    static SceneObject ShownSkipButton() =>
        new[] { MainScreenManager.instance.skipButton, MsgManager.instance.skipButtonObj }.Single(button => button.ActiveInHierarchy);

    [Fact]
    public void The_back_key_just_after_a_lesson_opens_the_pouch_leaves_the_lesson_going()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        play.FollowTutorial(stopAt: _ => MsgManager.instance.descriptionText.Text.Contains("Open your pouch"));
        play.Wait(2);
        // The line has to be clicked away before the lesson lets the pouch be used.
        play.ReadOn();
        play.Until(() => play.CanTap("Pouch"), "the lesson's button");
        play.Tap("Pouch");
        // A single frame lies between the tap and the back key, so the key arrives while the pouch
        // has only just opened.
        play.Step();
        play.Press(Key.Escape);
        play.Wait(1);
        Assert.True(play.Sees("Crafts carry on while you fish."), "the back key took away the pouch that the lesson is about");
        // The tutorial must still be playable to its end, which shows that the key left no lesson
        // hanging.
        play.FollowTutorial();
    }

    [Fact]
    public void Tobren_speaking_in_his_shop_is_drawn_once()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        // First the shop is open with its own figure and no portrait; once he speaks, the portrait
        // must take the figure's place.
        play.FollowTutorial(stopAt: _ => play.Sees("Keeper"));
        Assert.False(play.Sees("Portrait"), "the shop is open before Tobren speaks in it");

        play.FollowTutorial(stopAt: _ => MsgManager.instance.descriptionText.Text.StartsWith("Coins you have"));
        play.Step();
        Assert.True(play.Sees("Portrait"));
        Assert.False(play.Sees("Keeper"), "the shop's own Tobren stands beside the one who speaks");
    }

    /// <summary>
    /// Each row breaks off in a different kind of step, so the skip has to undo what either leaves
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(CinematicStep.CHANGE_BATTLE_STATE)]
    [InlineData(CinematicStep.FOCUS_CANVAS)]
    public void A_skip_in_the_middle_of_a_lesson_frees_the_player_and_keeps_its_gifts(CinematicStep lesson)
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        play.FollowTutorial(stopAt: step => step.cinematicStep == lesson);
        play.Wait(1);
        // Money put in just before the skip must be gone after it, which shows that the skip
        // resets the sum instead of keeping what is there.
        Player.instance.SetMoney(300);

        play.Tap("Skip");
        play.Tap("MessageBox/Yes");
        play.Until(() => !CinematicSystem.instance.isOnCinematic, "the tutorial to end");

        // Compared as one tuple, so a failure shows the state of all three overrides together.
        Assert.Equal((false, false, 0), (Global.instance.freezeBattle, Global.instance.forceUnlockFishing, Global.instance.forceFishLevel));
        Assert.Equal(0, Player.instance.money);
        // A pulse that still has a canvas of its own would leave a control raised after its lesson
        // has ended.
        Assert.DoesNotContain(Stage.All<ImportantAnimation>(), pulse => pulse.Owner.TryGet<Canvas>().Exists());

        // Reopening reads the save, so the checks below show that the gifts and the freedom were
        // stored.
        play.Reopen();
        play.UntilLoaded();
        AssertTheTutorialIsBehind(play);
        Assert.Equal(1, Items.instance.GetItem("AquariumSmall")!.globalCount);
        var start = Player.instance.Owner.Position;
        play.TapWorld(start + new Vector3(3, 0, 0));
        // The tap lies 3 units away and the avatar has to cover more than 2 of them, so a mere
        // twitch does not pass.
        play.Until(() => Player.instance.Owner.Position.X > start.X + 2, "the avatar to walk");
    }

    /// <summary>
    /// A line that leads to a control or a thing, which the box waits to be clicked away before the lesson lets it be used,
    /// leaves it uncovered while it is spoken: the shop button, the trees, the aquarium in the tray, the joystick, the boat to
    /// board and the pier to sail back to, whose arrows come only after the line. Raised over them, it leaves the counters and
    /// the clock along the top uncovered too, and the welcome banner, which stays up.
    /// </summary>
    [Fact]
    public void A_line_that_asks_for_a_control_or_a_thing_leaves_it_uncovered_and_the_top_of_the_hud_too()
    {
        using var play = Playthrough.NewGame(seed: 7);
        play.ChooseCharacter();
        var box = MsgManager.instance;
        // Findings are gathered instead of asserted at once, so one run through the tutorial
        // reports every line at fault.
        var (asking, covering, overHud) = (new List<string>(), new List<string>(), new List<string>());
        var hud = MainScreenManager.instance.importantScreen;
        var banner = GameServicesLoginScreenManager.instance.screen;
        play.FollowTutorial(stopAt: step =>
        {
            var line = box.descriptionText.Text;
            // A line is examined once, when it is fully written and has at least one asked place;
            // the list pattern rejects an empty list and names the rest.
            if (step.cinematicStep != CinematicStep.SHOW_NPC_DIALOGUE || !Playthrough.InDialogue || !box.typewriter.typeWriterFinished
                || asking.Contains(line) || CinematicSystem.instance.AskedPlaces() is not [_, ..] asked)
                return false;
            // One frame lets the box take its final place before anything is measured.
            play.Step();
            asking.Add(line);
            // The portrait counts as cover only while its image is enabled.
            List<Box> cover = [box.panel.Rect.WorldBox, .. box.npcImage.Enabled ? [box.npcImage.Owner.Rect.WorldBox] : Array.Empty<Box>()];
            // Aboard, every line leads on by steering.
            var joystick = InputJoystick.instance.Owner;
            // Two corners and the centre stand for the joystick's whole area.
            if (Player.instance.driving.Exists() && joystick.ActiveInHierarchy && joystick.Rect.WorldBox is var stick)
                asked = [.. asked, stick.Min, stick.Max, stick.Center];
            if (asked.Any(place => cover.Any(part => part.Contains(place))))
                covering.Add(line);
            var panel = box.panel.GetAllInChildren<Graphic>().Where(part => part.IsActiveAndEnabled)
                .Select(part => part.Owner.Rect.WorldBox).ToList();
            // Fully transparent graphics are left out, since they hide nothing when covered.
            var read = new[] { hud, banner }.Where(layer => layer.ActiveInHierarchy)
                .SelectMany(layer => layer.GetAllInChildren<Graphic>()).Where(part => part.Color.A > 0).ToList();
            // Covering the top counts against a line only if the panel could have stood lower
            // without hiding an asked place.
            if (read.FirstOrDefault(part => panel.Any(piece => piece.Overlaps(part.Owner.Rect.WorldBox))) is { } covered
                && HasRoomBelow(read.Select(part => part.Owner.Rect.WorldBox), box.panel.Rect.WorldBox, asked))
                overHud.Add($"{line} over {covered.Owner.Name}");
            // Never stops the run, so the lines are examined up to the tutorial's end.
            return false;
        });

        // Makes sure that the lines in question were really examined; otherwise the empty lists
        // below would say nothing.
        foreach (var word in new[] { "shop", "tree", "tray", "joystick", "to climb aboard", "back to the pier" })
            Assert.Contains(asking, line => line.Contains(word));
        Assert.Empty(covering);
        Assert.True(banner.ActiveSelf, "the welcome banner was not up for the lesson");
        Assert.True(overHud.Count == 0, string.Join("\n", overHud));
    }

    /// <summary>
    /// Whether a panel as big as this one fits somewhere below what is read along the top without covering an asked place,
    /// with room round it for the name's ribbon above and the thing's own size below. Screen pixels run up from the bottom.
    /// </summary>
    static bool HasRoomBelow(IEnumerable<Box> read, Box panel, List<Vector2> asked)
    {
        var scale = MsgManager.instance.screenCanvas.ScaleFactor;
        // Canvas units become pixels here: at a scale of 2 the margins are 112 above and 32 below.
        var (ribbon, below) = (56 * scale, 16 * scale);
        // Only what has its centre in the upper half counts as the top of the screen. With nothing
        // there, the search starts from the screen's full height.
        var under = read.Where(part => part.Center.Y > Display.Height / 2f).Select(part => part.Min.Y).DefaultIfEmpty(Display.Height).Min();
        // The panel is moved only up and down, so places to its left or right can never be
        // covered.
        var across = asked.Where(place => place.X >= panel.Min.X && place.X <= panel.Max.X).Select(place => place.Y).ToList();
        // Slides down in steps of 4 pixels until the panel would leave the screen. At scale 1,
        // with the limit at 900 and a panel 200 high, the first try has its top at 844 and bars
        // places from 628 to 900. A place at 700 lets it fit first at 640, where the band ends at
        // 696.
        for (var top = under - ribbon; top - panel.Size.Y >= 0; top -= 4)
            if (!across.Any(y => y <= top + ribbon && y >= top - panel.Size.Y - below))
                return true;
        return false;
    }

    static void AssertTheTutorialIsBehind(Playthrough play)
    {
        // The calendar may lie over the map button, so it is closed before that button is tried.
        play.CloseCalendar();
        Assert.False(CinematicSystem.instance.isOnCinematic);
        Assert.True(Ships.instance.GetShip("WoodBoat")!.hasShip);
        Assert.True(play.CanTap("Map"));
    }

    /// <summary>A new game past the consent screen, where one may be shown, with the character cards up.</summary>
    static Playthrough AtTheCharacterCards()
    {
        var play = Playthrough.NewGame(seed: 7);
        // Either screen may come first, so the wait ends at whichever can be tapped, and consent
        // is given only if asked for.
        play.Until(() => play.CanTap("ConsentScreen/Accept") || play.CanTap("FemaleCard"), "the first screen");
        if (play.CanTap("ConsentScreen/Accept"))
            play.Tap("ConsentScreen/Accept");
        // The caller owns the game from here on and has to dispose it.
        return play;
    }
}
