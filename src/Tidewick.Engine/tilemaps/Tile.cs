namespace Tidewick.Engine;

/// <summary>What a cell of a <see cref="Tilemap"/> holds.</summary>
public class Tile(string name = "", Sprite? sprite = null) : Asset
{
    public string Name { get; init; } = name;
    public Sprite? Sprite { get; init; } = sprite;

    /// <summary>Takes the place of <see cref="Sprite"/> for a tile whose look depends on where it lies.</summary>
    public Func<Int3, Sprite?>? SpriteAt { get; init; }

    /// <summary>Cannot be walked on, and counts for a <see cref="TilemapCollider"/>.</summary>
    public bool IsSolid { get; init; }

    /// <summary>The template of the cell's own object, which is made only once the cell is picked or asked for it.</summary>
    public SceneObject? Template { get; init; }

    public override string ToString() => Name;
}
