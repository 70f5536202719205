/*
 * Lays the ground layers, marks water and lakes as taken, and assembles the map editor's
 * controller with its tiles, layers and cells. Lay runs the steps in order: the controller needs
 * the layers, and AddCells must fill the controller's areas before they are attached to the map.
 * Cells are flat x and y in the tilemaps, but the controller's terrain table is keyed by x and z.
 */
namespace Tidewick.Scenes;

/// <summary>The home island's empty layers, which its save fills, and the cells on which the player can paint.</summary>
static class HomeTerrain
{
    const float HarbourRadius = 6, LagoonRadius = 9;

    /// <summary>Saves name each of these cells, so this may grow but never shrink or move.</summary>
    static readonly CellBounds Paintable = CellBounds.Between(new Int3(-26, -55), new Int3(58, 14));

    public static MapEditorController Lay(MapScene map)
    {
        var (harbour, lagoon) = (map.Spot("mooring").XZ(), map.Spot("islet_mooring").XZ());
        // The harbour is tested first, so a cell within reach of both moorings is LIGHTBLUE. The
        // limits are exclusive: a cell exactly 6 from the harbour falls through to the lagoon's
        // test, and one outside both has no fishing area.
        var ground = new GroundLayers(map, MyIsland.Sea, cell =>
            Vector2.Distance(cell.ToVector().XY(), harbour) < HarbourRadius ? Types.FishingArea.LIGHTBLUE
            : Vector2.Distance(cell.ToVector().XY(), lagoon) < LagoonRadius ? Types.FishingArea.PURPLE : null);
        // The name comes from WorldSpaceChecker's constant, so that the two cannot drift apart.
        ground.Water.Owner.With(EditorSpace.Taken(WorldSpaceChecker.FishingWaterName, new TilemapCollider { Tilemap = ground.Water }));
        ground.Detail.Owner.With(EditorSpace.Taken("Lake", new TilemapCollider { Tilemap = ground.Detail }));

        var editor = Controller(ground, TerrainTiles.Current);
        // Must come before the next step, which attaches editor.areas; until this call that is
        // unset.
        AddCells(editor);
        // Controller creates these objects without a parent, and here they join the map.
        ground.Root.With(new SceneObject("MapEditor", editor,
            editor.areas, editor.grid, editor.moveBounds, editor.fishingCollider,
            new SceneObject("Bounds", editor.bounds).OnLayer(Layers.Hidden)));
        return editor;
    }

    /// <summary>
    /// The bounds cover the whole sea, while the grid covers just the paintable cells.
    /// </summary>
    static MapEditorController Controller(GroundLayers ground, TerrainTiles tiles) => new()
    {
        grassTile_1 = tiles[TerrainKind.Grass1], grassTile_2 = tiles[TerrainKind.Grass2],
        grassTile_3 = tiles[TerrainKind.Grass3], grassTile_4 = tiles[TerrainKind.Grass4],
        dirtTile_1 = tiles[TerrainKind.Dirt1], dirtTile_2 = tiles[TerrainKind.Dirt2],
        lakeTile = tiles[TerrainKind.Lake], parkTile = tiles[TerrainKind.Park],
        slopeTile = tiles[TerrainKind.Slope], sandTile = tiles[TerrainKind.Sand],
        waterTile = tiles.Water, waterTileOptimized = tiles.PlainWater, waterEffectTile = tiles.WaterEffect, fishingArea = ground.AreaTile,
        sand_Tilemap = ground.Sand, grass_Tilemap = ground.Grass, slope_Tilemap = ground.Slope,
        agriculture_Tilemap = ground.Soil, detail_Tilemap = ground.Detail, waterTilemap = ground.Water, area_Tilemap = ground.Area,
        water_effect_Tilemap = ground.Layer("Effect"), background_Tilemap = ground.Layer("Background"), waterFades = ground.Fades,
        grid = Grid(),
        moveBounds = EditorSpace.PanSurface("MoveBounds", EditorSpace.PanHeight),
        fishingCollider = new SceneObject("FishingCollider"),
        bounds = new SpriteRenderer { Sprite = Sprite.White, Size = MyIsland.Sea.Size.ToVector().XY() },
    };

    static SceneObject Grid()
    {
        // Max lies one past the last cell and cells are centred on whole numbers, hence the half
        // taken off. Cells 0 to 3 have Min 0 and Max 4, and their middle is 1.5, not 2.
        var middle = (Paintable.Min + Paintable.Max).ToVector() / 2 - new Vector3(0.5f);
        return Props.Picture("Grid", "terrain/grid", SortingLayers.Ground, order: 1).Placed(middle.X, middle.Y).Inactive()
            .Set<SpriteRenderer>(lines => lines.Size = Paintable.Size.ToVector().XY());
    }

    static void AddCells(MapEditorController editor)
    {
        var kinds = DefaultIsland.Kinds;
        // Switched off as a whole, so the cells beneath it are inactive to begin with.
        editor.areas = new SceneObject("Areas").Inactive();
        foreach (var cell in Paintable)
        {
            // A cell that the default island doesn't mention is water.
            var info = new TerrainInfo { terrainType = kinds.GetValueOrDefault(cell, Types.TerrainType.WATER) };
            // The input check, the cell's object and the controller's table share this one info,
            // so a change of terrain shows in all three.
            var input = new InputCheck { isForAgriculture = false, isForIslandEdit = true, terrainInfo = info };
            var square = new BoxCollider { Center = new Vector3(0, EditorSpace.CellHeight, 0) };
            editor.areas.With(new SceneObject("Cell", info, input, square).Placed(cell.X, cell.Y));
            // Cell (3, -7) is keyed as (3, 0, -7), with its y in the place of z.
            editor.terrainInfos.Add(new Vector3(cell.X, 0, cell.Y), info);
        }
    }
}
