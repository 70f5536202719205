using static Tidewick.TerrainLayers;
using static Tidewick.Types.TerrainType;

namespace Tidewick;

/// <summary>The painting rules: what one touch of the selected tool does to one cell, and what it costs or gives back.</summary>
sealed class TerrainStroke(MapEditorController editor, TerrainInfo terrain, ItemValues selected)
{
    const float BuildingRadius = 5;
    const float SmallRadius = 2;

    /// <summary>The layers from the top down, each with those that keep the cell dry once it is erased. A slope never does.</summary>
    static readonly (string Layer, string[] Beneath)[] ErasingOrder =
        [(Detail, [Agriculture, Grass, Sand]), (Agriculture, [Grass, Sand]), (Grass, [Sand]), (Slope, [Sand]), (Sand, [])];

    readonly Int3 cell = CellOf(terrain.Owner);

    Types.TerrainType Kind
    {
        get => terrain.terrainType;
        set => terrain.terrainType = value;
    }

    public void Apply()
    {
        if (IsProtected() || Kind == NONE)
            return;
        var reachesShore = true;
        if (selected.showName == EditorTools.Eraser)
            Erase();
        else if (selected.tile == editor.sandTile)
            reachesShore = PaintSand();
        else if (selected.ruleTile == editor.waterTile)
            reachesShore = PaintWater();
        else if (TerrainKind.Named(selected.ruleTile?.Name) is { } land)
            PaintLand(land);
        if (reachesShore)
            RefreshShoreBackground();
    }

    static Int3 CellOf(SceneObject thing) => new(Maths.RoundToInt(thing.Position.X), Maths.RoundToInt(thing.Position.Z));

    bool IsWithin(float radius, SceneObject? thing) => thing.Exists() && (CellOf(thing) - cell).ToVector().Length() < radius;

    bool IsProtected()
    {
        if (!editor.plantArea.Exists())
            editor.plantArea = Stage.First<PlantController>()?.Owner;
        return IsWithin(SmallRadius, editor.plantArea) || IsWithin(BuildingRadius, editor.pier) || IsWithin(BuildingRadius, editor.house)
            || IsWithin(SmallRadius, editor.dorera) || IsWithin(SmallRadius, editor.chest);
    }

    void Erase()
    {
        if (Array.Find(ErasingOrder, entry => Holds(entry.Layer)) is not ({ } layer, var beneath))
            return;
        Lift(layer);

        // A lake's fishing water goes with it: land that stays is dry, and water brings its own mark.
        if (layer == Detail)
            editor.area_Tilemap.SetTile(cell, null);
        if (!beneath.Any(Holds))
        {
            if (layer != Agriculture || Kind != WATER)
                ClearDecorations();
            TurnToWater();
        }
        else if (layer == Grass)
        {
            TurnToSand();
        }
    }

    /// <summary>Sand on sand ends the stroke before the shore is looked at.</summary>
    bool PaintSand()
    {
        if (Kind == SAND)
            return false;
        editor.RemoveTileFromInventory(selected);
        Set(Sand, selected.tile);
        if (Kind == WATER)
            Set(Water, null);
        else
            Lift(Slope, Grass, Agriculture);
        TurnToSand();
        return true;
    }

    /// <summary>Water on water ends the stroke before the shore is looked at.</summary>
    bool PaintWater()
    {
        if (Kind == WATER)
            return false;
        ClearDecorations();
        Lift(Kind == SAND ? [Sand] : [Grass, Sand, Slope, Detail, Agriculture]);
        TurnToWater();
        return true;
    }

    void PaintLand(TerrainKind land)
    {
        if (Kind == TERRAIN && TileOn(land.Layer)?.Name == land.TileName)
            return;
        if (Kind == TERRAIN)
            Refund(land.Layer);
        editor.RemoveTileFromInventory(selected);
        Set(land.Layer, selected.ruleTile);
        if (Kind == WATER)
            Set(Water, null);
        editor.background_Tilemap.SetTile(cell, editor.sandTile);
        if (land.Layer == Detail)
            editor.area_Tilemap.SetTile(cell, land == TerrainKind.Lake ? editor.fishingArea : null);
        Kind = TERRAIN;
    }

    void TurnToSand()
    {
        editor.background_Tilemap.SetTile(cell, null);
        Kind = SAND;
    }

    void TurnToWater()
    {
        Set(Water, editor.waterTile);
        Kind = WATER;
    }

    Tile? TileOn(string layer) => editor.LayerNamed(layer)!.GetTile(cell);

    bool Holds(string layer) => TileOn(layer) is not null;

    void Set(string layer, Tile? tile) => editor.UpdateTileSaveString(layer, cell, tile);

    void Refund(string layer)
    {
        if (TileOn(layer) is { } tile)
            editor.GetTileBackToInventory(tile.Name);
    }

    void Lift(params string[] layers)
    {
        foreach (var layer in layers.Where(Holds))
        {
            Refund(layer);
            Set(layer, null);
        }
    }

    void ClearDecorations()
    {
        var decorations = MyIsland.instance.allEnvironmentDecorations;
        decorations.RemoveAll(decoration => !decoration.Exists());
        foreach (var env in decorations.ConvertAll(decoration => decoration.Get<EnvironmentDecoration>()))
        {
            if (IsWithin(env.radius, env.Owner))
                EditMapManager.instance.RemoveEnvironment(env);
        }
        var spots = MyIsland.instance.objectsParent.GetAllInChildren<ItemSpawnController>();
        foreach (var spot in spots.Where(spot => IsWithin(spot.Radius, spot.Owner)).ToList())
            spot.RemoveWhileRegrowing();
    }

    /// <summary>Water has sand beneath it exactly where it shows a shore, which a stroke can only change next to its own cell.</summary>
    void RefreshShoreBackground()
    {
        foreach (var near in CellBounds.Around(cell, 1).Where(editor.waterTilemap.HasTile))
            editor.background_Tilemap.SetTile(near, editor.waterTilemap.GetSprite(near) is null ? null : editor.sandTile);
    }
}
