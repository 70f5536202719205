/*
 * Checks the story rules in a running game: character schedules, quest conditions, saved flags,
 * dialogue, cinematic sequences and the quest cards. The tests share the field play, which the
 * test framework makes anew for each test and Dispose ends. Most sequence tests go through
 * Perform, which numbers the steps, starts them and lets half a second pass, so a short sequence
 * is over when it returns and a waiting one is still running. Tests then drive the rest by
 * stepping, tapping or waiting on a condition.
 */
using static Tidewick.Types;

namespace Tidewick.Tests;

public sealed class StoryRulesTests : IDisposable
{
    readonly Playthrough play = Playthrough.AfterTutorial(seed: 3);

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_jump_of_the_clock_within_the_day_keeps_the_schedule_and_one_into_the_next_day_starts_it_afresh()
    {
        play.SailTo("SouthParadise");
        var clock = TimeSystem.instance;
        var marisol = play.Character("Marisol").Owner.Get<NpcRoutine>();
        bool[] Done() => [.. marisol.routineSettings.Select(setting => setting.alreadyDo)];
        // With the speed at zero the time changes through SetTime alone, so the flags depend on
        // nothing but the jumps made here.
        clock.speed = 0;
        clock.SetTime(8);
        play.Step(2);
        // At 8 two of the three entries are due, and the third follows at 20. Two frames are
        // stepped after each jump because the routine reacts to the clock as the game runs, not
        // inside SetTime.
        Assert.Equal([true, true, false], Done());

        clock.SetTime(20);
        play.Step(2);
        Assert.True(marisol.routinning, "the evening walk is under way");
        Assert.Equal([true, true, true], Done());
        play.Until(() => !marisol.routinning, "the walk to the park", 20);

        // Going from 20 to 3 is a step backwards, which counts as a new day: the flags are cleared
        // and the one entry due by 3 is marked again.
        clock.SetTime(3);
        play.Step(2);
        Assert.Equal([true, false, false], Done());

        clock.SetTime(23.6f);
        play.Step(2);
        // The jump from 23.6 to 0.2 crosses midnight with a small step, and must clear the flags
        // just as the large one did.
        clock.SetTime(0.2f);
        play.Step(2);
        Assert.True(marisol.routinning, "midnight starts the night's walk");
        Assert.Equal([true, false, false], Done());
    }

    [Fact]
    public void A_star_requirement_takes_the_one_fish_that_meets_it_and_unknown_names_are_never_met()
    {
        play.Stow("anchovy", 2);
        play.Stow("sardine", 1, level: 2);
        // Stars count from one while levels count from zero, so a value of 3 asks for level 2. The
        // sardine has that level but the wrong name, and the two anchovies have level 0, so
        // nothing matches yet.
        var stars = new Quest { type = Types.ItemType.FISH, itemName = "anchovy", condition = QuestCondition.STAR_EQUAL, value = 3 };
        Assert.False(stars.Completed(true));

        play.Stow("anchovy", 1, level: 2);
        Assert.True(stars.Completed(true));
        // Process must pick the fish that met the condition. Taking the first anchovy by name
        // would leave a level 2 fish behind instead of [0, 0].
        stars.Process();
        Assert.Equal([0, 0], Fishs.instance.inventoryFishs.Where(fish => fish.fish == "anchovy").Select(fish => fish.level));

        Assert.True(
            new Quest { type = Types.ItemType.ROD, itemName = "driftwood_rod", condition = QuestCondition.HAS_ITEM }.Completed(true));
        // An unknown item must fail outright: if it were counted as zero owned, 0 < 1 would make
        // this condition true.
        Assert.False(
            new Quest { type = Types.ItemType.ITEM, itemName = "Unobtainium", condition = QuestCondition.QUANTITY_SMALLER_THAN,
                value = 1 }.Completed(true));
        // The condition has a name and an operator but no amount after it, and must come out as
        // false rather than throw.
        Assert.False(new Dialogue { condition = DialogueCondition.HAS_ITEM, conditionName = "Wood;>=" }.CanGetDialogue());
    }

    [Fact]
    public void Completing_a_rewardless_quest_by_its_message_stops_its_only_countdown()
    {
        var countdown = new SpecialQuestAction { specialAction = SpecialAction.CRONOMETER, fValue = 1, c_SetWorldChange = true };
        countdown.setWorldChange.worldBool = new WorldBool("Stew Burnt", true);
        var msg = new Msg { uid = "errand", questName = "errand",
            questSettings = { quests = [new Quest { specialQuestAction = [countdown] }] } };
        QuestLogManager.instance.AddQuest(msg.ToQuestLog("tobren"));
        // Adding the quest does not by itself get its countdown going here; this call does, and
        // the check below makes sure that there is one to stop.
        QuestLogManager.instance.InitSpecialActions();
        Assert.Single(CronometerManager.instance.cronometers);

        QuestLogManager.instance.CompleteQuest(msg);
        // Two seconds outlast the one-second countdown, so a timer left running would have set the
        // flag by now.
        play.Wait(2);

        Assert.False(WorldChange.IsSet("Stew Burnt"));
    }

    [Fact]
    public void A_save_with_more_flags_than_the_game_knows_still_loads()
    {
        // All 500 values are 1, so the known flags at the front must come out set while the
        // surplus is passed over.
        SecurePrefs.set("world_change_values", string.Concat(Enumerable.Repeat("1|", 500)));
        WorldChange.instance.load();
        play.Step();

        Assert.True(WorldChange.IsSet("met drift"));
    }

    [Fact]
    public void A_progressive_variant_shows_every_text_and_stays_on_the_last()
    {
        var variant = new Dialogue { progressionType = DialogueProgression.PROGRESSIVE, texts = ["a", "b", "c"] };
        var msg = new Msg { dialogues = [variant] };

        // Four takes from three texts: the position moves on with each take and stops at the last,
        // so "c" comes twice.
        Assert.Equal(["a", "b", "c", "c"], Enumerable.Range(0, 4).Select(_ => msg.TakeText(variant)));
    }

    [Fact]
    public void A_sequence_saves_the_money_as_it_starts_and_ends_even_when_its_steps_are_faulty()
    {
        var first = Stage.Create("First").Add(new CinematicIdentifier { identifier = "Twin" });
        var second = Stage.Create("Second").Add(new CinematicIdentifier { identifier = "Twin" });
        // Lets both components live through a frame before the second goes, so that the lookup at
        // the end has to cope with a name whose later holder was destroyed.
        play.Step();
        second.Owner.Destroy();
        // The faults are a step with nothing but an index, a wait on an identifier that nobody
        // carries, and a jump to step 99 of a three-step list. None may hang the sequence: the one
        // real wait lasts a second, within the limit of two used below.
        var sequence = Stage.Create("Faulty").Add(new Cinematic
        {
            steps =
            [
                new() { index = 0 },
                new() { index = 1, cinematicStep = CinematicStep.WAIT_ACTIVE_DEACTIVE, waitActiveDeactive = { identifierName = "Nobody" } },
                new() { index = 2, cinematicStep = CinematicStep.WAIT, wait = { time = 1 }, forceNext = 99 },
            ],
        });
        Player.instance.SetMoney(4321);
        sequence.ActiveThisCinematic();
        // No frame is stepped between the start and this check, so the save has to happen inside
        // ActiveThisCinematic. It searches the stored values for the amount instead of relying on
        // a key.
        Assert.Contains(SecurePrefs.instance.data!.data, entry => entry.Value.ToString()!.Contains("4321"));

        play.Until(() => !CinematicSystem.instance.isOnCinematic, "the sequence to end", 2);

        Assert.Equal(1, SecurePrefs.getInt("cinematic_Faulty"));
        Assert.Same(first, CinematicSystem.instance.GetCinematicIdentifier("Twin"));
    }

    [Fact]
    public void A_single_arrow_finds_its_marker_among_many_and_is_removed_without_it()
    {
        // Carries the same component as the goal, so a search that took the first Identifier it
        // met would point at the wrong object.
        Stage.Create("Decoy").Add<Identifier>();
        var marker = Stage.Create("Goal").Add<Identifier>().Owner;

        Perform(new CinematicSettings { cinematicStep = CinematicStep.FOCUS_ARROW, arrowItem = { itemName = "Goal" } });
        // The arrow is not a real child of its marker; it holds a reference to it in PseudoChild,
        // which is what shows where it points.
        Assert.Same(marker, Assert.Single(Stage.FindAllWithTag(StoryTags.Arrow)).Get<PseudoChild>().pseudoParentReference);

        Perform(new CinematicSettings
        {
            cinematicStep = CinematicStep.FOCUS_ARROW,
            arrowItem = { itemName = "Goal", destroyArrows = true },
        });
        Assert.Empty(Stage.FindAllWithTag(StoryTags.Arrow));
        // Removal must take the arrow and leave the object it pointed at.
        Assert.True(marker.Exists());
    }

    [Fact]
    public void A_sequence_waits_for_new_fish_and_then_boards_the_boat_and_opens_a_talk()
    {
        // These five are owned before the step begins. As the condition counts from that moment,
        // they must not satisfy its quantity of 2.
        play.Stow("anchovy", 5);
        var twoMore = new ItemCondition { type = Types.ItemType.FISH, anyItem = true, startCountingFromNow = true, quantity = 2 };
        var tobren = play.Character("Tobren");
        Perform(
            new() { cinematicStep = CinematicStep.HAS_FISH, hasFish = { items = [twoMore] } },
            new() { cinematicStep = CinematicStep.AUTOMATIC_ENTER_SHIP, automaticShipEnter = { enter = true } },
            new() { cinematicStep = CinematicStep.FORCE_START_DIALOGUE, forceNpcDialogue = { npc = tobren, wait = true } });
        // Perform has let half a second pass, so an avatar still off the boat shows that the first
        // step is holding the sequence back.
        Assert.False(Player.instance.driving.Exists());

        play.Stow("sardine", 2);
        play.See("My stomach has been");
        // With wait set, the sequence stays open for as long as the talk does, and ends once the
        // answer has closed it.
        Assert.True(Player.instance.driving.Exists() && CinematicSystem.instance.isOnCinematic);
        play.Answer("Not now");
        play.Until(() => !CinematicSystem.instance.isOnCinematic, "the sequence to end", 1);
    }

    [Fact]
    public void Holding_Complete_is_no_tap_and_neither_is_a_press_on_the_closing_box()
    {
        var box = MsgManager.instance;
        play.Stow("anchovy", 3);
        play.TalkTo("Tobren");
        play.Answer("I'll do it!");
        play.TalkTo("Tobren");
        play.ReadOn();

        play.Hold(play.Reach("DialogueBox/Complete"));
        play.Wait(0.5f);
        // Pressing and holding must not close the box; the quest completes on release, as the flag
        // checked below shows.
        Assert.False(box.hiding);
        play.Release();
        Assert.True(WorldChange.IsSet("quest_1 done"));

        play.ReadOn();
        // The message completes "errand" when it is tapped away. That quest is not logged yet, so
        // the first tap has nothing to complete.
        var line = new Msg { dialogues = [new Dialogue { texts = ["complete"] }], uidComplete = "errand" };
        Perform(new CinematicSettings { cinematicStep = CinematicStep.SHOW_NPC_DIALOGUE, showNPCDialogue = { msg = line } });
        play.Until(() => box.setaContinueObj.ActiveSelf, "the line");
        play.TapAt(play.Runtime.DisplaySize / 2);
        Assert.True(box.hiding && Playthrough.InDialogue);
        // Logged between the two taps, while the box is already closing. If the second tap were
        // handled too, it would complete the quest and remove it from the log.
        QuestLogManager.instance.AddQuest(new QuestLog { questName = "errand" });
        play.TapAt(play.Runtime.DisplaySize / 2);
        Assert.True(QuestLogManager.IsLogged("errand"));
    }

    [Fact]
    public void A_line_shows_its_arrow_only_before_a_line_of_its_speaker_and_closing_shrinks_every_button()
    {
        var box = MsgManager.instance;
        var answers = new[] { box.yesButtonObj, box.noButtonObj, box.setaContinueObj, box.completeButtonObj };
        var kept = new Dialogue { texts = ["yes"] };
        // The first two lines name no speaker picture and the third has one. The condition of the
        // second is not met, so it brings no text of its own.
        Perform(Line(kept), Line(new Dialogue { condition = DialogueCondition.HAS_QUEST, conditionName = "nothing" }), Line(null));

        var seen = new List<(bool Shown, float Scale, bool Kept)>();
        for (var line = 0; line < 3; line++)
        {
            play.Until(() => box.setaContinueObj.ActiveSelf, "the line");
            // The arrow object is active in all three readings, so its scale tells whether it can
            // be seen.
            seen.Add((box.setaContinueObj.ActiveSelf, box.setaContinueObj.LocalScale.X, box.currentDialogue == kept));
            play.TapAt(play.Runtime.DisplaySize / 2);
            // Gives the tap time to take effect; the arrow may still be active from the line
            // before, and the wait above would then return at once with the old state.
            play.Step(2);
        }
        // The first line is followed by one of the same speaker, so its arrow has scale 1. The
        // second precedes another speaker and the third is the last, so both have 0. The second
        // also keeps the variant of the first, as its own was refused.
        Assert.Equal([(true, 1f, true), (true, 0f, true), (true, 0f, false)], seen);
        play.Until(() => !Playthrough.InDialogue, "the box to close", 2);
        Assert.All(answers, answer => Assert.Equal(Vector3.Zero, answer.LocalScale));

        play.Stow("anchovy", 3);
        play.TalkTo("Tobren");
        play.Answer("I'll do it!");
        play.TalkTo("Tobren");
        play.Until(() => box.completeButtonObj.ActiveSelf, "the quest to be offered as complete");
        // Closing left this button at scale zero, so opening it again has to restore the size as
        // well as activate it.
        Assert.Equal(Vector3.One, box.completeButtonObj.LocalScale);

        static CinematicSettings Line(Dialogue? variant) => new()
        {
            cinematicStep = CinematicStep.SHOW_NPC_DIALOGUE,
            showNPCDialogue =
            {
                msg = variant is null
                    ? new Msg { dialogues = [new Dialogue { texts = ["no"] }], spritePath = "characters/nico" }
                    : new Msg { dialogues = [variant] },
            },
        };
    }

    [Fact]
    public void The_equip_card_of_a_rod_is_green_only_for_the_rod_in_hand_even_when_another_shares_its_name()
    {
        var held = Rods.GetRod();
        var (twin, other) = (Rods.instance.rods.First(rod => rod != held), Rods.instance.rods.Last(rod => rod != held));
        // Gives two rods one display name, so comparing display names would turn the twin's card
        // green; the rod has to be matched by uniqueName.
        twin.showName = held.showName;
        var card = Stage.Create("Card");
        var view = card.Add(new QuestRequiredItemView { image = card.Add(new Image()), quantity = Stage.Create("Count", card).Add(new Label()) });

        Assert.All(new[] { (held, Color.Green), (twin, Color.Red), (other, Color.Red) }, test =>
        {
            view.Build(new Quest { type = Types.ItemType.ROD, condition = QuestCondition.ITEM_EQUIPPED, itemName = test.Item1.uniqueName });
            Assert.Equal(test.Item2, view.quantity.Color);
        });
    }

    [Fact]
    public void The_equip_card_of_a_boat_is_green_only_for_the_show_name_of_the_boat_in_use()
    {
        var sailed = Ships.instance.GetActual();
        // The list of boats can hold empty places, which have to be skipped before comparing.
        var other = Ships.instance.ships.First(boat => boat is not null && boat != sailed)!;
        var card = Stage.Create("Card");
        var view = card.Add(new QuestRequiredItemView { image = card.Add(new Image()), quantity = Stage.Create("Count", card).Add(new Label()) });

        // Boats are matched the other way round from rods: itemName holds the showName, and even
        // the uniqueName of the boat in use gives red.
        Assert.All(new[] { (sailed.showName, Color.Green), (sailed.uniqueName, Color.Red), (other.showName, Color.Red) }, test =>
        {
            view.Build(new Quest { type = Types.ItemType.SHIP, condition = QuestCondition.ITEM_EQUIPPED, itemName = test.Item1 });
            Assert.Equal(test.Item2, view.quantity.Color);
        });
    }

    [Fact]
    public void Steps_whose_calls_fail_pass_the_fault_over_and_the_sequence_goes_on()
    {
        // Announces the two faults in advance, since the steps below provoke them on purpose.
        play.ExpectFault("switching Touchy", "its enable hook throws on purpose");
        play.ExpectFault("changing the EXP of the avatar", "the level table is emptied on purpose");
        // Starts disabled so that the throwing hook first runs when the sequence enables it, not
        // while the scene is being set up.
        var touchy = Stage.Create("Touchy").Add(new Touchy { Enabled = false });
        var (levels, money) = (LevelManager.instance.levels, Player.instance.GetMoney());
        LevelManager.instance.levels = [];
        Perform(
            new()
            {
                cinematicStep = CinematicStep.SET_COMPONENT_STATE,
                setComponentState = { target = touchy.Owner, componentName = nameof(Touchy), state = true },
            },
            new() { cinematicStep = CinematicStep.SET_PLAYER_VALUES, playerValues = { valueType = ScreenEffectType.EXP, setType = PlayerValuesType.ADD, value = 10 } },
            new() { cinematicStep = CinematicStep.SET_PLAYER_VALUES, playerValues = { valueType = ScreenEffectType.MONEY, setType = PlayerValuesType.ADD, value = 5 } });
        // The table goes back only after Perform has let the steps run, as the EXP step needs it
        // empty in order to fail.
        LevelManager.instance.levels = levels;

        // Enabled is true although its hook threw, and the money arrived although the step before
        // it failed.
        Assert.Equal((true, money + 5), (touchy.Enabled, Player.instance.GetMoney()));
        Assert.Equal(["switching Touchy", "changing the EXP of the avatar"],
            play.RecentLog.Where(line => line.Kind == LogKind.CaughtFault).Select(line => line.Message.Split(':')[0]));
    }

    sealed class Touchy : Component
    {
        protected override void OnEnable() => throw new InvalidOperationException("A hook that fails.");
    }

    [Fact]
    public void Every_link_of_every_character_leads_to_a_message_and_every_step_gets_a_caption()
    {
        // A set, because several messages may start the same quest and the count below is of
        // distinct names.
        var quests = new HashSet<string>();
        foreach (string scene in new[] { "SouthParadise", "Barracuda", "Virovedad", "MyIsland" })
        {
            play.GoToMap(scene);
            foreach (var npc in Stage.All<NpcSettings>(includeInactive: true))
            {
                // A negative index means that there is no link, so those are left out before
                // looking up the target.
                var links = npc.msgs.SelectMany(LinksOf).Where(link => link >= 0);
                Assert.All(links, link => Assert.Contains(npc.msgs, msg => msg.id == link));
                // Skins and rods have lookups of their own, and other types go through
                // GetItemValues. The entry's name is passed along so that a failure tells which
                // article is at fault.
                Assert.All(npc.shopItem.items, entry => Assert.True(entry.type switch
                {
                    Types.ItemType.SKIN => entry.GetSkin() is not null,
                    Types.ItemType.ROD => entry.GetRod() is not null,
                    _ => entry.GetItemValues() is not null,
                }, entry.name));
                quests.UnionWith(npc.msgs.Where(msg => msg.WillStartQuest()).Select(msg => msg.questName));
            }
            Stage.Create("Captions").Add<AutoAllBuilder>().UpdateAllTags();
            // The captions exist only after UpdateAllTags has filled stepsDic; the last one has to
            // be the end marker.
            Assert.All(Stage.All<Cinematic>(), sequence => Assert.EndsWith("- : FIM", sequence.stepsDic[sequence.stepsDic.Count - 1].tag));
        }

        // This figure follows the story data, so it has to change when a quest is added or
        // removed.
        Assert.Equal(30, quests.Count);
        Assert.All(quests, quest => Assert.True(Localisation.Has(quest) && Localisation.Has(quest + "_desc"), quest));
    }

    void Perform(params CinematicSettings[] steps)
    {
        // The steps get their place in the list as index, so callers need not number them.
        foreach (var (index, step) in steps.Index())
            step.index = index;
        Stage.Create("Sequence").Add(new Cinematic { steps = steps, destroyOnComplete = false }).ActiveThisCinematic();
        play.Wait(0.5f);
    }

    /// <summary>
    /// Gathers the message indices that a message can lead to, including those of its variants and
    /// their buttons. A new kind of link has to be added here, or the test above will not check it.
    /// </summary>
    static IEnumerable<int> LinksOf(Msg msg) =>
    [
        msg.nextMsg, msg.yesMsg, msg.noMsg, msg.onCompleteMissionIndex,
        msg.onEndForceMissionIndex, msg.onEndForceIndexYesMsg, msg.onEndForceIndexNoMsg,
        .. msg.dialogues.Select(variant => variant.nextIndex),
        .. msg.dialogues.SelectMany(variant => variant.customButtons)
        .SelectMany(button => new[] { button.msgIndex, button.onEndForceIndexMsg }),
    ];
}
