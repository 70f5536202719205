namespace Tidewick;

/// <summary>The background of the editing screens, as a widget or as a collider: a drag pans, the wheel zooms, a tap deselects.</summary>
public sealed class DragCameraObject : Component, IDragStartHandler, IDragHandler, IDragEndHandler, IScrollHandler, IClickHandler
{
    public bool isDrag;
    public Vector3 clickedStartPosition;
    public bool dragged;

    static Vector3 Pointer => Input.PointerPosition.ToXY();
    static bool CanPanIsland => OpenScreens.IslandEditor && !EditMapManager.instance.IsDragging();
    static bool CanGrabIsland => CanPanIsland && !EditMapManager.instance.IsOverUI();
    static bool CanPanField => OpenScreens.Planting && AgricultureManager.instance.HasFreeHands;

    public void OnDragStart(PointerEvent pointer) => isDrag = true;

    public void OnDrag(PointerEvent pointer) => MainCamera.instance.drag(pointer.Delta);

    public void OnDragEnd(PointerEvent pointer) => isDrag = false;

    public void OnScroll(PointerEvent pointer) => MainCamera.instance.scroll(pointer.Scroll);

    public void OnClick(PointerEvent pointer)
    {
        if (!isDrag)
            Game.instance.selected = null;
    }

    protected override void OnTouchDown()
    {
        if (dragged)
            return;

        // Noted over the palette too: a press there may slide off it and become a pan.
        clickedStartPosition = Pointer;
        if (!OpenScreens.Planting && CanGrabIsland)
            EditMapManager.instance.ClearSelectedItem();
    }

    protected override void OnTouchDrag()
    {
        if (!dragged && (CanGrabIsland || CanPanField) && !Pointer.IsNear(clickedStartPosition))
            StartRoutine(Pan());
    }

    protected override void OnTouchUp() => dragged = false;

    /// <summary>Switched off in mid-pan, it would never hear of the release.</summary>
    protected override void OnDisable() => dragged = false;

    IEnumerator<Wait> Pan()
    {
        yield return Wait.Frame;
        if (!Input.PointerHeld)
            yield break;

        dragged = true;
        bool isOnIsland = CanPanIsland;
        while (dragged && (isOnIsland || CanPanField))
        {
            MainCamera.instance.drag((Pointer - clickedStartPosition).XY());
            clickedStartPosition = Pointer;
            yield return Wait.Frame;
        }
        clickedStartPosition = Pointer;
    }
}
