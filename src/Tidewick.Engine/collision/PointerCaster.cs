namespace Tidewick.Engine;

/// <summary>On the main camera: the layers whose colliders get the same pointer events as widgets.</summary>
public sealed class PointerCaster : Component
{
    public int EventMask { get; set; }
}
