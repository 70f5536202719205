/*
 * Turns touches on one object into edits of a terrain cell or into planting actions, with
 * isForAgriculture taking precedence over isForIslandEdit. In the editor, entering or staying on a
 * cell paints it through MapEditorController.EditTile, while a drag from the palette only marks
 * the cell under the pointer. The cells share two records: the manager's inputCheck, the cell
 * entered last, and the terrain's onOverTerrainInfo, the cell marked last.
 */
namespace Tidewick;

/// <summary>Takes the pointer for a terrain cell, which it paints once for each stay, or for a plant spot or its plant.</summary>
public sealed partial class InputCheck : Component
{
    public bool isForAgriculture = true;
    public bool isForIslandEdit;
    public PlantController? plantController;
    public TerrainInfo? terrainInfo;

    /// <summary>The cell has been painted during the pointer's present stay on it.</summary>
    public bool erased;

    public Vector3 clickedStartPosition;
    public bool dragged;

    static EditMapManager Editor => EditMapManager.instance;
    static MapEditorController Terrain => MapEditorController.instance;
    static bool IsDraggingFromPalette => OpenScreens.IslandEditor && Editor.IsDragging();

    public void Release()
    {
        if (isForAgriculture)
            ReleasePlant();
        else if (isForIslandEdit)
            ReleaseCell();
        // Must come after ReleasePlant, which reads the flag to decide on a swap. Clearing it also
        // ends the loop in Carry.
        dragged = false;
    }

    protected override void OnTouchEnter()
    {
        if (isForAgriculture)
            EnterSpot();
        else if (isForIslandEdit)
            EnterCell();
    }

    protected override void OnTouchStay()
    {
        if (OpenScreens.IslandEditor)
            Paint();
    }

    protected override void OnTouchExit()
    {
        erased = false;
        if (isForAgriculture)
            LeaveSpot();
        else if (isForIslandEdit && IsDraggingFromPalette && terrainInfo.Exists())
            ClearHoverMarks();
    }

    protected override void OnTouchUp() => Release();

    void EnterCell()
    {
        Editor.inputCheck = this;
        Paint();
        if (!IsDraggingFromPalette || !terrainInfo.Exists())
            return;
        ClearHoverMarks();
        terrainInfo.isOver = true;
        Terrain.onOverTerrainInfo = terrainInfo;
    }

    void ReleaseCell()
    {
        // The cell entered last need not be the one that gets the release, so the manager's record
        // is used to make it paintable again.
        Editor.inputCheck.OrNull()?.erased = false;
        if (!IsDraggingFromPalette || !Terrain.onOverTerrainInfo.Exists())
            return;
        ClearHoverMarks();
        Terrain.onOverTerrainInfo = null;
    }

    void Paint()
    {
        // Stays keep coming, so erased limits them to one edit. A cell entered beneath a panel is
        // not painted and keeps erased false, so a later stay paints it once the pointer is clear
        // of the panel.
        if (erased || !terrainInfo.Exists() || !Editor.selectedTerrain.Exists() || Editor.IsDragging() || Editor.IsOverUI())
            return;
        Terrain.EditTile(terrainInfo);
        Terrain.onOverTerrainInfo = null;
        erased = true;
    }

    /// <summary>
    /// Clears this cell's mark and that of the recorded one, which on entry is the cell before. The
    /// record itself stays until it is replaced or set to null elsewhere.
    /// </summary>
    void ClearHoverMarks()
    {
        terrainInfo.OrNull()?.isOver = false;
        Terrain.onOverTerrainInfo.OrNull()?.isOver = false;
    }
}
