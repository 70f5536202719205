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
        var land = ReadTiles(IslandRecords.Tiles.ToString());
        foreach (var layerName in TerrainLayers.Land)
        {
            var onLayer = land.FindAll(tile => tile.Kind.Layer == layerName);
            editor.LayerNamed(layerName)!.SetTiles(onLayer.Select(tile => tile.Cell), onLayer.Select(tile => tile.Kind.TileOf(editor)));
        }
        editor.area_Tilemap.SetTiles(land.Where(tile => tile.Kind == TerrainKind.Lake).Select(tile => tile.Cell), editor.fishingArea);
        return [.. land.Where(tile => tile.Kind != TerrainKind.Sand).Select(tile => tile.Cell)];
    }

    static List<(Int3 Cell, TerrainKind Kind)> ReadTiles(string text)
    {
        List<(Int3, TerrainKind)> tiles = [];
        foreach (var record in SaveText.Records(text))
        {
            if (SaveText.Fields(record) is [var tileName, var layerName, var column, var row, ..]
                && TerrainKind.Named(tileName) is { } kind && kind.Layer == layerName
                && SaveText.TryParseInt(column, out int x) && SaveText.TryParseInt(row, out int y) && Sea.Contains(new Int3(x, y)))
                tiles.Add((new Int3(x, y), kind));
        }
        return tiles;
    }

    static void Flood(MapEditorController editor)
    {
        var taken = TerrainLayers.Land.Append(TerrainLayers.Water).SelectMany(name => editor.LayerNamed(name)!.Cells).ToHashSet();
        editor.SetWater([.. Sea.Where(cell => !taken.Contains(cell))], isWater: true);
    }
}
