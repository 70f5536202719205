/*
 * Plays the story's quests from offer to reward, along with the duels, shop hours, ferry trips and
 * cinematics that hang on them. A test talks to a character, picks answers by their text, stows or
 * catches what is asked and then checks items, money and the WorldChange flags. Finish, TakeFerry,
 * TapShopDoor and LandTobrensAnchovies bundle the steps that recur. Restarts and voyages come in
 * between, to show what is kept.
 */
namespace Tidewick.Tests;

public class QuestJourneys
{
    /// <summary>
    /// The choice that takes on a quest, matched by its text on the screen.
    /// </summary>
    const string Accept = "I'll do it!";

    static QuestLogManager Quests => QuestLogManager.instance;

    [Fact]
    public void The_guides_first_quest_goes_from_its_offer_through_the_log_to_its_reward()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        Assert.True(play.Character("Tobren").hasQuestIcon!.ActiveSelf);
        play.TalkTo("Tobren");
        play.Answer(Accept);

        play.Tap("Quests");
        play.See("0/3");
        // Tapping the row folds it, which hides the 0/3. After the restart the quest is expected
        // unfolded again.
        play.Tap("QuestRow");
        play.UntilGone("0/3");
        play.Tap("QuestLogScreen/Close");
        play.UntilGone("QuestLogScreen");
        Assert.True(play.Character("Tobren").questInProgressIcon!.ActiveSelf);

        play.Restart();
        play.CloseCalendar();
        Assert.False(Quests.GetQuest("quest_1")!.IsColapsed());
        LandTobrensAnchovies(play);

        int money = Player.instance.money;
        play.TalkTo("Tobren");
        play.Answer("Complete");
        // Money is read just before the talk, so the difference is the reward of 150 alone. The
        // hand-in also takes all three anchovies.
        Assert.Equal((money + 150, 0), (Player.instance.money, Fishs.GetFish("anchovy")!.Quantity()));

        play.Restart();
        play.CloseCalendar();
        Assert.Empty(Quests.questLogs);
        play.TalkTo("Tobren");
        play.See("The pier has a hole");
    }

    /// <summary>The click that closes the last reward popup of a hand-in is the popup's alone, as the level-up after it.</summary>
    [Fact]
    public void The_thanks_after_a_hand_in_stays_until_its_own_click_once_the_rewards_and_the_level_up_are_closed()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.TalkTo("Tobren");
        play.Answer(Accept);
        LandTobrensAnchovies(play);
        var levels = LevelManager.instance;
        // Leaves the player ten short of levels[1], so that the quest's own experience brings the
        // level-up. With 100 needed and 20 earned, this adds 70.
        levels.AddExp(levels.levels[1] - levels.exp - 10, isEffect: false);

        play.TalkTo("Tobren");
        play.ReadOn();
        play.Tap("Complete");
        play.CloseReward("Coins");
        play.CloseReward("Experience");
        // Gives a click that leaked through the popup time to end the talk. An immediate check
        // could pass too early.
        play.Wait(1);
        Assert.True(Playthrough.InDialogue, "the click on the popup also ended the talk");
        play.See("save up for a better rod");
        Assert.False(LevelUpScreenManager.instance.screen.ActiveSelf, "the level-up screen stands over the talk");

        // The click must come after the typing, so that it closes the talk rather than hurrying
        // the words.
        play.Until(() => MsgManager.instance.typewriter.typeWriterFinished, "the words to be typed");
        play.TapAt(Sight.Window.Size * new Vector2(0.5f, 0.12f));
        // The level-up screen was held back during the talk and may only appear now that it is
        // over.
        play.CloseLevelUp();
        Assert.False(Playthrough.InDialogue);
    }

    [Fact]
    public void The_quests_button_calls_while_a_quest_waits_in_the_log_and_falls_quiet_when_the_last_is_handed_in()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        var call = Quests.btnQuestRotateEffect;
        play.TalkTo("Tobren");
        play.Answer(Accept);
        play.Until(() => call.ActiveInHierarchy, "the Quests button to call");

        // Handed in without a look at the log, the last quest must not leave the button calling over an empty log.
        play.Stow("anchovy", 2);
        // Two stowed and one caught make the three that the quest wants.
        play.CatchFish("anchovy");
        play.ReadOn();
        play.TalkTo("Tobren");
        play.Answer("Complete");
        // The button needs a moment to fall quiet before its silence can be checked.
        play.Wait(1);
        Assert.False(call.ActiveInHierarchy, "the Quests button calls while the log is empty");
        play.Tap("Quests");
        play.See("No quests just now");
    }

    [Fact]
    public void A_quick_double_click_on_a_givers_words_leaves_the_hand_in_offered_and_a_later_tap_may_still_decline_it()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.TalkTo("Tobren");
        play.Answer(Accept);
        LandTobrensAnchovies(play);

        play.TalkTo("Tobren");
        var words = Sight.Window.Size * new Vector2(0.5f, 0.12f);
        // The second tap follows after 6 frames as a double click, and the third comes 20 frames
        // later, about when the offer appears. None of them may be taken as a refusal.
        play.TapAt(words);
        play.Step(6);
        play.TapAt(words);
        play.Step(20);
        play.TapAt(words);
        play.Wait(0.5f);
        Assert.True(Playthrough.InDialogue, "the talk ended before the hand-in was offered");
        Assert.True(MsgManager.instance.completeButtonObj.ActiveInHierarchy, "the hand-in is not offered");

        // Once the offer has stood a while, a tap on the words ends the talk as any other, and the catch stays the player's.
        int money = Player.instance.money;
        // Lets the offer stand long enough for a tap to count as declining. That must cost
        // nothing, so the money stays the same and the quest can still be handed in below.
        play.Wait(1);
        play.TapAt(words);
        play.Until(() => !Playthrough.InDialogue, "the talk to end on a tap");
        Assert.Equal(money, Player.instance.money);

        play.TalkTo("Tobren");
        play.Answer("Complete");
        Assert.Equal(money + 150, Player.instance.money);
    }

    [Fact]
    public void A_characters_mark_goes_while_they_speak_and_comes_back_when_the_talk_ends()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        var tobren = play.Character("Tobren");
        // All three marks are watched, since which of them is due changes as the quest goes on.
        SceneObject[] marks = [tobren.hasQuestIcon!, tobren.questInProgressIcon!, tobren.finishedQuestIcon!];
        void HearOut()
        {
            play.Until(() => MsgManager.instance.typewriter.typeWriterFinished, "Tobren's words to type out");
            // The half second after the typing catches a mark that returns while the talk is still
            // open.
            play.Wait(0.5f);
            Assert.All(marks, mark => Assert.False(mark.ActiveSelf, $"{mark.Name} hangs over Tobren's words"));
        }

        play.TalkTo("Tobren");
        HearOut();
        play.Answer(Accept);
        play.Until(() => tobren.questInProgressIcon!.ActiveSelf, "the mark of a quest under way");

        play.TalkTo("Tobren");
        HearOut();
        // The quest is not yet fulfilled, so reading on ends the talk without a hand-in, and the
        // same mark must return within the limit of 2.
        play.ReadOn();
        play.Until(() => !Playthrough.InDialogue, "the talk to end");
        play.Until(() => tobren.questInProgressIcon!.ActiveSelf, "the mark to come back", 2);
    }

    [Fact]
    public void A_tap_on_a_characters_quest_marker_walks_up_to_them_and_talks()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        // Starts about 5 units from Tobren, on the nearest walkable ground, so that the tap has to
        // cause a walk and not just a talk.
        play.StandNear(Navigation.Nearest(play.PlaceOf("Tobren") - new Vector3(5, 0, 0), 2)!.Value);
        var marker = play.Character("Tobren").hasQuestIcon!.GetInChildren<Renderer>()!;

        play.TapWorld(marker.Bounds.Center + new Vector3(0, 0, 0.3f));

        play.Until(() => Playthrough.InDialogue, "Tobren to speak", 6);
    }

    [Fact]
    public void A_timed_quest_keeps_counting_over_travel_and_a_restart_until_the_stew_burns()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.GoToMap("SouthParadise");
        play.TalkTo("Dulce");
        play.Answer("Chat", Accept);
        play.Wait(20);

        play.GoToMap("MyIsland");
        float elapsed = Assert.Single(CronometerManager.instance.cronometers).specialReference!.fVariable;
        // At least the 20 waited must have been counted. The upper bound leaves room for the
        // voyage but catches a clock that runs away.
        Assert.InRange(elapsed, 20, 60);
        play.GoToMap("SouthParadise");
        play.Restart();
        // The earlier reading is now the lower bound: a counter that began afresh after the voyage
        // or the restart would fall below it.
        Assert.InRange(Assert.Single(CronometerManager.instance.cronometers).specialReference!.fVariable, elapsed, 120);
        Assert.True(Stage.Find("Stew").Exists());

        play.Until(() => WorldChange.IsSet("Stew Burnt"), "the countdown to end", 300);
        // Gives the scene two frames to exchange the stew for the burnt one after the flag is set.
        play.Step(2);
        Assert.False(Stage.Find("Stew").Exists());
        Assert.True(Stage.Find("BurntStew")!.Find("Look")!.ActiveSelf);
    }

    [Fact]
    public void The_exam_can_be_failed_retried_given_up_and_then_passed()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.ReachLevel(8);
        play.GoToMap("SouthParadise");
        play.OpenPastAdvert("Map", "barracuda");
        play.Tap("barracuda");
        // Without the card the map refuses the journey. The end of the test makes the same taps
        // with the card and sails.
        play.DismissNotice("card of rank E");
        play.Press(Key.Escape, 1);
        play.TalkTo("Quill");
        play.Answer(Accept);

        play.StartTrial("Quill");
        // One fish is too few to pass, so both rounds end on the defeat screen. The first tries
        // again within the same trial and the second gives up.
        foreach (string answer in new[] { "Try again", "Give up" })
        {
            play.FishWhileAllowed(atMost: 1);
            play.WatchUntil(() => play.CanTap(answer), "the defeat screen");
            play.Tap(answer);
        }
        play.WatchToTheEnd();
        Assert.Equal((0, ""), (Items.instance.GetItem("FIFCard")!.globalCount, Global.instance.forceFish));

        play.StartTrial("Quill");
        // Up to three fish are enough this time. The pass brings one card, and the tagged trout do
        // not stay with the player.
        play.FishWhileAllowed(atMost: 3);
        play.WatchToTheEnd();
        Assert.Equal(1, Items.instance.GetItem("FIFCard")!.globalCount);
        Assert.Equal(0, Fishs.GetFish("tagged_trout")!.Quantity());
        Assert.NotNull(play.Character("Quill").TryGetOtherDialogue());

        play.OpenPastAdvert("Map", "barracuda");
        play.Tap("barracuda");
        play.Tap("SetSail");
        play.Until(() => Stage.SceneName == "Barracuda", "the journey");
    }

    [Fact]
    public void A_rival_casts_and_scores_and_a_lost_duel_can_be_won_the_next_time()
    {
        using var play = Playthrough.AfterTutorial(seed: 4);
        play.GoToMap("SouthParadise");
        play.TalkTo("Nico");
        play.Answer(Accept);
        var nico = play.Character("Nico").Owner.Get<NpcController>();

        nico.difficulty = Types.OpponentDifficulty.KESTRAN;
        play.StartTrial("Nico");
        play.WatchUntil(() => nico.line!.Owner.ActiveSelf, "Nico to cast");
        // Heights are set to zero so that only the distance across the water counts. The two
        // floats must lie at least 2 apart.
        var (rivalsFloat, ownCast) = (nico.lineAnimator!.Owner.Position.WithY(0), play.WaterInReach()!.Value.WithY(0));
        Assert.True(Vector3.Distance(rivalsFloat, ownCast) >= 2, $"Nico's float at {rivalsFloat} lies where the player casts, {ownCast}");
        Assert.Equal(["nico"], ChallengeManager.instance.enemyGraphic.skeletonViews
            .Where(view => view.Owner.ActiveInHierarchy).Select(view => view.Skin));
        // The player does not fish in this duel, so Nico only has to score once for it to be lost.
        // The quest must stay open for another try.
        play.Until(() => ChallengeManager.instance.enemyGraphic.challengerCount > 0, "Nico to score", 90);
        play.WatchToTheEnd();
        Assert.True(Quests.HasQuest("duel_nico"));

        // A rival who never scores leaves the win to the player's own catch, not to the dice.
        nico.difficulty = Types.OpponentDifficulty.NONE;
        play.StartTrial("Nico");
        play.FishWhileAllowed();
        play.WatchToTheEnd();
        Assert.True(WorldChange.IsSet("duel_nico done"));
        Assert.Equal(1, Items.instance.GetItem("DuelToken")!.globalCount);
    }

    [Fact]
    public void The_legendary_rod_is_lent_for_one_battle()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.Hook("moonlit_koi");
        play.Tap("Borrow it");
        // Borrowing changes the rod in use at once. Giving up the battle must bring the old rod
        // back and make the lent one unavailable again.
        Assert.Equal("legendary_rod", Rods.GetRod()!.uniqueName);

        play.Tap("GiveUp");
        play.Until(() => !FishCatchManager.IsOpen, "the battle to close");
        play.Step(2);

        Assert.Equal("driftwood_rod", Rods.GetRod()!.uniqueName);
        Assert.False(Rods.GetRod("legendary_rod")!.available);
    }

    [Fact]
    public void The_shopkeeper_goes_to_work_serves_her_customer_and_locks_up_at_night()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        // Set before the voyage, so that Marisol is found off duty and has to walk to her shop.
        TimeSystem.instance.time = 5.5f;
        play.GoToMap("SouthParadise");
        var marisol = play.Character("Marisol");
        Assert.Equal("marisol_off_duty", marisol.dialogueTimeline);
        play.Until(() => marisol.dialogueTimeline == "marisol_at_work", "Marisol to reach her shop", 240);

        play.Until(() => TimeSystem.getTime() > 7.5f, "opening time", 60);
        TapShopDoor(play);
        play.Until(() => Playthrough.InDialogue, "her greeting");
        // She must greet the player from nearby. The player's height is dropped so that only the
        // distance on the ground is measured.
        Assert.InRange(Vector3.Distance(play.PlaceOf("Marisol"), Player.instance.Owner.Position.WithY(0)), 0, 4);
        Assert.NotEmpty(FurnishedRooms());
        // Turning down the talk leads on to the store instead of ending the visit.
        play.Answer("Not now");
        Assert.True(NpcShopManager.instance.screen.ActiveSelf);
        play.Press(Key.Escape);
        play.Until(() => !NpcShopManager.instance.screen.ActiveSelf, "the store to close");

        TimeSystem.instance.time = 19.4f;
        play.DismissNotice("We're closing");
        play.Until(() => Player.instance.externalInternal == Types.PlayerInternalExternal.EXTERNAL, "to be shown out");
        play.Wait(1.5f);
        TapShopDoor(play);
        play.Until("We are open from 8h to 20h");
        // The rooms that were furnished during the visit must be empty again once the player is
        // outside and the shop is shut.
        Assert.Empty(FurnishedRooms());
        Assert.Equal("marisol_off_duty", play.Character("Marisol").dialogueTimeline);

        // A jump of the clock must put her to work within two frames, without waiting for her walk
        // as in the morning.
        TimeSystem.instance.time = 12;
        play.Step(2);
        Assert.Equal("marisol_at_work", marisol.dialogueTimeline);
    }

    [Fact]
    public void The_ferry_leads_to_the_secret_society_and_on_to_the_end_of_the_blizzard()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        TimeSystem.instance.time = 20;
        play.GoToMap("SouthParadise");
        play.Give("FIFCard");
        // With only the first card, the ferry may offer Barracuda but not Virovedad. The second
        // card opens that crossing further down.
        TakeFerry(play, "Barracuda", refused: "Virovedad");

        // The catch is stowed beforehand because Finish hands in on its second talk. The amount
        // comes from the story, so a changed quest does not break the test.
        play.Stow("squid", Wanted("mouse_squid", "squid"));
        Finish(play, "Mouse");
        play.TalkTo("Mouse");
        play.Answer(Accept);
        play.TalkTo("Sable");
        play.ReadOn();
        play.Stow("octopus", Wanted("sable_initiation", "octopus"));
        play.Stow("piranha", Wanted("sable_initiation", "piranha"));
        Finish(play, "Sable");
        Assert.True(WorldChange.IsSet(WorldChange.SocietyMember));
        Assert.Equal(1, Items.instance.GetItem("GhostFishersMask")!.globalCount);

        play.Give("FIFCardD");
        TakeFerry(play, "Virovedad");
        WeatherManager.instance.SetWeather(Types.Weather.SNOW);
        play.Give("Coal", 5);
        play.Give("Wood", 10);
        Finish(play, "Yrsa");
        // The pattern binds tighter than &&, so this asks for both: the player is indoors and the
        // blizzard's end is not yet set.
        Assert.True(Player.instance.IsIndoors && WorldChange.IsSet("Fim da Nevasca Intensa") is false);
        Assert.Contains(WeatherManager.instance.snowStorm, blizzard => blizzard.IsPlaying);
        // The blizzard goes on playing, but on layers that the main camera does not draw while the
        // player is indoors.
        Assert.DoesNotContain(WeatherInView(), system => system.IsPlaying);
        // Olek's cod comes between Yrsa's two quests, and finishing her second starts the closing
        // scene that WatchToTheEnd sits through.
        play.Stow("cod", Wanted("olek_cod", "cod"));
        Finish(play, "Olek", "Chat");
        Finish(play, "Yrsa");
        play.WatchToTheEnd();
        Assert.True(WorldChange.IsSet("Fim da Nevasca Intensa"));
        Assert.False(Stage.Find("ColdBeacon").Exists());
        Assert.True(Stage.Find("Beacon")!.GetInChildren<Particles>().Exists());

        play.Visit("Tobias");
        play.Wait(3);
        // The ending must not play again, or leave its cinematic behind, once the player has gone
        // on to Tobias.
        Assert.False(CinematicSystem.instance.isOnCinematic);
        Assert.Empty(Stage.All<Cinematic>());
        play.GoHome();
        Assert.True(WorldChange.IsSet(WorldChange.SocietyMember));
    }

    [Fact]
    public void Drift_turns_up_in_the_grove_once_and_Mouse_prowls_the_plaza_by_night()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        TimeSystem.instance.time = 20;
        play.GoToMap("Barracuda");
        // Both places are noted on arrival: the pier to walk back to, and Mouse's post to measure
        // his prowling from.
        var (pier, post) = (Player.instance.Owner.Position, play.PlaceOf("Mouse"));
        play.Until(() => Vector3.Distance(post, play.PlaceOf("Mouse")) > 0.5f, "Mouse to stir");

        var grove = Stage.Find("Drift on the trail")!.Get<Collider>().Bounds.Center;
        // The condition also acts. Each round takes the player back to the pier and then up to the
        // grove, so that the trail is entered anew until the cinematic starts.
        play.Until(() =>
        {
            play.StandNear(pier);
            play.StandNear(grove - 2 * Vector3.UnitZ);
            return CinematicSystem.instance.isOnCinematic;
        }, "Drift to turn up", 0.5f);
        play.WatchToTheEnd();

        play.Restart();
        Assert.True(WorldChange.IsSet("Met Drift"));
        Assert.Equal(1, Items.instance.GetItem("BrassCompass")!.globalCount);
        // The meeting happens once, so after the restart its trigger must be gone while the flag
        // and the compass remain.
        Assert.False(Stage.Find("Drift on the trail").Exists());
    }

    /// <summary>The rain, snow and blizzard that the main camera draws.</summary>
    static IEnumerable<Particles> WeatherInView()
    {
        var weather = WeatherManager.instance;
        var mask = Camera.Main.CullingMask;
        // The shift binds tighter than &, so a system on layer 3 is tested against the mask's bit
        // of value 8.
        return weather.rain.Concat(weather.snow).Concat(weather.snowStorm).Where(system => (mask & 1 << system.Owner.Layer) != 0);
    }

    /// <summary>
    /// A room counts as furnished while the object that it refers to exists.
    /// </summary>
    static IEnumerable<OnHouseEnter> FurnishedRooms() => Stage.All<OnHouseEnter>().Where(room => room.reference.Exists());

    static void TapShopDoor(Playthrough play)
    {
        var doorstep = Stage.Find("tackle_shop door")!.Position;
        // Stands 2 units in front of the doorstep and taps 1 unit behind it, so that the tap falls
        // on the door and not on the ground before it.
        play.StandNear(doorstep - 2 * Vector3.UnitZ);
        play.TapWorld(doorstep + Vector3.UnitZ);
    }

    /// <summary>How many of a fish the quest asks for, as the story's files have it now.</summary>
    static int Wanted(string quest, string fish) => StoryFiles.Cast().Values.SelectMany(giver => giver.quests)
        .Single(sheet => sheet.quest == quest).needs.Single(need => need.fish == fish).count;

    static void TakeFerry(Playthrough play, string to, string? refused = null)
    {
        play.TalkTo("Bento");
        play.ReadOn();
        // Checked while the ferry's choices are showing. Without a refused destination the check
        // is skipped.
        Assert.False(refused is not null && play.CanTap(refused));
        play.Tap(to);
        play.Until(() => Stage.SceneName == to, "the crossing");
        // The scene's name changes before loading is done, and the calendar can only be closed
        // after that.
        play.UntilLoaded();
        play.CloseCalendar();
    }

    /// <summary>
    /// Takes on a quest in one talk and hands it in during the next, so whatever it asks for must
    /// already be in the player's hands. The greeting goes before the final answer in both talks,
    /// such as Chat and then Accept for Olek.
    /// </summary>
    static void Finish(Playthrough play, string giver, params string[] greeting)
    {
        play.TalkTo(giver);
        play.Answer([.. greeting, Accept]);
        play.TalkTo(giver);
        play.Answer([.. greeting, "Complete"]);
    }

    /// <summary>Lands the last of the three anchovies of Tobren's first quest and waits for his mark to show it can be handed in.</summary>
    static void LandTobrensAnchovies(Playthrough play)
    {
        // Stows two and really catches the third, so that the quest is completed by a catch.
        // ReadOn then clears the messages before the mark is awaited.
        play.Stow("anchovy", 2);
        play.CatchFish("anchovy");
        play.ReadOn();
        play.Until(() => play.Character("Tobren").finishedQuestIcon!.ActiveSelf, "the marker to change");
    }
}
