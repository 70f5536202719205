namespace Tidewick;

/// <summary>The island of a new game, read from a list of object records and a grid of the ground.</summary>
public static class DefaultIsland
{
    const string ObjectsFile = "maps/my-island/default-objects.txt";
    const string GroundFile = "maps/my-island/default-ground.txt";

    /// <summary>Rows south of this one belong to the islet.</summary>
    const int StraitRow = -20;

    static readonly Int3 NorthWestCell = new(-19, 8);

    public static string ObjectText => Cached(ObjectsFile, lines => string.Concat(lines));

    public static string TileText => Cached(GroundFile, lines => string.Concat(TileRecords(Cells(lines))));

    /// <summary>The ground kind of every land cell.</summary>
    public static IReadOnlyDictionary<Int3, Types.TerrainType> Kinds => Cached(GroundFile, lines =>
        Cells(lines).ToDictionary(entry => entry.Cell, entry => entry.Mark == 's' ? Types.TerrainType.SAND : Types.TerrainType.TERRAIN));

    static T Cached<T>(string file, Func<string[], T> read)
    {
        var content = Runtime.Current.Content;
        return content.Cached(file, () => read(content.ReadText(file).Split('\n', StringSplitOptions.TrimEntries)));
    }

    /// <summary>From south to north. The marks are g grass, p park, l lake, f field, s sand, and a dot for water.</summary>
    static List<(Int3 Cell, char Mark)> Cells(string[] rows) =>
    [
        .. rows.Index().Reverse()
            .SelectMany(row => row.Item.Select((mark, column) => (Cell: NorthWestCell + new Int3(column, -row.Index), Mark: mark)))
            .Where(entry => entry.Mark != '.'),
    ];

    static string[] TileRecords(List<(Int3 Cell, char Mark)> cells)
    {
        var isletSand = Group("s", _ => TerrainKind.Sand, onIslet: true);
        var isletGrass = Group("g", _ => TerrainKind.Grass1, onIslet: true);
        return
        [
            .. Group("gplf", _ => TerrainKind.Grass1),
            .. Group("pl", mark => mark == 'p' ? TerrainKind.Park : TerrainKind.Lake),
            .. Group("f", _ => TerrainKind.Dirt1),
            .. Group("s", _ => TerrainKind.Sand),
            .. isletSand[..^12], .. isletGrass[..^1], .. isletSand[^12..^9], isletGrass[^1], .. isletSand[^9..],
        ];

        string[] Group(string marks, Func<char, TerrainKind> kindOf, bool onIslet = false) =>
        [
            .. cells.Where(entry => marks.Contains(entry.Mark) && entry.Cell.Y < StraitRow == onIslet)
                .Select(entry => IslandRecords.Tile(kindOf(entry.Mark).TileName, kindOf(entry.Mark).Layer, entry.Cell)),
        ];
    }
}
