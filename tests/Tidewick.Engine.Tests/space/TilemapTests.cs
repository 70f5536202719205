/*
 * Checks that a tilemap's sprites, spawned objects and bounds agree with its tiles as soon as
 * these are set, asked for or copied, without a step in between.
 */
namespace Tidewick.Engine.Tests;

public class TilemapTests : SpaceTest
{
    [Fact]
    public void A_rule_tile_and_its_spawned_object_are_current_straight_after_a_set()
    {
        var shore = new TileRule(Sides.None, Sides.East, Sprite.White, new SceneObject("Shore"));
        var layer = Layer(null, new RuleTile("water") { Rules = [shore] }, "####");
        // With the limits at the four cells, the last one has no open side to its east, so only
        // cell 1, beside the removed cell 2, matches the rule.
        layer.Limits = layer.CellBounds;
        layer.SetTile(new Int3(2, 0), null);

        Assert.Equal([null, Sprite.White, null, null], layer.CellBounds.Select(layer.GetSprite));
        Assert.Equal(At(1, 0), Assert.Single(layer.Owner.Children).Position);
    }

    [Fact]
    public void A_cell_gets_its_object_when_picked_and_loses_it_with_its_tile()
    {
        var layer = Layer(null, new Tile("water") { Template = new SceneObject("Water", new BoxCollider()) }, "###");
        // Objects are not made when tiles are set; the pick below, whose point falls in cell 1,
        // brings that cell's object about.
        Assert.Empty(layer.Owner.Children);

        Assert.Same(Physics.Pick(At(1.3f, 0.2f))!.Owner, layer.GetObject(new Int3(1, 0)));
        layer.SetTile(new Int3(1, 0), null);
        Assert.Null(Physics.Pick(At(1.3f, 0.2f)));
    }

    [Fact]
    public void A_copy_has_tiles_of_its_own_and_bounds_shrink_with_them()
    {
        var original = Layer(null, Land, "#");
        original.SetTile(new Int3(-17, -40), Land);
        var copy = Stage.Copy(original);
        copy.SetTile(new Int3(0, 0), null);

        // X runs from -17 to 0 and Y from -40 to 0, both ends counted: 18 by 41.
        Assert.Equal(new Int3(18, 41, 1), original.CellBounds.Size);
        Assert.Equal([new Int3(-17, -40)], copy.CellBounds.ToList());
    }
}
