namespace Tidewick;

/// <summary>Moves or resizes a widget along one axis.</summary>
static class WidgetSizing
{
    public static float Width(this SceneObject widget) => widget.Rect.SizeDelta.X;

    public static void SetWidth(this SceneObject widget, float width) =>
        widget.Rect.SizeDelta = widget.Rect.SizeDelta with { X = width };
}
