namespace Tidewick.Engine;

/// <summary>The state of one press, from going down to coming up. Positions are screen pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 Scroll { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The widget or collider under the pointer now.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>Who gets the rest of the drag. A handler may pass it on.</summary>
    public SceneObject? DragTarget { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent pointer); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent pointer); }
public interface IClickHandler { void OnClick(PointerEvent pointer); }
public interface IDragStartHandler { void OnDragStart(PointerEvent pointer); }
public interface IDragHandler { void OnDrag(PointerEvent pointer); }
public interface IDragEndHandler { void OnDragEnd(PointerEvent pointer); }
public interface IScrollHandler { void OnScroll(PointerEvent pointer); }
public interface IHoverHandler { void OnHover(bool over); }
