/*
 * Changes single terrain tiles, charges or refunds the inventory for them and keeps the saved tile
 * text in step. EditTile guards _EditTile, which hands the selected item to a TerrainStroke; the
 * stroke calls back here for refunds, charges and UpdateTileSaveString. A layer changes at once
 * but its record follows in a routine frames later, so the layers can briefly be ahead of
 * IslandRecords.Tiles.
 */
namespace Tidewick;

public sealed partial class MapEditorController
{
    const int UpkeepAttempts = 4;

    /// <summary>
    /// The background, area and water effect layers have no name here; asking for them gives null,
    /// as an unknown name does.
    /// </summary>
    public Tilemap? LayerNamed(string name) => name switch
    {
        TerrainLayers.Slope => slope_Tilemap,
        TerrainLayers.Grass => grass_Tilemap,
        TerrainLayers.Detail => detail_Tilemap,
        TerrainLayers.Agriculture => agriculture_Tilemap,
        TerrainLayers.Sand => sand_Tilemap,
        TerrainLayers.Water => waterTilemap,
        _ => null,
    };

    public void EditTile(TerrainInfo terrain)
    {
        // A call made while a stroke runs is dropped, not queued. The finally in _EditTile clears
        // the flag even when a stroke throws.
        if (!editingTile)
            _EditTile(terrain);
    }

    public void GetTileBackToInventory(string? tileName, bool updateInventory = true)
    {
        if (TerrainKind.Named(tileName) is { } kind)
            Items.instance.GetItem(kind.ItemName)?.addGlobal(canSetDirt: true, showNoticeList: true);
        if (updateInventory)
            EditMapManager.instance.BuildItems(false);
    }

    public void RemoveTileFromInventory(ItemValues tile, bool updateInventory = true)
    {
        tile.RemoveGlobal(1);
        if (updateInventory)
            EditMapManager.instance.ShowSpent(tile);
    }

    public void UpdateTileSaveString(string tileMapName, Int3 cell, Tile? tileBase) =>
        StartRoutine(_UpdateTileSaveString(tileMapName, cell, tileBase));

    /// <summary>Changes the layer at once and the tile text a frame later, or two when the cell was empty.</summary>
    public IEnumerator<Wait> _UpdateTileSaveString(string tileMapName, Int3 cell, Tile? tileBase)
    {
        Tile? previous = null;
        // Dirt laid on an empty cell: pass 1 reads null and writes the tile, pass 2 reads it back,
        // and the record is then appended unless already there. Clearing an empty cell reads null
        // each time and stops at pass 4 with the text untouched.
        for (int attempt = 1; previous is null; attempt++)
        {
            previous = LayerNamed(tileMapName)?.GetTile(cell);
            // Water spans three layers, which SetWater changes together.
            if (tileMapName == TerrainLayers.Water)
                SetWater([cell], isWater: tileBase is not null);
            else
                LayerNamed(tileMapName)?.SetTile(cell, tileBase);
            if (attempt == UpkeepAttempts)
                yield break;
            yield return Wait.Frame;
        }

        var record = tileBase is null ? "" : IslandRecords.Tile(tileBase.Name, tileMapName, cell);
        if (!IslandRecords.Tiles.TryReplace(IslandRecords.Tile(previous.Name, tileMapName, cell), record))
            IslandRecords.Tiles.Append(record);
    }

    public void ClearAllTiles()
    {
        // Only what is drawn goes; the tile text and the cells' kinds stay as they are.
        Tilemap[] layers =
        [
            waterTilemap, water_effect_Tilemap, slope_Tilemap, grass_Tilemap, detail_Tilemap,
            agriculture_Tilemap, sand_Tilemap, area_Tilemap, background_Tilemap,
        ];
        foreach (var layer in layers)
            layer.Clear();
        foreach (var fade in waterFades)
            fade.ClearTile();
    }

    internal void SetWater(Int3[] cells, bool isWater)
    {
        waterTilemap.SetTiles(cells, isWater ? waterTile : null);
        water_effect_Tilemap.SetTiles(cells, isWater ? waterEffectTile : null);
        area_Tilemap.SetTiles(cells, isWater ? fishingArea : null);
    }

    void _EditTile(TerrainInfo terrain)
    {
        editingTile = true;
        try
        {
            if (EditMapManager.instance.GetDraggingReference()?.reference is { } selected)
                new TerrainStroke(this, terrain, selected).Apply();
        }
        finally
        {
            editingTile = false;
        }
    }
}
