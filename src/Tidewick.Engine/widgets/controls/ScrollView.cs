namespace Tidewick.Engine;

/// <summary>Moves its content within the content's parent, by drag or wheel, and lets it glide to a stop.</summary>
public sealed class ScrollView : Component, IDragStartHandler, IDragHandler, IDragEndHandler, IScrollHandler
{
    const float Friction = 0.86f, UnitsPerNotch = 150;

    /// <summary>Units a frame.</summary>
    Vector2 glide;
    bool isDragged;

    public SceneObject Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>(0, 1) shows the top left corner of the content and (1, 0) the bottom right one.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (scrolled, range) = (Scrolled, Range);
            return new Vector2(Maths.InverseLerp(0, range.X, scrolled.X), 1 - Maths.InverseLerp(0, range.Y, scrolled.Y));
        }
        set
        {
            Layout.Refresh(Content);
            glide = default;
            Scrolled = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    /// <summary>The share of the content that is in view, on each axis.</summary>
    public Vector2 VisibleShare => Vector2.Min(Vector2.One, View.Size / Vector2.Max(Vector2.One, Content.Rect.Size));

    Box View => Content.Parent!.Rect.LocalBox;
    Vector2 Range => Vector2.Max(default, Content.Rect.Size - View.Size);

    /// <summary>How far the view has moved right and down from the content's top left corner.</summary>
    Vector2 Scrolled
    {
        get
        {
            var (view, content, at) = (View, Content.Rect.LocalBox, Content.LocalPosition);
            return new Vector2(view.Min.X - (at.X + content.Min.X), at.Y + content.Max.Y - view.Max.Y);
        }
        set
        {
            var change = Vector2.Clamp(value, default, Range) - Scrolled;
            var move = new Vector2(Horizontal ? -change.X : 0, Vertical ? change.Y : 0);
            if (move.LengthSquared() > 1e-4f)
                Content.Rect.AnchoredPosition += move;
        }
    }

    public void OnDragStart(PointerEvent pointer) => isDragged = true;
    public void OnDragEnd(PointerEvent pointer) => isDragged = false;

    public void OnDrag(PointerEvent pointer)
    {
        glide = new Vector2(-pointer.Delta.X, pointer.Delta.Y) / MathF.Max(0.01f, Owner.WorldScale.Y);
        Scrolled += glide;
    }

    public void OnScroll(PointerEvent pointer) =>
        glide -= (Vertical ? Vector2.UnitY : Vector2.UnitX) * pointer.Scroll.Y * UnitsPerNotch * (1 - Friction);

    protected override void OnDisable() => (glide, isDragged) = (default, false);

    protected override void OnLateUpdate()
    {
        if (!Content.Exists())
            return;
        Scrolled += isDragged ? default : glide;
        glide = glide.Length() < 0.1f ? default : glide * Friction;
    }
}
