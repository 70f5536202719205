using Brisalen;

namespace Tidewick;

/// <summary>One deck of a boat or storey of a house, with a map of covered cells for each furniture layer.</summary>
public class Floor
{
    public const int LayerCount = 5;

    public required SceneObject _objects;
    public required Tilemap _tileMap;

    /// <summary>Shown while this is the current floor.</summary>
    public SceneObject floor = null!; // wired by the interior's builder once the floor's tree exists

    /// <summary>Its furniture also shows on the boat in the world.</summary>
    public bool isOutside;

    /// <summary>There it is seen only through a sprite mask, such as a window.</summary>
    public bool maskFloor;

    public required SpriteRenderer bounds;
    public Dictionary<Vector2Int, Furniture>[] floorMap = EmptyMaps();

    public static Dictionary<Vector2Int, Furniture>[] EmptyMaps() =>
        [.. Enumerable.Range(0, LayerCount).Select(_ => new Dictionary<Vector2Int, Furniture>())];
}
