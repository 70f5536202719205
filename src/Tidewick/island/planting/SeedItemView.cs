namespace Tidewick;

/// <summary>A seed in the planting screen's list, to be dragged onto an empty spot.</summary>
public sealed class SeedItemView : PaletteTile, IDragStartHandler, IDragHandler, IDragEndHandler
{
    public void OnDragStart(PointerEvent pointer) => AgricultureManager.instance.DragUI(this);

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnDragEnd(PointerEvent pointer) => AgricultureManager.instance.StopDraggingUI();
}
