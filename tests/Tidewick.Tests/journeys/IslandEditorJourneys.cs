/*
 * Checks what the island editor does to land and decorations, mostly by leaving it and restarting,
 * so that the live island and the saved one have to agree. It also holds the helpers that the
 * whole class shares: InEditor stocks items and opens a tab, LeaveAndRestart goes out and loads
 * again, and the static properties reach the managers. Coordinates in the tests are x and z on the
 * ground.
 */
namespace Tidewick.Tests;

public partial class IslandEditorJourneys
{
    /// <summary>
    /// These properties look up the current instance at each use, so a test can go on using them
    /// after a restart.
    /// </summary>
    static EditMapManager Editor => EditMapManager.instance;
    static MapEditorController Terrain => MapEditorController.instance;
    static string Objects => IslandRecords.Objects.ToString();

    static ItemValues Item(string name) => Items.instance.GetItem(name)!;

    /// <summary>
    /// Sets the counts rather than adding to them, and does so before the editor opens, so that the
    /// palette comes up with the stock in place. The caller disposes of the Playthrough.
    /// </summary>
    static Playthrough InEditor(string tab, params (string Item, int Count)[] stock)
    {
        var play = Playthrough.AfterTutorial();
        foreach (var (item, count) in stock)
            Item(item).globalCount = count;
        play.OpenIslandEditor();
        play.Tap(tab);
        return play;
    }

    static void LeaveAndRestart(Playthrough play)
    {
        play.LeaveIslandEditor();
        play.Restart();
        play.CloseCalendar();
    }

    [Fact]
    public void The_editor_opens_only_ashore_at_home_where_it_pans_zooms_and_sees_through()
    {
        using var play = InEditor("TerrainTab");
        var (camera, house) = (Camera.Main, Terrain.house.Get<SpriteRenderer>());
        var start = camera.Owner.Position;
        // Dragging 225 pixels to the right moves the camera 5 units to the left, or 45 pixels a
        // unit. The move after it holds nothing and must not add to that.
        play.Drag(new Vector2(500, 400), new Vector2(725, 400));
        play.MoveTo(new Vector2(300, 500));
        Assert.Equal(start.X - 5, camera.Owner.Position.X, 0.1f);
        play.Scroll(-2);
        Assert.True(camera.Size > MainCamera.OutdoorSize);
        play.Tap("SeeThrough");
        Assert.True(house.Color.A < 1);
        play.LeaveIslandEditor();
        Assert.Equal(Color.White, house.Color);

        // Two refusals follow, one aboard the boat and one on another island. Each has its own
        // notice, and the editor must still be closed at the end.
        play.Board();
        play.Tap("Build");
        play.Tap("EditIsland");
        play.DismissNotice(Localisation.Translate("cant_edit_boat_while_driving"));
        play.SailTo("SouthParadise");
        play.CloseCalendar();
        play.Tap("Build");
        play.Tap("EditIsland");
        play.DismissNotice(Localisation.Translate("cant_acess_edit_mode"));
        Assert.False(Editor.screen.ActiveSelf);
    }

    [Fact]
    public void Painted_land_can_be_walked_and_erased_land_fished_also_after_a_restart()
    {
        using var play = InEditor("TerrainTab", ("TerrainGrass2", 3));
        play.Tap("TerrainGrass2");
        play.Paint(-9, 2);
        // The stroke at (-9, 2) must be free of charge, which leaves all three units for the next
        // one.
        Assert.Equal(3, Item("TerrainGrass2").globalCount);
        play.LookAt(-6, -12);
        // This stroke runs from z -11 to -14 and uses up the stock. An item that has run out must
        // lose its button and leave the hand.
        play.Drag(play.PixelOf(-6, -11), play.PixelOf(-6, -14));
        Assert.False(play.Sees("TerrainGrass2"));
        Assert.Null(Editor.GetDraggingReference());
        play.Tap("Eraser");
        play.Paint(-15, -6);
        // Erasing one cell gives back both its sand and the decoration that stood on it.
        Assert.Equal((1, 1), (Item("TerrainSand").globalCount, Item("Concha4Decoration").globalCount));

        play.LeaveIslandEditor();
        AssertNewShores();
        play.Restart();
        AssertNewShores();

        static void AssertNewShores()
        {
            Assert.True(Navigation.HasCompletePath(Player.instance.Owner.Position, new Vector3(-6, 0, -13)));
            Assert.False(Navigation.IsWalkable(new Vector3(-6, 0, -14)));
            Assert.False(Terrain.waterFades[^1].tileMap.HasTile(new Int3(-6, -16)));
            Assert.Equal("FishingWater", Physics.Pick(new Vector3(-15, 0, -6))!.Owner.Tag);
            Assert.Equal(Types.TerrainType.WATER, Terrain.terrainInfos[new Vector3(-15, 0, -6)].terrainType);
        }
    }

    [Fact]
    public void A_decoration_costs_a_unit_only_where_it_fits()
    {
        using var play = InEditor("DecorationsTab", ("BushDecoration", 3), ("PlantAreaDecoration", 1));
        // None of these spots may take a bush: the first is beside the tree at (-9.22, -5.16), and
        // the second is where another test has to paint land before it can be walked. The stock
        // stays at 3 and the records at the 49 of a new island.
        foreach (var (x, z) in new[] { (-9.2f, -5f), (-6f, -13f), (2f, 1f) })
            play.PlaceFromPalette("BushDecoration", x, z);
        Assert.Equal((3, 49), (Item("BushDecoration").globalCount, SaveText.Records(Objects).Length));

        play.PlaceFromPalette("BushDecoration", -4.3f, -7.4f);
        play.Tap("Snap");
        play.PlaceFromPalette("BushDecoration", -1.3f, -7.4f);
        play.PlaceFromPalette("PlantAreaDecoration", -7, -8);
        // Without Snap the bush keeps -4,3 and -7,4, while with it -1.3 and -7.4 become -1 and -7.
        // New records are added at the end in the order of placing, and two bushes out of three
        // leave one.
        Assert.EndsWith("|BushDecoration;-4,3;0;-7,4;0|BushDecoration;-1;0;-7;0|PlantAreaDecoration;-7;0;-8;0;;0;0;0|", Objects);
        Assert.Equal(1, Item("BushDecoration").globalCount);

        LeaveAndRestart(play);
        play.Approach(play.DecorationAt(-7, -8)!.Owner);
        play.DismissNotice("coming soon");
    }

    [Fact]
    public void What_is_turned_moved_and_removed_stays_so_after_a_restart()
    {
        using var play = InEditor("DecorationsTab");
        play.SelectDecoration(play.DecorationAt(3.81f, 3.9f)!);
        play.Tap("Rotate");
        play.MoveDecoration(play.DecorationAt(3.81f, 3.9f)!, 0, -7);
        play.SelectDecoration(play.DecorationAt(1, 3.9f)!);
        play.Tap("Remove");
        play.MoveDecoration(play.DecorationAt(-9.21f, 5.19f)!, -4, -6);
        // This is the plant. Its PlantController must still have its stages after the move and the
        // restart.
        play.MoveDecoration(play.DecorationAt(-5, 6.28f)!, -3, 4);
        play.MoveDecoration(play.DecorationAt(8.49f, -1.42f)!, 7, -6);
        play.LeaveIslandEditor();
        var tree = play.DecorationAt(7, -6)!.Owner;
        play.Approach(tree);
        // The tree is felled at its new place before the restart, so the hour that passes must
        // grow it back there and not where it first stood.
        play.Until(() => !tree.Exists(), "the moved tree to fall");

        play.Restart(hours: 1);
        play.CloseCalendar();
        Assert.Equal(1, play.DecorationAt(0, -7)!.rot);
        Assert.Equal((null, 1), (play.DecorationAt(1, 3.9f), Item("FenceHorizontalDecoration").globalCount));
        Assert.NotNull(play.DecorationAt(-3, 4)!.Owner.Get<PlantController>().stagesReference);
        Assert.Equal(("TreeDecoration", null), (play.DecorationAt(7, -6)!.ItemReference!.name, play.DecorationAt(8.49f, -1.42f)));
        // One fence was removed from the 49 records of a new island. Moves and turns rewrite a
        // record without adding any.
        Assert.Equal(48, SaveText.Records(Objects).Length);

        play.StandNear(new Vector3(-4, 0, -9));
        play.TapWorld(new Vector3(-4, 0, -5.5f));
        play.Until(() => Player.instance.externalInternal == Types.PlayerInternalExternal.INTERNAL, "the moved house's door to open");
    }

    [Fact]
    public void A_grown_plant_that_is_removed_is_refunded_once_and_stays_away()
    {
        using var play = InEditor("DecorationsTab");
        play.SelectDecoration(play.DecorationAt(-5, 6.28f)!);
        play.Tap("Remove");
        LeaveAndRestart(play);

        Assert.Equal((null, 1), (Stage.First<PlantController>(), Item("PlantAreaDecoration").globalCount));
    }

    [Fact]
    public void A_pier_is_refused_inland_and_turns_to_face_the_sea_on_a_shore()
    {
        using var play = InEditor("DecorationsTab", ("LittlePierDecoration", 1));
        play.CarryFromPalette("LittlePierDecoration", -5, -5);
        Assert.True(Editor.draggingObjBig!.activedState);
        play.Release();
        play.Wait(0.5f);
        // The only pier in stock can be placed here because the refused drop inland did not spend
        // it. It settles at x -18, though -18.6 would round to -19, and turns by 90.
        play.PlaceFromPalette("LittlePierDecoration", -18.6f, 3);
        Assert.EndsWith("|LittlePierDecoration;-18;0;3;0;90|", Objects);

        var pier = play.DecorationAt(-18, 3)!;
        // Grabs the pier one cell from its own position and takes it over two points inland. The
        // refused drop must restore its turn as well as its place.
        play.Hold(play.PixelOf(-19, 3));
        play.MoveTo(play.PixelOf(-13, 8));
        play.MoveTo(play.PixelOf(-11, 2));
        play.Release();
        Assert.Equal((new Vector2(-18, 3), 90), (pier.Owner.Position.XZ(), pier.Yaw));

        LeaveAndRestart(play);
        Assert.True(Navigation.HasCompletePath(Player.instance.Owner.Position, new Vector3(-19.8f, 0, 3)));
    }
}
