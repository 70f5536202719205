namespace Tidewick.Engine;

/// <summary>An orthographic view straight down: screen right is +x, screen up is +z. A point's third coordinate is its depth.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The camera tagged as the main one, else the first that draws to the window. May be absent.</summary>
    public static Camera Main => Runtime.Slot<GraphicsSystem>().MainCamera!;

    /// <summary>Half the height of the view, in cells.</summary>
    public float Size { get; set; } = 5;

    public int CullingMask { get; set; } = ~0;

    /// <summary>A clear background lets the cameras of lower depth show through.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Cameras are drawn from the lowest depth up.</summary>
    public float Depth { get; set; }

    /// <summary>Where it draws; null for the window.</summary>
    public RenderTexture? Target { get; set; }

    public int PixelWidth => Target?.Width ?? Display.Width;
    public int PixelHeight => Target?.Height ?? Display.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The ground in view, as x and z.</summary>
    public Box View
    {
        get
        {
            var center = Owner.Position.XZ();
            var half = new Vector2(Size * Aspect, Size);
            return new Box(center - half, center + half);
        }
    }

    /// <summary>From the world's x and z to pixels.</summary>
    public Matrix3x2 GroundToScreen => Matrix3x2.CreateTranslation(-View.Min) * Matrix3x2.CreateScale(PixelHeight / (2 * Size));

    Vector3 Pixels => new(PixelWidth, PixelHeight, 1);

    public Vector3 WorldToViewport(Vector3 world) => new((world.XZ() - View.Min) / View.Size, Owner.Position.Y - world.Y);

    public Vector3 ViewportToWorld(Vector3 viewport) => (View.Min + viewport.XY() * View.Size).ToXZ(Owner.Position.Y - viewport.Z);

    public Vector3 WorldToScreen(Vector3 world) => WorldToViewport(world) * Pixels;

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(screen / Pixels);

    /// <summary>The point on the ground, at height 0, under a pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => ScreenToWorld(new Vector3(screen, Owner.Position.Y));

    /// <summary>Refreshes the target texture before it is next shown or read, even if the camera is disabled.</summary>
    public void Render() => Runtime.Slot<GraphicsSystem>().RequestTexture(this);

    internal bool Sees(int layer) => (CullingMask & 1 << layer) != 0;

    protected override void OnEnable() => Runtime.Slot<GraphicsSystem>().Add(this);

    protected override void OnDisable() => Runtime.Slot<GraphicsSystem>().Remove(this);
}
