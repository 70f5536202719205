/*
 * Follows the home island through a first visit, felled trees and a growing apple plant. The tests
 * act through a Playthrough and read the scene's objects or the saved records. Restarts and
 * voyages reload what is being watched, so things are found again afterwards by place or type.
 */
namespace Tidewick.Tests;

public class IslandJourneys
{
    /// <summary>
    /// Searches the scene at each use, since a restart or a voyage would leave an earlier result
    /// out of date.
    /// </summary>
    static PlantStages Apple => Stage.First<PlantStages>()!;

    [Fact]
    public void A_new_island_has_its_house_lake_and_islet_and_can_be_walked_and_fished()
    {
        using var play = Playthrough.AfterTutorial();
        Assert.Equal(49, SaveText.Records(IslandRecords.Objects.ToString()).Length);
        Assert.Equal(1010, SaveText.Records(IslandRecords.Tiles.ToString()).Length);
        Assert.StartsWith("GRASS TILESET 1 140x140;grass_Tilemap;-11;-6|", IslandRecords.Tiles.ToString());
        Assert.Equal(49, MyIsland.instance.allEnvironmentDecorations.Count);
        Assert.Equal(0, Apple.growIndex);
        // Piers are left out because they are meant to stand over water. No other decoration may
        // have a water tile at its position.
        Assert.All(Stage.All<EnvironmentDecoration>().Where(env => !env.isPier), env =>
            Assert.False(MapEditorController.instance.waterTilemap.HasTile(
                MapEditorController.instance.waterTilemap.WorldToCell(env.Owner.Position))));

        play.TapWorld(new Vector3(16, 0, -3.2f));
        play.Until(() => Player.instance.Owner.Position.X > 15.9f, "the avatar to walk out on the pier");
        play.CatchFish();

        play.StandNear(new Vector3(2, 0, -2));
        Assert.Equal(Types.FishingArea.GREEN, FishingSpotManager.instance.GetFishingAreaColor(play.TapNearestWater()));
        play.UntilBite();
    }

    [Theory]
    [InlineData("MyIsland", "TreeDecoration")]
    [InlineData("SouthParadise", "Palm")]
    public void A_felled_tree_is_still_a_stump_after_a_restart_and_then_grows_back(string scene, string kind)
    {
        using var play = Playthrough.AfterTutorial();
        if (scene != Stage.SceneName)
            play.SailTo(scene);
        var tree = play.NearestThing(kind);
        // Kept as a plain position, because the tree itself is gone once felled and only the place
        // can identify its stump after the restart.
        var place = tree.Position.XZ();
        play.Approach(tree);
        play.Until(() => !tree.Exists(), "the tree to fall");
        // The stump has to be in the save before the restart, or the tree would simply be standing
        // again.
        SecurePrefs.TrySave();
        play.Wait(1);

        play.Restart();
        var spot = Assert.Single(Stage.All<ItemSpawnController>(), spot => spot.Owner.Position.XZ().IsNear(place));
        Assert.Equal("Remains", Assert.Single(spot.Owner.Children).Name);
        play.Until(() => !spot.counting, "the tree to grow back", spot.timeToSpawn);
        Assert.StartsWith(kind, Assert.Single(spot.Owner.Children).Name);
        // Felling is no edit of the island, so its tree records must equal the default ones. They
        // are sorted first, as their order does not matter here.
        Assert.Equal(Trees(MyIsland.defaultObjectSave), Trees(IslandRecords.Objects.ToString()));

        static IEnumerable<string> Trees(string text) => SaveText.Records(text).Where(record => record.StartsWith("Tree")).Order();
    }

    [Fact]
    public void The_apple_ripens_is_picked_and_is_still_regrowing_after_a_voyage()
    {
        using var play = Playthrough.AfterTutorial();
        play.Until(() => Apple.growIndex == 1, "the sprout to grow", 40);
        play.Restart(hours: 1);
        play.CloseCalendar();
        Assert.Equal(3, Apple.growIndex);

        play.Approach(Apple.Owner);
        play.Until(() => Items.instance.GetItem("Apple")!.globalCount >= 2, "the apples to be gathered");
        play.SailTo("SouthParadise");
        play.SailTo("MyIsland");

        // Picking sets the plant back from stage 3 to 2, and the voyage must neither ripen it nor
        // stop its growth.
        Assert.Equal((2, 10), (Apple.growIndex, Apple.plantSettings.currentWater));
        Assert.True(Apple.coroutineStarted);
    }
}
