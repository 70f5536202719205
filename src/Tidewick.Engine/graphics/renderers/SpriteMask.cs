namespace Tidewick.Engine;

/// <summary>A rectangular window: sprites under it that are marked <see cref="SpriteRenderer.InsideMask"/> show only within it.</summary>
public sealed class SpriteMask : Renderer
{
    /// <summary>In cells on its own plane.</summary>
    public Box Window { get; set; }

    internal Box OnScreen(Camera camera) => Window.Transformed(ToGround * camera.GroundToScreen);
}
