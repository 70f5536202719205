/*
 * Checks two rules in a running game: which rival pictures the scoreboard shows, and when a
 * legendary fish entry passes. Both tests run a table of cases against one playthrough, so each
 * case must also undo or ignore what the previous one left.
 */
namespace Tidewick.Tests;

public sealed class DuelAndSpotTests
{
    [Fact]
    public void The_rival_side_of_the_scoreboard_shows_exactly_the_pictures_that_draw_the_rival()
    {
        using var play = Playthrough.AfterTutorial();
        var rival = ChallengeManager.instance.enemyGraphic;
        var rig = rival.skeletonViews[0].Rig;
        var cases = new (string Skin, string[] Shown)[] { ("sable", ["sable"]), ("luma", ["luma"]), ("harbour-guide", []) };

        Assert.All(cases, test =>
        {
            rival.Build(new Skeleton { Rig = rig, Skin = test.Skin });
            Assert.Equal(test.Shown, rival.skeletonViews.Where(view => view.Owner.ActiveSelf).Select(view => view.Skin));
        });
    }

    static ChancePerScene On(Types.Maps map, float chance) => new() { map = map, spawnChance = chance };

    [Fact]
    public void A_legendary_entry_passes_only_on_its_own_map_and_a_broken_entry_ends_the_walk_with_false()
    {
        using var play = Playthrough.AfterTutorial();
        // The fault is announced beforehand because the null entry below provokes it.
        play.ExpectFault("testing where coelacanth may surface", "one entry is missing on purpose");
        var here = Maps.instance.GetCurrentMap()!.map;
        var elsewhere = here == Types.Maps.BARRACUDA ? Types.Maps.VIROVEDAD : Types.Maps.BARRACUDA;
        // Chances of 0 and 1 leave nothing to luck. In the last case the null stops the walk
        // before the entry that would have passed.
        var cases = new (ChancePerScene[] Chance, bool Passes)[]
        {
            ([On(here, 1)], true),
            ([On(here, 0), On(here, 1)], true),
            ([On(elsewhere, 1)], false),
            ([On(here, 0), null!, On(here, 1)], false),
        };

        Assert.All(cases, test =>
            Assert.Equal(test.Passes, new LegendaryFishSettings { fishName = "coelacanth", chance = test.Chance }.Fill()));
        Assert.Single(play.RecentLog, line => line.Kind == LogKind.CaughtFault && line.Message.Contains("coelacanth"));
    }
}
