namespace Tidewick.Engine;

/// <summary>A widget that may set its own size from what it holds.</summary>
public interface ISelfSizing
{
    void FitSize();
}

/// <summary>How a layout treats one child.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Keeps its own anchors and takes no room.</summary>
    public bool Ignore { get; set; }

    /// <summary>Takes an equal share of the room that is left in a row or column.</summary>
    public bool Flexible { get; set; }
}

/// <summary>Places the active children of its object every frame. Children keep their own sizes.</summary>
public abstract class Layout : Component, ISelfSizing
{
    readonly List<SceneObject> items = [];

    /// <summary>Kept free at the left and right (x), and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    /// <summary>How much of the spare room goes to the left of the children (x) and above them (y).</summary>
    protected Vector2 Bias => new((int)Align % 3 / 2f, (int)Align / 3 / 2f);
    protected Vector2 Room => Owner.Rect.Size - 2 * Padding;

    /// <summary>Lays a subtree out now instead of at the end of the frame.</summary>
    public static void Refresh(SceneObject widget)
    {
        foreach (var sizing in widget.GetAllInChildren<ISelfSizing>())
        {
            sizing.FitSize();
            (sizing as Layout)?.Arrange();
        }
    }

    public void FitSize()
    {
        if (!FitWidth && !FitHeight)
            return;
        var (size, wanted) = (Owner.Rect.Size, Measure(Gather()) + 2 * Padding);
        items.Clear();
        Owner.Rect.Size = new Vector2(FitWidth ? wanted.X : size.X, FitHeight ? wanted.Y : size.Y);
    }

    /// <summary>The children are let go of at once: a layout left dormant, as in a template, would hold them after they left it.</summary>
    public void Arrange()
    {
        Arrange(Gather());
        items.Clear();
    }

    protected abstract Vector2 Measure(List<SceneObject> children);
    protected abstract void Arrange(List<SceneObject> children);

    /// <param name="corner">The child's top left corner, measured right and down from that of the room.</param>
    protected void Place(SceneObject child, Vector2 corner, Vector2 size)
    {
        var rect = child.Rect;
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.SizeDelta = size;
        corner += Padding;
        rect.AnchoredPosition = new Vector2(corner.X + size.X * rect.Pivot.X, -corner.Y - size.Y * (1 - rect.Pivot.Y));
    }

    List<SceneObject> Gather()
    {
        items.Clear();
        foreach (var child in Owner.ChildSpan)
        {
            if (!child.ActiveSelf || child.TryGet<LayoutItem>() is { Ignore: true })
                continue;
            child.TryGet<ISelfSizing>()?.FitSize();
            items.Add(child);
        }
        return items;
    }
}
