/*
 * Plays out drags in the island editor that are broken off, refused or carried through, and
 * compares the scene with the saved object records. The tests reach the editor through InEditor or
 * a fresh Playthrough, gesture with the pointer, then read the outcome from Editor, Objects and
 * DecorationAt. A Hold or Carry call leaves the pointer down, so a Release has to follow before
 * the next gesture.
 */
namespace Tidewick.Tests;

public partial class IslandEditorJourneys
{
    [Fact]
    public void The_back_key_in_the_middle_of_a_drag_leaves_everything_as_it_was()
    {
        using var play = InEditor("DecorationsTab", ("CrateDecoration", 1));
        play.CarryFromPalette("CrateDecoration", -4, -7);
        // Taken while the crate is in hand, because BackOut closes the editor and the test must
        // then ask this very object whether it still exists.
        var crate = Editor.draggingObjBig!;
        BackOut();
        Assert.Equal((false, 1), (crate.Exists(), Item("CrateDecoration").globalCount));

        play.OpenIslandEditor();
        play.Tap("DecorationsTab");
        var house = play.DecorationAt(-9.21f, 5.19f)!;
        play.CarryDecoration(house, -4, -6);
        BackOut();
        Assert.Same(house, play.DecorationAt(-9.21f, 5.19f));
        // Records write decimals with a comma, so the house at (-9.21, 5.19) reads -9,21 and 5,19
        // with the height 0 between them.
        Assert.Contains("|(MAP)PlayerHouse;-9,21;0;5,19;0|", Objects);
        Assert.DoesNotContain("Crate", Objects);

        void BackOut()
        {
            // Escape comes while the pointer is still down. Releasing before the screen has closed
            // would drop the decoration in an open editor, which is another case.
            play.Press(Key.Escape);
            play.Until(() => !Editor.screen.ActiveSelf, "the island editor to close");
            play.Release();
            play.Wait(1);
        }
    }

    [Fact]
    public void A_decoration_that_overhangs_the_shore_cannot_be_dragged_out_to_sea()
    {
        using var play = InEditor("TerrainTab");
        play.Tap("Eraser");
        // Taking this cell away brings the water up to the fence at (3.81, 3.9), so that it
        // overhangs the shore.
        play.Paint(5, 4);
        play.Tap("DecorationsTab");
        var fence = play.DecorationAt(3.81f, 3.9f)!;
        // A record that names another variant than the fence wears must survive a move that ends where it began.
        var record = SaveText.Records(Objects).Single(text => text.Contains(";3,81;0;3,9;"));
        // Swaps the last digit for the next variant, so rot 3 becomes 0. Cutting one character
        // relies on the record ending in a single digit.
        var stale = record[..^1] + (fence.rot + 1) % 4;
        IslandRecords.Objects.Replace(record, stale);
        var text = Objects;

        play.LookAt(4, 8);
        play.Scroll(-4);
        play.Hold(play.PixelOf(3.81f, 4.1f));
        play.MoveTo(play.PixelOf(4, 7), frames: 1);
        play.Step(4);
        // Proves that the fence really followed the pointer far out. Without this, the checks
        // after the release would also pass if the drag had never begun.
        Assert.True(fence.Owner.Position.Z > 11);
        play.Release();
        play.Step(2);

        Assert.Same(fence, play.DecorationAt(3.81f, 3.9f));
        Assert.Equal(text, Objects);
    }

    [Fact]
    public void A_stump_keeps_its_place_free_and_its_new_tree_can_be_moved_at_once()
    {
        using var play = Playthrough.AfterTutorial();
        var crates = play.Give("CrateDecoration");
        var tree = play.DecorationAt(-9.22f, -5.16f)!.Owner;
        play.Approach(tree);
        play.Until(() => !tree.Exists(), "the tree to fall");
        play.OpenIslandEditor();
        play.Tap("DecorationsTab");
        play.PlaceFromPalette("CrateDecoration", -9.22f, -5.16f);
        // The count of one shows that the stump refused the crate and that the refusal cost
        // nothing.
        Assert.Equal(1, crates.globalCount);

        var spot = Assert.Single(Stage.All<ItemSpawnController>(), spot => spot.counting);
        play.Until(() => !spot.counting, "the tree to grow back", spot.timeToSpawn);
        // The editor has stayed open since before the tree grew back, so the drag must find a tree
        // that was not there when it opened.
        play.MoveDecoration(play.DecorationAt(-9.22f, -5.16f)!, -4, -7);
        Assert.Contains("|TreeDecoration;-4;0;-7;0|", Objects);
    }

    [Fact]
    public void The_guide_and_the_chest_stay_where_they_are_moved()
    {
        using var play = InEditor("DecorationsTab");
        play.MoveDecoration(Terrain.dorera.Get<EnvironmentDecoration>(), -4, -7);
        play.MoveDecoration(Terrain.chest!.Get<EnvironmentDecoration>(), -8, -8);
        LeaveAndRestart(play);

        Assert.Equal((Terrain.dorera, Terrain.chest), (play.DecorationAt(-4, -7)?.Owner, play.DecorationAt(-8, -8)?.Owner));
    }

    [Fact]
    public void Land_and_a_decoration_from_the_shop_can_fill_the_very_middle_of_the_island()
    {
        using var play = Playthrough.AfterTutorial();
        Player.instance.SetMoney(1000);
        play.OpenShop("ShopTabIsland", "Terrain");
        Buy("TerrainParkTile");
        play.Tap("Decorations");
        Buy("Concha3Decoration");
        play.Press(Key.Escape);
        play.Wait(1);

        play.OpenIslandEditor();
        play.Tap("TerrainParkTile");
        play.Paint(0, 0);
        play.Tap("DecorationsTab");
        // With Snap on, the drop lands exactly on (0, 0), where the lookup after the restart
        // expects it.
        play.Tap("Snap");
        play.PlaceFromPalette("Concha3Decoration", 0, 0);
        LeaveAndRestart(play);

        Assert.Equal("Concha3Decoration", play.DecorationAt(0, 0)?.itemReferencePath);
        Assert.Equal((0, 0), (Item("TerrainParkTile").globalCount, Item("Concha3Decoration").globalCount));

        void Buy(string name) => play.TapOnCard(play.Card<FurnitureCardView>(card => card.reference.name == name).moneyView.Owner);
    }

    [Fact]
    public void A_flick_or_a_slide_off_the_palette_does_not_throw_the_view()
    {
        using var play = InEditor("TerrainTab");
        var start = Camera.Main.Owner.Position;
        play.Hold(new Vector2(500, 400));
        // Five pixels in a single frame make a fast flick. The pointer then travels on with
        // nothing held, and neither may carry the camera more than 0.2.
        play.MoveTo(new Vector2(505, 400), frames: 1);
        play.Release();
        play.MoveTo(new Vector2(900, 500));
        Assert.InRange(Vector3.Distance(start, Camera.Main.Owner.Position), 0, 0.2f);

        var palette = Editor.blockRects[0].Rect.WorldBox;
        // Starts 5 inside the palette's Max.Y, so the drag of 20 ends 15 beyond it: a stroke begun
        // on the palette must not turn into a pan.
        var rim = new Vector2(palette.Max.X - 60, palette.Max.Y - 5);
        play.Drag(rim, rim + new Vector2(0, 20));
        Assert.InRange(Vector3.Distance(start, Camera.Main.Owner.Position), 0, 1);
    }
}
