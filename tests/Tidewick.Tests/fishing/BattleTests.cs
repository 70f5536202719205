/*
 * Fights fish battles in a running game and checks their length, grading, outcome and clean
 * ending. Most tests call Open, which forces a species and starts a hunt, then act on the shared
 * FishCatchManager and read its battle value or the counters of the fish. That manager outlives a
 * single battle, so tests with several battles call EndHunt before opening the next. The cast test
 * goes through the real tap on water instead.
 */
using Xunit.Abstractions;

namespace Tidewick.Tests;

public sealed class BattleTests(ITestOutputHelper output)
{
    static FishCatchManager Battle => FishCatchManager.instance;

    [Theory]
    [InlineData("driftwood_rod", "anchovy")]
    [InlineData("bamboo_rod", "clownfish")]
    [InlineData("fibreglass_rod", "blue_tang")]
    [InlineData("coral_rod", "moray_eel")]
    [InlineData("glacier_rod", "frost_shark")]
    public void With_a_matching_rod_timed_pushes_win_in_ten_to_thirty_seconds_and_none_lose(string rod, string species)
    {
        using var play = Playthrough.AfterTutorial();
        Rods.GetRod(rod)!.Equip();
        List<float> seconds = [];
        // All nine fights must be won, but only the median time is held to the range: with nine
        // sorted times, index 4 is the middle one, so a few unusually short or long fights do no
        // harm.
        for (var battle = 0; battle < 9; battle++)
        {
            Open(species);
            var start = Clock.UnscaledTime;
            play.PushUntilDecided();
            Assert.True(Battle.battleValue.win());
            seconds.Add(Clock.UnscaledTime - start);
            Battle.EndHunt();
        }
        output.WriteLine(string.Join(" ", seconds.Order().Select(time => $"{time:0}")));
        Assert.InRange(seconds.Order().ElementAt(seconds.Count / 2), 10, 30);

        // A deliberate defeat follows, and the count of exactly one loss shows that none of the
        // nine fights was booked as lost.
        Open(species);
        play.LoseBattle();
        Assert.Equal(1, Fishs.GetFish(species)!.loses);
    }

    [Fact]
    public void The_tutorials_monster_beats_the_first_rod_quickly()
    {
        using var play = Playthrough.AfterTutorial();
        Open("inkwell");
        var start = Clock.UnscaledTime;
        Assert.False(play.FightBattle());
        Assert.InRange(Clock.UnscaledTime - start, 0, 15);
    }

    [Fact]
    public void A_cast_that_its_avatar_is_hidden_during_ends_and_gives_back_the_avatar_and_the_screen()
    {
        using var play = Playthrough.AfterTutorial();
        play.TapNearestWater();
        play.Until(() => Fishing.instance.isFishing, "the cast");
        play.Wait(0.5f);

        // As the screens do when they make way for an editor and come back.
        Player.instance.Owner.SetActive(false);
        // A frame has to run while the avatar is inactive, or the cast would never meet the
        // interruption.
        play.Step();
        Player.instance.Owner.SetActive(true);
        play.Wait(1);

        Assert.False(Fishing.instance.isFishing);
        Assert.True(play.CanTap("Pouch") && Player.instance.CanMove());
    }

    [Fact]
    public void A_push_is_graded_by_both_bars_and_lands_its_difference()
    {
        // Damage is the player's bar minus the fish's, negated when inverted: 29 - 8 gives 21, and
        // 12 - 7 inverted gives -5. PERFECT lands one and a half times the difference, 28 becoming
        // 42. Halves go to the even number, so 1.5 lands as 2 and 0.5 as 0.
        using var play = Playthrough.AfterTutorial();
        (float Player, float Fish, bool Inverted, string Grade, int Damage)[] cases =
        [
            (34, 6, false, "PERFECT", 42), (34, 6, true, "PERFECT", -42), (29, 8, false, "WOW", 21), (22, 8, false, "GOOD", 14),
            (15.5f, 14, false, "OK", 2), (10.5f, 10, false, "BAD", 0), (12, 7, true, "MISS", -5), (10, 20, false, "BAD", -10),
        ];
        foreach (var (player, fish, inverted, grade, damage) in cases)
        {
            Open("anchovy");
            // No frame runs between setting the bars and PushFish, so the bars cannot move away
            // from the values under test.
            Battle.PushContinue();
            (Battle.player.myBar.value, Battle.fish.myBar.value, Battle.fish.inverted) = (player, fish, inverted);
            Battle.PushFish();
            Assert.True(Battle.battleResultController.results[Enum.Parse<Types.BattleResult>(grade)].ActiveSelf,
                $"{player} against {fish}");
            // The hit flies before it counts, so the value is read only after a wait.
            play.Wait(0.8f);
            Assert.Equal(damage, Battle.battleValue.value);
            Battle.EndHunt();
        }
    }

    [Fact]
    public void Giving_up_cannot_take_back_a_win_and_a_flying_hit_dies_with_its_battle()
    {
        using var play = Playthrough.AfterTutorial();
        var anchovy = Open("anchovy");
        // This decides the battle as a win, so giving up afterwards must leave the counts at one
        // win and no surrender.
        Battle.battleValue.addValue(100);
        play.GiveUp();
        Assert.Equal((1, 0), (anchovy.wins, anchovy.giveUps));

        Open("anchovy");
        Battle.fish.Damage(20);
        // The battle ends while the hit is still in the air. The later wait of 0.9 seconds is long
        // enough for a hit to land, so a value of 0 shows that it did not carry over.
        play.Wait(0.2f);
        Battle.EndHunt();
        Open("anchovy");
        play.Wait(0.9f);
        Assert.Equal(0, Battle.battleValue.value);
    }

    [Fact]
    public void A_new_rod_starts_on_clean_limits_and_the_fish_pulls_on()
    {
        using var play = Playthrough.AfterTutorial();
        play.LearnSpells(Types.Effect.STRENGTH);
        Open("anchovy");
        play.Wait(1.5f);
        play.Tap("Spell1");

        // The rod changes in mid-battle, after the spell was cast under the first one.
        Rods.GetRod("bamboo_rod")!.Equip();
        play.Wait(6);

        Assert.Equal(38, Battle.player.myBar.maxValue);
        Assert.Equal(-15, Battle.battleValue.value, tolerance: 0.2f);
    }

    [Fact]
    public void An_upgrade_to_a_shorter_charge_time_does_not_stop_the_recharge()
    {
        using var play = Playthrough.AfterTutorial();
        play.LearnSpells(Types.Effect.STRENGTH);
        Player.instance.AddMoney(1000, false, null);
        play.OpenPouch("PouchTabSpells");
        var card = play.Card<SkillCardView>(card => card.reference!.type == Types.Effect.STRENGTH);
        // The time left is set one second above the full charge time of the second level, so after
        // the upgrade it exceeds what that level allows.
        var spell = card.reference!;
        (spell.currentCharge, spell.currentChargeTime) = (0, spell.levels[1].timeToCharge + 1);

        card.UpgradeSpell();
        // Taking one charge leaves room for the recharge that is awaited, which gets one full
        // charge time and a second to spare.
        spell.currentCharge--;

        play.Until(() => spell.currentCharge == spell.CurrentLevel.maxCharges, "a new charge", spell.CurrentLevel.timeToCharge + 1);
    }

    /// <summary>
    /// The species and level are forced before StartHunt, which picks the fish. The returned record
    /// is the catalogue's, so callers can read its counters after the battle.
    /// </summary>
    static Fish Open(string species)
    {
        (Global.instance.forceFish, Global.instance.forceFishLevel) = (species, 1);
        Battle.StartHunt(new Int3(0, 0, 0), Types.FishingArea.RED);
        return Battle.currentFish!.fish;
    }
}
