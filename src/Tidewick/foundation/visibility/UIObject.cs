namespace Tidewick;

/// <summary>Pins a widget to a world object, and shows it only while that spot is on screen.</summary>
public class UIObject : Component
{
    static readonly Vector3 Clipped = new(999, 999, 999);

    public SceneObject? obj;
    public int layer;

    /// <summary>The widget is kept inside this rectangle, or hidden outside it with <see cref="clipOutside"/>.</summary>
    public SceneObject? limits;

    public bool clipOutside;
    public bool alwaysVisible;

    /// <summary>When above 0, the camera size at which the widget has its authored size.</summary>
    public float scale;

    public Vector3 offset;
    public Vector3 UI_Offset;

    UIObjectRenderer? ur;
    WidgetGroup? veil;

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    protected override void OnLateUpdate()
    {
        if (!ur.Exists())
            ur = UIObjectRenderer.For(this);
        var camera = Camera.Main;
        if (!camera.Exists())
            return;
        var size = new Vector3(camera.PixelWidth, camera.PixelHeight, 1);
        Owner.Position = camera.WorldToViewport(ur.Owner.Position) * size + UI_Offset;
        if (scale > 0)
            Owner.LocalScale = new Vector3(scale / camera.Size);
        if (limits.Exists())
            KeepInside(Game.getRectSize(limits));
    }

    void KeepInside(Bounds area)
    {
        var own = Game.getRectSize(Owner);
        var clipped = clipOutside && !new Box(area.Min.XY(), area.Max.XY()).Contains(own.Center.XY());
        var push = Vector3.Max(area.Min - own.Min, Vector3.Zero) - Vector3.Max(own.Max - area.Max, Vector3.Zero);
        Owner.Position = clipped ? Clipped : Owner.Position + push.WithZ(0);
        if (clipOutside)
            Veil(clipped);
    }

    /// <summary>The parking spot lies inside a large window, so a parked widget is also made invisible and deaf.</summary>
    void Veil(bool hidden)
    {
        if (!veil.Exists())
            veil = Owner.TryGet<WidgetGroup>() ?? Owner.Add<WidgetGroup>();
        veil.Alpha = hidden ? 0 : 1;
        veil.BlocksPointer = !hidden;
    }
}
