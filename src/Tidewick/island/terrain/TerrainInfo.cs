namespace Tidewick;

/// <summary>One paintable cell of the island and the kind of ground it is.</summary>
public sealed class TerrainInfo : Component
{
    public Types.TerrainType terrainType;
    public SceneObject? effect;

    /// <summary>A decoration from the palette is being dragged over it.</summary>
    public bool isOver;
}
