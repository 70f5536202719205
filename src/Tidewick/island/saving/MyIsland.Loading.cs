using System.Text;

namespace Tidewick;

public sealed partial class MyIsland
{
    /// <summary>The cells that become water where there is no land.</summary>
    public static readonly CellBounds Sea = CellBounds.Between(new Int3(-93, -83), new Int3(83, 76));

    public IEnumerator<Wait> LoadingIsland()
    {
        // The avatar fills the buffers, and on the first load it starts after the island.
        yield return Wait.While(() => IslandRecords.Tiles.Length == 0);
        var editor = MapEditorController.instance;
        new IslandObjectLoader(this).Load(IslandRecords.Objects.ToString());
        var background = LayLand(editor);
        Flood(editor);
        yield return Wait.Frame;

        background.AddRange(Sea.Where(cell => editor.waterTilemap.GetSprite(cell) is not null));
        editor.background_Tilemap.SetTiles(background, editor.sandTile);
        foreach (var fade in editor.waterFades)
            fade.Build();
        LocalSettings.instance.GetAllEnvironmentDecorations();
        yield return Wait.Frame;

        WaterBake.instance.BakeColliders();
        loadedIsland = true;
    }

    /// <returns>The cells that need sand beneath them.</returns>
    static List<Int3> LayLand(MapEditorController editor)
    {
        var land = ReadTiles(IslandRecords.Tiles);
        foreach (var layerName in TerrainLayers.Land)
        {
            var onLayer = land.FindAll(tile => tile.Kind.Layer == layerName);
            editor.LayerNamed(layerName)!.SetTiles(onLayer.Select(tile => tile.Cell), onLayer.Select(tile => tile.Kind.TileOf(editor)));
        }
        editor.area_Tilemap.SetTiles(land.Where(tile => tile.Kind == TerrainKind.Lake).Select(tile => tile.Cell), editor.fishingArea);
        return [.. land.Where(tile => tile.Kind != TerrainKind.Sand).Select(tile => tile.Cell)];
    }

    /// <summary>
    /// A record that names a tile this version lacks, or lies on no cell of the sea, is left out with one log line and
    /// taken out of the tile text too, so that it is not saved again.
    /// </summary>
    static List<(Int3 Cell, TerrainKind Kind)> ReadTiles(StringBuilder text)
    {
        List<(Int3, TerrainKind)> tiles = [];
        var kept = new StringBuilder(text.Length);
        foreach (var (record, tile) in SavedRecords.Read("island_tiles", text.ToString(), ReadTile))
        {
            kept.Append(record).Append('|');
            if (tile is { } land)
                tiles.Add(land);
        }
        if (!kept.Equals(text))
            text.Clear().Append(kept);
        return tiles;
    }

    static (string Record, (Int3, TerrainKind)? Tile) ReadTile(SavedRecord record)
    {
        // The terrain editor keeps a record of the water that it paints; the sea is made anew, so it is never read.
        var layerName = record.Field(1);
        if (layerName == TerrainLayers.Water)
            return (record.Text, null);

        var kind = record.Named(0, TerrainKind.Named, "tile");
        if (record.Problem is null && kind.Layer != layerName)
            record.Refuse($"puts \"{kind.TileName}\" on \"{layerName}\", where it does not belong", 0);
        var cell = new Int3(record.Int(2), record.Int(3));
        if (record.Problem is null && !Sea.Contains(cell))
            record.Refuse($"lies outside the sea at {cell.X}, {cell.Y}", 0);
        return (record.Text, (cell, kind));
    }

    static void Flood(MapEditorController editor)
    {
        var taken = TerrainLayers.Land.Append(TerrainLayers.Water).SelectMany(name => editor.LayerNamed(name)!.Cells).ToHashSet();
        editor.SetWater([.. Sea.Where(cell => !taken.Contains(cell))], isWater: true);
    }
}
