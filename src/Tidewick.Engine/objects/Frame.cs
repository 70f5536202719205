namespace Tidewick.Engine;

/// <summary>
/// The rectangle of a widget. Anchors are fractions of the parent's rectangle, from its bottom left corner;
/// the size is the space between the anchors plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class Frame(SceneObject owner)
{
    public Vector2 AnchorMin { get; set => owner.Change(ref field, value); } = new(0.5f);
    public Vector2 AnchorMax { get; set => owner.Change(ref field, value); } = new(0.5f);
    public Vector2 Pivot { get; set => owner.Change(ref field, value); } = new(0.5f);
    public Vector2 AnchoredPosition { get; set => owner.Change(ref field, value); }
    public Vector2 SizeDelta { get; set => owner.Change(ref field, value); } = new(100);

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The bottom left corner, measured from the bottom left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from the top right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle about its own pivot.</summary>
    public Box LocalBox
    {
        get
        {
            var size = Size;
            return new Box(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>The rectangle in screen pixels.</summary>
    public Box WorldBox => LocalBox.Transformed(ToScreen);

    /// <summary>The one transform that serves both drawing and hit tests.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var m = ref owner.WorldMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBox;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    Box ParentBox => owner.Parent is { HasRect: true } parent ? parent.Rect.LocalBox : default;
    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentBox.Size * (AnchorMax - AnchorMin);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && LocalBox.Contains(Vector2.Transform(screenPoint, toLocal));

    internal void CopyFrom(Frame source) => (AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta) =
        (source.AnchorMin, source.AnchorMax, source.Pivot, source.AnchoredPosition, source.SizeDelta);
}
