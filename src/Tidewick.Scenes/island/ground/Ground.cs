namespace Tidewick.Scenes;

/// <summary>Lays the whole ground of a map that is not painted by the player, from a grid of marks with the north row first.</summary>
/// <remarks>
/// Water: "." sea, H harbour, R reef, l lake. Ground: s sand, g meadow, j jungle, y golden and m flowery grass, w snow.
/// Laid over the map's usual ground: d trail, f field, c cobbles, p paving, r road, i ice, h hill, and the lake.
/// A quay, q, is cobbles on a wall that stands in the sea.
/// </remarks>
public static class Ground
{
    const string SeaMarks = ".HR ";
    const string BareMarks = "sgjymw";

    static readonly CellBounds Sea = CellBounds.Between(new Int3(-100, -100), new Int3(99, 99));

    public static void Lay(MapScene map, string file, Int3 northWest, char beneath = 'g')
    {
        var marks = Read(file, northWest);
        var ground = new GroundLayers(map, Sea, cell => marks.GetValueOrDefault(cell) switch
        {
            'H' => Types.FishingArea.LIGHTBLUE,
            'R' => Types.FishingArea.PURPLE,
            _ => null,
        });
        foreach (var alike in marks.Where(entry => !SeaMarks.Contains(entry.Value)).GroupBy(entry => entry.Value, entry => entry.Key))
        {
            foreach (char mark in Strata(alike.Key, beneath))
            {
                var (layer, tile) = Meaning(ground, mark) ?? throw new ContentException($"{file}: '{mark}' marks no kind of ground.");
                layer.SetTiles(alike, tile);
            }
        }

        var water = Sea.Where(cell => SeaMarks.Contains(marks.GetValueOrDefault(cell, '.'))).ToList();
        ground.Water.SetTiles(water, TerrainTiles.Current.PlainWater);
        ground.Area.SetTiles(water.Concat(marks.Keys.Where(cell => marks[cell] == 'l')), ground.AreaTile);
        foreach (var fade in ground.Fades)
            fade.Build();
    }

    static char[] Strata(char mark, char beneath) => mark == 'q' ? ['q', 'c'] : BareMarks.Contains(mark) ? [mark] : [beneath, mark];

    static Dictionary<Int3, char> Read(string file, Int3 northWest) =>
        (Assets.Text(file) ?? throw new ContentException($"There is no file {file}.")).ReplaceLineEndings("\n").Split('\n')
        .SelectMany((row, y) => row.Select((mark, x) => (northWest + new Int3(x, -y), mark))).ToDictionary();

    static (Tilemap Layer, Tile Tile)? Meaning(GroundLayers ground, char mark)
    {
        var tiles = TerrainTiles.Current;
        return mark switch
        {
            's' => (ground.Sand, tiles[TerrainKind.Sand]),
            'q' => (ground.Sand, tiles.Quay),
            'g' => (ground.Grass, tiles[TerrainKind.Grass1]),
            'j' => (ground.Grass, tiles[TerrainKind.Grass2]),
            'y' => (ground.Grass, tiles[TerrainKind.Grass3]),
            'm' => (ground.Grass, tiles[TerrainKind.Grass4]),
            'w' => (ground.Grass, tiles.Snow),
            'h' => (ground.Slope, tiles[TerrainKind.Slope]),
            'd' => (ground.Soil, tiles.Trail),
            'f' => (ground.Soil, tiles[TerrainKind.Dirt1]),
            'c' => (ground.Soil, tiles[TerrainKind.Dirt2]),
            'r' => (ground.Soil, tiles.Road),
            'p' => (ground.Detail, tiles[TerrainKind.Park]),
            'l' => (ground.Detail, tiles[TerrainKind.Lake]),
            'i' => (ground.Detail, tiles.Ice),
            _ => null,
        };
    }
}
