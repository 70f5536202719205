namespace Tidewick;

/// <summary>Something that may grow on a respawn spot, and its chance of taking part in the draw.</summary>
public sealed class SpawnableItem
{
    public required SceneObject obj;
    public float chance;
}
