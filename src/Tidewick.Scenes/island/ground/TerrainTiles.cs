namespace Tidewick.Scenes;

/// <summary>The tiles of one run. The catalogue's items and the maps' layers must hold the very same ones.</summary>
public sealed class TerrainTiles
{
    /// <summary>The sides on which land lies, each with the yaw that points a pier out to sea from there.</summary>
    static readonly (Sides Land, float Yaw)[] Shores = [(Sides.North, 0), (Sides.South, 180), (Sides.East, 90), (Sides.West, 270)];

    static readonly Sides[] Corners = [Sides.NorthEast, Sides.SouthEast, Sides.SouthWest, Sides.NorthWest];

    readonly Dictionary<TerrainKind, RuleTile> land;

    public TerrainTiles()
    {
        land = TerrainKind.All.ToDictionary(kind => kind, kind => kind == TerrainKind.Lake
            ? new RuleTile(kind.TileName) { IsSolid = true, Template = FishingWater, Rules = Coves() }
            : new RuleTile(kind.TileName));
        Water = Sea(new SceneObject("Shore", new SceneObject(WorldSpaceChecker.BorderName, new EmptyRenderer(), new InstantiateOnVisible()))
            .OnLayer(Layers.Unpickable));
        PlainWater = Sea(shore: null);
    }

    public static TerrainTiles Current => Runtime.Slot<TerrainTiles>();

    public static BorderInfo[] Borders =>
        [.. Shores.Select(shore => new BorderInfo { sprites = [Mark(shore.Land)], rotation = new Vector3(0, shore.Yaw, 0) })];

    /// <summary>What a tap on any fishable cell hits. It lies below every other collider.</summary>
    public SceneObject FishingWater { get; } = new SceneObject(WorldSpaceChecker.FishingWaterName,
        new BoxCollider { Center = new Vector3(0, -1000, 0) }, new FishingWater(), new ActionObject { type = Types.ActionType.FISHING })
        .Tagged(WorldSpaceChecker.FishingWaterName).OnLayer(Layers.Water);

    /// <summary>The home island's sea, whose shores offer themselves to piers.</summary>
    public RuleTile Water { get; }

    public RuleTile PlainWater { get; }

    /// <summary>Shows a sprite along its edge, so each layer baked from the one before ends a cell further out.</summary>
    public RuleTile Fade { get; } = new("water fade") { Rules = Edges(shore: null) };

    public Tile WaterEffect { get; } = new("water effect");
    public Tile Snow { get; } = new("snow");
    public Tile Ice { get; } = new("ice");
    public Tile Trail { get; } = new("trail");
    public Tile Quay { get; } = new("quay");
    public Tile Road { get; } = new("road");

    public RuleTile this[TerrainKind kind] => land[kind];

    /// <summary>A sprite that is never drawn, by which the logic tells a fishing area or a shape of shore.</summary>
    public static Sprite Mark(Enum meaning) => Art.Get("terrain/marks").Part(meaning.ToString().ToLowerInvariant());

    static List<TileRule> Edges(SceneObject? shore) =>
    [
        new(Sides.All, Sides.None, null),
        .. Shores.Select(side => new TileRule(Sides.None, side.Land, Mark(side.Land), shore)),
        .. Corners.Select(corner => new TileRule(Sides.None, corner, Mark(corner))),
    ];

    /// <summary>A lake ripples wherever its northern bank takes a step.</summary>
    static List<TileRule> Coves() =>
        [.. new[] { Sides.NorthEast, Sides.NorthWest }.Select(bank => new TileRule(Sides.All & ~bank, bank, null, Ripples.OnTile()))];

    RuleTile Sea(SceneObject? shore) => new("WATER TILESET") { IsSolid = true, Template = FishingWater, Rules = Edges(shore) };
}
