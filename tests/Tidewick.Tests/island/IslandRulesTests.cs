/*
 * Checks the island's saved text and the editor that changes it, from the format of one number up
 * to painting and planting in a running game. The tests of numbers and record replacement work on
 * plain values. The others start a Playthrough first, because Terrain and the other singletons are
 * read from the running game. The painting tests fill the stock, rebuild the editor's item list,
 * choose a tool and paint, then compare tilemaps, counts and saved records.
 */
using System.Text;
using static Tidewick.Types.TerrainType;

namespace Tidewick.Tests;

public class IslandRulesTests
{
    const int Stock = 50;

    static MapEditorController Terrain => MapEditorController.instance;

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and so true ties: the first goes down to 12 and the
    /// second up to 38, both to the even digit. The text uses a decimal comma, drops trailing zeros
    /// and gives a value rounded to zero no minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "0,12")]
    [InlineData(0.375f, "0,38")]
    [InlineData(-13.5f, "-13,5")]
    [InlineData(-0.001f, "0")]
    public void Numbers_are_written_to_two_places_with_ties_to_even(float value, string text) =>
        Assert.Equal(text, IslandRecords.Number(value));

    /// <summary>A text grown a few characters at a time lies in many pieces, and a record may run across the seam of two.</summary>
    [Fact]
    public void A_record_is_found_and_replaced_wherever_it_lies_in_a_text_of_many_pieces()
    {
        var records = Enumerable.Range(0, 300).Select(i => $"Tile{i % 7},Layer,{i},{-i}|").ToList();
        var whole = string.Concat(records);
        foreach (var piece in new[] { 1, 5, 1000 })
        {
            // Besides every third record, two special texts are tried. "T" occurs once in each of
            // the 300 records, so all of them must change. The last text is absent, since index 3
            // is written with Tile3 and -3, yet it begins like "Tile2,Layer,30", so a partial
            // match must not count.
            foreach (var record in records.Where((_, i) => i % 3 == 0).Append("T").Append("Tile2,Layer,3,-4|"))
            {
                // A starting capacity of 1 makes the builder grow by adding chunks, which puts
                // seams inside records.
                var text = new StringBuilder(1);
                for (int i = 0; i < whole.Length; i += piece)
                    text.Append(whole.AsSpan(i, Math.Min(piece, whole.Length - i)));
                Assert.Equal(record != "Tile2,Layer,3,-4|", text.TryReplace(record, "<>"));
                Assert.Equal(whole.Replace(record, "<>"), text.ToString());
            }
        }
    }

    [Fact]
    public void Strokes_on_open_water_leave_the_right_land_at_the_right_cost()
    {
        (string Strokes, Types.TerrainType Kind, string Land, string Spent, bool IsFishable)[] cases =
        [
            ("Grass Grass", TERRAIN, "Grass", "Grass", false),
            ("Grass Grass2", TERRAIN, "Grass2", "Grass2", false),
            ("Sand Grass Sand", SAND, "Sand", "Sand Sand", false),
            ("Sand Grass Eraser", SAND, "Sand", "Sand", false),
            ("Grass Dirt2 Eraser", TERRAIN, "Grass", "Grass", false),
            ("Slope Dirt1 Eraser", WATER, "Slope", "Slope", true),
            ("Lake", TERRAIN, "Lake", "Lake", true),
            ("Lake ParkTile", TERRAIN, "ParkTile", "ParkTile", false),
            ("Grass Lake Eraser", TERRAIN, "Grass", "Grass", false),
            ("Lake Eraser", WATER, "", "", true),
            ("Grass Lake Sand", SAND, "Lake Sand", "Lake Sand", true),
            ("Sand Slope Grass3 Dirt1 ParkTile Water", WATER, "", "", true),
        ];
        using var play = Playthrough.AfterTutorial();
        play.OpenIslandEditor();
        var items = TerrainKind.All.ToDictionary(kind => kind, kind => Items.instance.GetItem(kind.ItemName)!);
        foreach (var (index, expected) in cases.Index())
        {
            var cell = new Int3(-20 + 2 * index, -20);
            // The stock is refilled for each case, so whatever is missing from 50 afterwards is
            // the cost of that case alone, with refunds already taken off.
            foreach (var item in items.Values)
                item.globalCount = Stock;
            EditMapManager.instance.BuildItems(true);
            play.Step();
            foreach (var tool in expected.Strokes.Split(' '))
            {
                // The tool is tapped only when it is not the one in hand, so the second stroke of
                // "Grass Grass" needs no new tap. With nothing in hand the left side is null,
                // which also leads to a tap.
                if (EditMapManager.instance.GetDraggingReference()?.reference!.name.EndsWith(tool) != true)
                    play.Tap(tool == "Eraser" ? tool : "Terrain" + tool);
                play.Paint(cell.X, cell.Y);
            }

            // Land and spending are listed in the order of TerrainKind.All, not of the strokes,
            // and a kind paid for twice is named twice: "Sand Grass Sand" leaves 48 sand and 50
            // grass, which reads "Sand Sand".
            var land = TerrainKind.All.Where(kind => Terrain.LayerNamed(kind.Layer)!.GetTile(cell)?.Name == kind.TileName).ToList();
            var spent = TerrainKind.All.SelectMany(kind => Enumerable.Repeat(kind, Stock - items[kind].globalCount));
            var kindNow = Terrain.terrainInfos[new Vector3(cell.X, 0, cell.Y)].terrainType;
            Assert.Equal(expected, (expected.Strokes, kindNow, Names(land), Names(spent), Terrain.area_Tilemap.HasTile(cell)));
        }

        // Rebuilt from the scene, the tile text must name the same land as the strokes wrote one by one.
        play.Step(4);
        var written = LandRecords();
        MyIsland.instance.BuildStringTileList();
        Assert.Equal(LandRecords(), written);
        Assert.All(Terrain.waterTilemap.Cells, cell =>
            Assert.Equal(Terrain.waterTilemap.GetSprite(cell) is not null, Terrain.background_Tilemap.HasTile(cell)));

        static string Names(IEnumerable<TerrainKind> kinds) => string.Join(' ', kinds.Select(kind => kind.ItemName["Terrain".Length..]));
        // Water records are left out and the rest sorted, so only the set of land tiles is
        // compared and not the order in which they were written.
        static List<string> LandRecords() =>
            [.. SaveText.Records(IslandRecords.Tiles.ToString()).Where(record => !record.Contains(TerrainLayers.Water)).Order()];
    }

    [Fact]
    public void Sand_on_sand_and_water_on_water_end_before_the_shore_beneath_is_looked_at()
    {
        using var play = Playthrough.AfterTutorial();
        play.OpenIslandEditor();
        Items.instance.GetItem("TerrainSand")!.globalCount = Stock;
        EditMapManager.instance.BuildItems(true);
        play.Step();
        play.Tap("TerrainSand");
        play.Paint(-20, -20);
        var shore = new Int3(-21, -20);
        Assert.True(Terrain.waterTilemap.GetSprite(shore) is not null && Terrain.background_Tilemap.HasTile(shore));

        // Cell -20 is already sand and cell -22 still water, and both touch the shore cell at -21.
        foreach (var (tool, x) in new[] { ("TerrainSand", -20), ("TerrainWater", -22) })
        {
            if (EditMapManager.instance.GetDraggingReference()?.reference!.name != tool)
                play.Tap(tool);
            // Removing this tile is the probe: a stroke that went on to refresh the shore would
            // put it back, so its absence afterwards shows that the stroke ended early.
            Terrain.background_Tilemap.SetTile(shore, null);
            play.Paint(x, -20);
            Assert.False(Terrain.background_Tilemap.HasTile(shore), tool);
        }
    }

    [Fact]
    public void Damaged_records_fail_alone()
    {
        using var play = Playthrough.AfterTutorial();
        // The damaged records go in front, so the sound ones have to be read after them when the
        // restart loads the text.
        IslandRecords.Objects.Insert(0,
            "Gone;1;0;1;0|(PLANT)Old;1;0;1;0|BushDecoration;1|BushDecoration;1;0;1;9|BushDecoration;1;0;1;-1|Wood;1;0;1;0|(MAP)PlayerHouse|" +
            "CrateDecoration;NaN;0;1e30;0|PlantAreaDecoration;-2;0;-8;0;Wood;1;x;1|PlantAreaDecoration;-4;0;-8;0;apple_seed;1;-7;1|");
        IslandRecords.Tiles.Insert(0,
            "sand tileset;sand_Tilemap;x;1|sand tileset;grass_Tilemap;20;20|sand tileset|sand tileset;sand_Tilemap;2147483647;-2147483648|");
        play.Restart();

        Assert.NotNull(play.DecorationAt(41.5f, -40.5f));
        Assert.Equal(586, Terrain.grass_Tilemap.Cells.Count());
        Assert.True(Navigation.HasCompletePath(Player.instance.Owner.Position, new Vector3(-6, 0, -8)));
    }

    [Fact]
    public void The_planting_screen_sows_waters_swaps_and_digs()
    {
        using var play = Playthrough.AfterTutorial();
        var planting = AgricultureManager.instance;
        var apple = planting.allPlantControllers[0];
        var bed = EnvironmentDecoration.Create(Items.instance.GetItem("PlantAreaDecoration")!.ObjectReference(0)!,
            MyIsland.instance.agricultureParent, new Vector3(-2, 0, 4)).Owner.Get<PlantController>();
        play.StandNear(new Vector3(-6, 0, 3));
        MainScreenManager.instance.Hide();
        planting.screen.SetActive(true);
        Stage.Copy(planting.baseItem, planting.content).Build(apple.itemReference!);
        play.Wait(0.5f);

        play.Drag(planting.content.Children[0].Rect.WorldBox.Center, play.PixelOf(-2, 4.3f));
        Assert.Equal(0, bed.stagesReference!.GetWaterPercentage());
        // Dragging from one bed to the other swaps their plants together with their water: the dry
        // seedling ends up in the apple's bed and the half-watered plant in the new one.
        play.Drag(play.PixelOf(-5, 6.6f), play.PixelOf(-2, 4.3f));
        Assert.Equal((0, 0.5f), (apple.stagesReference!.GetWaterPercentage(), bed.stagesReference.GetWaterPercentage()));

        UseOn(planting.wateringCan, -5, 6.28f);
        Assert.InRange(apple.stagesReference.GetWaterPercentage(), 0.3f, 0.6f);
        Assert.Equal(planting.wateringCan.startPos, planting.wateringCan.rect.Position);
        UseOn(planting.shovel, -2, 4);
        Assert.Null(bed.itemReference);

        void UseOn(WateringCan tool, float x, float z)
        {
            play.Hold(tool.rect.Rect.WorldBox.Center);
            // The pointer is shifted by the distance from the tool's position to its check point,
            // so that the check point and not the tool's middle comes to lie over the target.
            play.MoveTo(play.PixelOf(x, z) - (tool.wateringCheckPoint.Position - tool.rect.Position).XY());
            play.Wait(1);
            play.Release();
            play.Wait(1);
        }
    }
}
