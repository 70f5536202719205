namespace Tidewick;

/// <summary>The most units of an item that a player within a range of levels may hold.</summary>
public sealed class LevelLimit
{
    public Vector2 levelMinMax;
    public int maxQuantity;

    public bool Covers(int level) => levelMinMax.X <= level && level <= levelMinMax.Y;
}
