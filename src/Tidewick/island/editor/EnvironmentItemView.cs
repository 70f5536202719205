/*
 * Adds selection and dragging to a palette tile of the island editor. The flag isPaintingButton
 * splits its behaviour: a painting button records itself in EditMapManager as the terrain in hand,
 * while the others pass the start and end of a drag to the manager. Selected and Deselect also
 * change the button's look.
 */
namespace Tidewick;

/// <summary>A palette button: a painting one is selected by a tap, any other is dragged onto the island.</summary>
public sealed class EnvironmentItemView : PaletteTile, IDragStartHandler, IDragHandler, IDragEndHandler
{
    const float SelectedDrop = 20;

    static readonly Color SelectedTint = new(1, 235 / 255f, 4 / 255f);

    public bool isPaintingButton;

    /// <summary>The resting height of the first child, which sinks while the button is selected.</summary>
    public float yDefPos;

    public bool selected;

    internal bool IsMover => reference?.showName == EditorTools.Mover;

    static EditMapManager Editor => EditMapManager.instance;

    SceneObject Face => Owner.Children[0];

    public override void Build(ItemValues item)
    {
        base.Build(item);
        // Must follow the base call, which sets the badge from the item's count on each Build and
        // could show it again.
        if (item.showName is EditorTools.Eraser or EditorTools.Mover)
            quantityBackgroundImg.Owner.SetActive(false);
        // Zero means not yet recorded. Without the test of selected, a button resting at 0 and
        // sunk to -20 would record -20 on a rebuild, and sink to -40 at the next selection.
        if (yDefPos == 0 && !selected)
            yDefPos = Face.LocalPosition.Y;
    }

    public void Selected()
    {
        selected = true;
        if (!isPaintingButton)
            return;
        if (Editor.selectedTerrain == this)
        {
            // Cleared before SelectMover runs, so that even when the mover itself is tapped twice
            // it no longer counts as held.
            Editor.selectedTerrain = Editor.lastSelectedTerrain = null;
            Deselect();
            Editor.SelectMover();
        }
        else
        {
            Wear(SelectedTint, yDefPos - SelectedDrop);
            Editor.SelectTerrain(this);
        }
        // Reads the manager's selection afresh, since either branch may have changed it. No
        // selection gives false.
        MapEditorController.instance.moveBounds.SetActive(Editor.selectedTerrain.OrNull() is { IsMover: true });
    }

    public void Deselect()
    {
        selected = false;
        Wear(Color.White, yDefPos);
    }

    public void OnDragStart(PointerEvent pointer)
    {
        if (!isPaintingButton)
            Editor.DragUI(this);
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!isPaintingButton)
            Editor.StopDraggingUI();
    }

    void Wear(Color tint, float height)
    {
        backgroundImg.Color = tint;
        Face.LocalPosition = Face.LocalPosition.WithY(height);
    }
}
