/*
 * Builds the scene objects for a map's ground and sea under one root and leaves the tiles for
 * Ground.Lay to set. The constructor makes the land layers, the water, the fishing areas and a
 * chain of fade layers that starts from the water, then has GroundLook add the renderers. AreaTile
 * works out a cell's fishing area from the water tiles, the caller's zones and the last fade
 * layer.
 */
namespace Tidewick.Scenes;

/// <summary>The tile layers of a map, empty, with all that walking, sailing and fishing read from them.</summary>
sealed class GroundLayers
{
    /// <summary>The sea is deep from this many cells off the coast.</summary>
    const int FadeCount = 4;

    /// <summary>
    /// These are the keys of areaMarks, where AreaTile looks up its sprite, so an area that zoneAt
    /// may return has to be listed here or the lookup throws.
    /// </summary>
    static readonly Types.FishingArea[] UsedAreas =
        [Types.FishingArea.RED, Types.FishingArea.GREEN, Types.FishingArea.LIGHTBLUE, Types.FishingArea.BLUE, Types.FishingArea.PURPLE];

    readonly Dictionary<Types.FishingArea, Sprite> areaMarks = UsedAreas.ToDictionary(area => area, area => TerrainTiles.Mark(area));

    /// <param name="zoneAt">The fishing area of a sea cell that is neither plain shore nor plain open sea.</param>
    public GroundLayers(MapScene map, CellBounds sea, Func<Int3, Types.FishingArea?> zoneAt)
    {
        // Set before ChainFades runs, since that limits its layers to it.
        Sea = sea;
        map.Scene.With(Root);
        (Sand, Grass, Slope, Soil, Detail) = (Trodden("Sand"), Trodden("Grass"), Trodden("Slope"), Trodden("Soil"), Trodden("Detail"));
        // The lakes are drawn as a coat, so this renderer only sorts what their tiles spawn.
        Detail.Owner.With(new TilemapRenderer { SortingLayer = SortingLayers.Ground, Enabled = false });
        Water = Trodden("Water");
        Water.Limits = sea;
        Water.Owner.With(new SailableTiles());
        Area = Layer("Area");
        Fades = ChainFades();
        AreaTile = new RuleTile("fishing area") { SpriteAt = cell => areaMarks[AreaAt(cell, zoneAt)] };

        Area.Owner.With(new TilemapLayerArea
        {
            tilemap = Area,
            fishingAreaSettings = [.. areaMarks.Select(mark => new FishingAreaSettings { fishingArea = mark.Key, sprite = mark.Value })],
        });
        Root.With(new SceneObject("WaterBake", new WaterBake
        {
            fadeTileMap = Water, detailTilemap = Detail.Owner, fishingWater = TerrainTiles.Current.FishingWater, waterCollider = Border(),
        }));
        // Comes last because GroundLook reads the land layers as it is constructed, and Deep from
        // Fades.
        new GroundLook(this, Climate.Of(map)).Dress();
    }

    public SceneObject Root { get; } = new("Ground", new AllBuilder());
    public CellBounds Sea { get; }
    public Tilemap Sand { get; }
    public Tilemap Grass { get; }
    public Tilemap Slope { get; }
    public Tilemap Soil { get; }
    public Tilemap Detail { get; }
    public Tilemap Water { get; }
    public Tilemap Area { get; }
    public WaterFadeBake[] Fades { get; }
    public RuleTile AreaTile { get; }

    public Tilemap Deep => Fades[^1].tileMap;

    public Tilemap Layer(string name)
    {
        var layer = new Tilemap();
        Root.With(new SceneObject("TileMap Layer " + name, layer));
        return layer;
    }

    static SceneObject Border() => new(WorldSpaceChecker.BorderName, new WaterColliderController(),
        EditorSpace.Taken("Edge", new BoxCollider { Size = new Vector3(0.5f) }));

    Tilemap Trodden(string name) => Layer(name).Owner.With(new WalkableTiles()).Get<Tilemap>();

    WaterFadeBake[] ChainFades()
    {
        var fades = new WaterFadeBake[FadeCount];
        // The first fade refers to the water and each later one to the fade before it, so the
        // earlier layer must exist already; Lay builds them in the same order.
        for (int i = 0; i < fades.Length; i++)
        {
            var layer = Layer($"Fade {i + 1}");
            layer.Limits = Sea;
            fades[i] = layer.Owner.Add(new WaterFadeBake
            {
                id = i, tileMap = layer, referenceTile = i == 0 ? Water : fades[i - 1].tileMap, tile = TerrainTiles.Current.Fade
            });
        }
        return fades;
    }

    /// <summary>
    /// A lake has an area tile but no water tile, which makes it GREEN. On water the zone goes
    /// first: a harbour mark gives LIGHTBLUE whether or not Deep has a tile there.
    /// </summary>
    Types.FishingArea AreaAt(Int3 cell, Func<Int3, Types.FishingArea?> zoneAt) =>
        !Water.HasTile(cell)
            ? Types.FishingArea.GREEN
            : zoneAt(cell) ?? (Deep.HasTile(cell) ? Types.FishingArea.BLUE : Types.FishingArea.RED);
}
