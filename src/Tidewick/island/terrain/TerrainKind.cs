/*
 * Ties each paintable kind of land to the tile name in saved text, the layer it lies on and the
 * inventory item that pays for it. TerrainStroke uses Named to turn the selected rule tile into a
 * kind, and MapEditorController uses it to find the item to refund for a lifted tile. Water has a
 * layer name but no kind, so it is never refunded through this table.
 */
namespace Tidewick;

/// <summary>The layers' names in the island's tile text.</summary>
public static class TerrainLayers
{
    public const string Slope = "slope_Tilemap";
    public const string Grass = "grass_Tilemap";
    public const string Detail = "detail_Tilemap";
    public const string Agriculture = "agriculture_Tilemap";
    public const string Sand = "sand_Tilemap";
    public const string Water = "waterTilemap";

    public static readonly IReadOnlyList<string> Land = [Slope, Grass, Detail, Agriculture, Sand];
}

/// <summary>A paintable kind of land: its tile's saved name, its layer, and the catalogue item that stands for it.</summary>
public sealed record TerrainKind(string TileName, string Layer, string ItemName, Func<MapEditorController, Tile> TileOf)
{
    /// <summary>
    /// The names are compared exactly, case included, with the names of the tiles, so the two must
    /// change together. TileOf takes the editor because these static entries exist apart from any
    /// map.
    /// </summary>
    public static readonly TerrainKind
        Grass1 = new("GRASS TILESET 1 140x140", TerrainLayers.Grass, "TerrainGrass", editor => editor.grassTile_1),
        Grass2 = new("GRASS TILESET 2 140x140", TerrainLayers.Grass, "TerrainGrass2", editor => editor.grassTile_2),
        Grass3 = new("GRASS TILESET 3 140x140", TerrainLayers.Grass, "TerrainGrass3", editor => editor.grassTile_3),
        Grass4 = new("GRASS TILESET 4 140x140", TerrainLayers.Grass, "TerrainGrass4", editor => editor.grassTile_4),
        Dirt1 = new("GROUND TILESET", TerrainLayers.Agriculture, "TerrainDirt1", editor => editor.dirtTile_1),
        Dirt2 = new("GROUND TILESET STONE", TerrainLayers.Agriculture, "TerrainDirt2", editor => editor.dirtTile_2),
        Lake = new("LAKE TILESET 140x140", TerrainLayers.Detail, "TerrainLake", editor => editor.lakeTile),
        Park = new("PARK TILE 140x140 1", TerrainLayers.Detail, "TerrainParkTile", editor => editor.parkTile),
        Slope = new("SLOPE TILESET", TerrainLayers.Slope, "TerrainSlope", editor => editor.slopeTile),
        Sand = new("sand tileset", TerrainLayers.Sand, "TerrainSand", editor => editor.sandTile);

    /// <summary>
    /// Must stay below the kinds: static fields are initialised in textual order, and an earlier
    /// list would be filled with nulls.
    /// </summary>
    public static readonly IReadOnlyList<TerrainKind> All = [Grass1, Grass2, Grass3, Grass4, Dirt1, Dirt2, Lake, Park, Slope, Sand];

    /// <summary>
    /// Null, like a name outside the table, gives null.
    /// </summary>
    public static TerrainKind? Named(string? tileName) => All.FirstOrDefault(kind => kind.TileName == tileName);
}
