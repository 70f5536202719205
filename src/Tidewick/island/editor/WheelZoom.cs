namespace Tidewick;

/// <summary>Hands the wheel, but no drag, to a pan surface, so that the view can be zoomed with any tool in hand.</summary>
public sealed class WheelZoom : Component, IScrollHandler
{
    public DragCameraObject surface;

    public void OnScroll(PointerEvent pointer) => surface.OnScroll(pointer);
}
