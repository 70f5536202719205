namespace Tidewick.Engine;

/// <summary>
/// The root of an interface: it covers the window with at least 1920 by 1080 units. Higher orders are drawn on top.
/// Inside another canvas it only lifts its subtree to its own order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public int Order { get; set; }

    /// <summary>Pixels for each unit.</summary>
    public float ScaleFactor => MathF.Min(Display.Width / ReferenceSize.X, Display.Height / ReferenceSize.Y);

    internal bool IsRoot => Owner.Parent?.GetInParent<Canvas>(includeInactive: true) is null;

    internal void FitWindow()
    {
        Owner.Rect.SizeDelta = Display.Size / ScaleFactor;
        Owner.LocalScale = new Vector3(ScaleFactor);
        Owner.Position = (Display.Size / 2).ToXY();
    }

    protected override void OnEnable()
    {
        Runtime.Slot<CanvasSystem>().Add(this);
        if (IsRoot)
            FitWindow();
    }

    protected override void OnDisable() => Runtime.Slot<CanvasSystem>().Remove(this);
}

/// <summary>Fades or locks a whole subtree.</summary>
public sealed class WidgetGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts its subtree to its rectangle, for the eye and for the pointer.</summary>
public sealed class Clipper : Component;
