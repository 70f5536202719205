namespace Tidewick.Engine;

/// <summary>Draws nothing; it only lets its object know when a stretch of ground is in view.</summary>
public sealed class EmptyRenderer : Renderer
{
    /// <summary>In cells, centred on the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override Box LocalBounds => Box.Around(Vector2.Zero, Size);
}
