/*
 * Covers fishing where the place matters: baited water, secret spots, boss lairs, the deep sea and
 * duels against a rival. A test brings the avatar or the boat near a spot read from the running
 * scene, taps the water, waits for the bite and then wins, loses or gives up through the
 * Playthrough helpers. World positions put the ground plane in X and Z, while the fishing-area
 * checks take the same two numbers as X and Y, so the code converts between them.
 */
namespace Tidewick.Tests;

/// <summary>Baits, legendary and secret spots, bosses and duels.</summary>
public sealed class FishingSpotJourneys
{
    static FishCatchManager Battle => FishCatchManager.instance;

    [Fact]
    public void Baits_bring_big_fish_and_a_legendary_one_that_earns_a_lent_rod()
    {
        using var play = Playthrough.AfterTutorial(seed: 3);
        play.Give("WormBait", 2);
        play.Give("LegendaryBait");
        play.OpenPouch("Food");
        // The second worm bait is tapped while the first is at work and must not be used up, which
        // is why one of the two remains below.
        foreach (var bait in new[] { "WormBait", "WormBait", "LegendaryBait" })
            play.TapOnCard(play.ItemCard(bait).useBtnWithText!);
        Assert.Equal(1, Items.instance.GetItem("WormBait")!.globalCount);
        play.Tap("PouchClose");
        play.See("BaitCooldown");

        play.Hook("mullet");
        Assert.InRange(Battle.currentFish!.size, 0.5f, 0.8f);
        play.GiveUp();
        play.Until(() => LegendaryManager.instance.legendaries.Count > 0, "a legendary fish to surface", seconds: 14);
        var spot = LegendaryManager.instance.legendaries[0].Owner;
        Assert.True(FishingSpotManager.instance.IsInDeedSea(new Vector3(spot.Position.X, spot.Position.Z, 0)));

        play.Board();
        // Puts the boat 4 units from the fish along Z and taps 1.5 units from it on the same side,
        // so the cast lands between the two.
        Ship.instance.Owner.Position = spot.Position + new Vector3(0, 0, 4);
        play.Wait(2);
        play.TapWorld(spot.Position + new Vector3(0, 0, 1.5f));
        play.UntilBite();
        Assert.Equal("moonlit_koi", Battle.currentFish!.fish.name);
        play.Until(() => OfferManager.instance.IsOpen(), "the loan");
        play.Tap("Accept");
        play.Wait(2.5f);
        // No rod was equipped here, so a limit equal to the legendary rod's own maximum shows that
        // the accepted loan is in use in this battle.
        Assert.Equal(Rods.GetRod("legendary_rod")!.GetMax(getOriginalValue: true), Battle.player.myBar.maxValue);
        Assert.True(Battle.battleValue.value < 0);
        play.WinBattle();
    }

    [Fact]
    public void A_secret_spot_pays_once_and_a_boss_stays_until_it_is_beaten()
    {
        using var play = Playthrough.AfterTutorial(seed: 5);
        play.SailTo("SouthParadise");
        play.CloseCalendar();
        var secret = Stage.All<SecretSpot>().Single(spot => spot.uniqueID == "south_1").Owner.Position.WithY(0);
        play.StandNear(secret);
        play.TapWorld(secret);
        play.CloseReward("Sun Mask");
        // The same tap once more: the reward has been paid, so the spot now behaves like plain
        // water and gives a bite.
        play.TapWorld(secret);
        play.UntilBite();
        play.GiveUp();

        var lair = Assert.Single(BossManager.instance.bosses).Owner.Position;
        play.StandNear(lair);
        play.TapWorld(lair);
        play.LoseBattle();
        Rods.GetRod("corsair_rod")!.Equip();
        // The lair is tapped again without leaving the map, so the boss must have stayed after
        // winning. A stronger result is expected only once the other rod is equipped, and the
        // records then hold one loss and one win.
        play.TapWorld(lair);
        play.WinBattle(dismissCard: false);
        var boss = Fishs.GetFish("old_whiskers")!;
        Assert.Equal((1, 1), (boss.loses, boss.wins));
        Assert.Equal(1, Items.instance.GetItem("JadeTurtle")!.globalCount);

        // Both the beaten boss and the paid spot must stay gone when the map is loaded from the
        // save.
        play.Restart();
        Assert.Empty(BossManager.instance.bosses);
        Assert.DoesNotContain(Stage.All<SecretSpot>(), spot => spot.uniqueID == "south_1");
    }

    [Theory]
    [InlineData("MyIsland")]
    [InlineData("SouthParadise")]
    [InlineData("Barracuda")]
    [InlineData("Virovedad")]
    public void Every_secret_spot_pays_and_the_boat_can_fish_wherever_a_legend_may_surface(string map)
    {
        using var play = Playthrough.AfterTutorial();
        if (map != Stage.SceneName)
            play.SailTo(map);
        foreach (var secret in Stage.All<SecretSpot>())
        {
            var cell = secret.Owner.Position.WithY(0);
            play.StandNear(cell);
            play.TapWorld(cell);
            play.Until(() => !secret.Exists(), $"{secret.uniqueID} to pay", seconds: 10);
            play.CloseReward();
        }

        var water = FishingSpotManager.instance;
        // Runs from -100 to 99 on both axes, which makes 200 by 200, or 40,000 cells. The count
        // below must therefore reach at least a tenth of the square.
        var range = Enumerable.Range(-100, 200).ToList();
        var deep = range.SelectMany(x => range.Select(z => new Vector3(x, z, 0))).Where(water.IsInDeedSea).ToList();
        Assert.InRange(deep.Count, 4_000, 40_000);
        Assert.DoesNotContain(deep, cell => !water.IsInFishingArea(cell));

        play.Board();
        var (boat, mooring) = (Ship.instance.Owner, Ship.instance.Owner.Position);
        play.SteerTo(mooring + boat.Forward * 10);
        // Turns the cells back into world positions and takes the one with the largest dot product
        // along the bow. With the bow towards +Z, a cell at Z 90 beats one at Z 40, whatever its
        // X.
        var farthest = deep.Select(cell => new Vector3(cell.X, 0, cell.Y)).MaxBy(cell => Vector3.Dot(cell, boat.Forward));
        // The hull keeps its picture off the edge of the sea, and the cast has to make up the rest.
        play.SteerTo(farthest, reach: Ship.instance.rbody.Radius + 1, seconds: 90);
        play.Release();
        play.Wait(2);
        Assert.True(Player.instance.CanCastTo(farthest), "the farthest deep water is within a cast of the boat");
        play.TapWorld(play.FindWater(Player.instance.CanCastTo));
        play.UntilBite();
    }

    [Fact]
    public void A_roaming_boss_can_be_hooked_at_each_haunt_and_says_when_it_moves_on()
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo("Barracuda");
        HashSet<BossController> met = [];
        var haunts = BossManager.instance.bosses[0].Owner.Parent!.Children.Count;
        // Meeting the same boss object twice adds nothing to the set, so the loop runs until each
        // haunt has been seen, with 20 fights as its limit.
        for (var fight = 0; fight < 20 && met.Count < haunts; fight++)
        {
            var boss = Assert.Single(BossManager.instance.bosses);
            var lair = boss.Owner.Position;
            met.Add(boss);
            play.StandNear(lair);
            // The water must be both in casting range and within 3 units of the lair, or the bite
            // could come from an ordinary fish.
            play.TapWorld(play.FindWater(cell => Player.instance.CanCastTo(cell) && Vector3.Distance(cell, lair) <= 3));
            play.UntilBite();
            Assert.Equal("captain_snap", Battle.currentFish!.fish.name);
            play.GiveUp();
            play.DismissNotice(Localisation.Translate("boss_moved_on"));
        }
        Assert.Equal(3, met.Count);
    }

    [Fact]
    public void A_timed_duel_is_won_by_a_lead_and_an_untimed_one_lost_by_a_tie()
    {
        using var play = Playthrough.AfterTutorial();
        var duel = ChallengeManager.instance;
        // The duel's terms point at messages 1 and 2, so the rival needs at least three. The
        // message that GetMission returns afterwards tells a win from a loss.
        var rival = NPCs.instance.GetNpcs(Types.Maps.MY_ISLAND).First(npc => npc.msgs.Count > 2);
        Challenge Terms(bool timed, int limit) => new()
        {
            cronometerToFinish = timed, challengeCountToFinish = limit,
            onWinSetNpcDialogueIndex = true, w_npcReference = rival, w_npcIndex = 1,
            onLoseSetNpcDialogueIndex = true, l_npcReference = rival, l_npcIndex = 2,
        };

        // Without a catch limit, only the 60-second countdown can end this duel. One catch against
        // none is the lead that wins it, and saving is barred while it lasts.
        duel.StartChallenge(Terms(timed: true, Challenge.NoLimit));
        CronometerManager.instance.InstantiateCronometer(new SpecialQuestAction { fValue = 60 });
        play.CatchFish("anchovy");
        Assert.Equal(1, duel.playerGraphic.challengerCount);
        Assert.False(SaveLoad.CanSave());
        play.Until(() => !duel.inChallenge, "the countdown to end the duel", seconds: 70);
        Assert.Same(rival.msgs[1], rival.GetMission());

        duel.StartChallenge(Terms(timed: false, limit: 1));
        play.CatchFish("anchovy");
        // The rival's point arrives during a battle. It makes the score one each, which ends the
        // duel as a loss and must close the open battle too.
        play.Hook("anchovy");
        Assert.True(duel.inChallenge);
        duel.AddPoint(player: false);
        play.UntilGone("DuelScreen", seconds: 1);
        Assert.Same(rival.msgs[2], rival.GetMission());
        Assert.False(FishCatchManager.IsOpen);
    }
}
