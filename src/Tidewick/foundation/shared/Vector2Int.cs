/*
 * Pairs two whole coordinates as a value that is added, subtracted and compared by both of them;
 * the operators and the object overload rest on the typed Equals.
 */
namespace Brisalen;

/// <summary>A cell of the furniture grid.</summary>
public struct Vector2Int(int x, int y) : IEquatable<Vector2Int>
{
    public int x = x;
    public int y = y;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <summary>
    /// (1, 2) gives 65538. With y at -1 the hash is -1 for any x, and Equals then tells those cells
    /// apart.
    /// </summary>
    public override readonly int GetHashCode() => y | (x << 16);

    public override readonly string ToString() => $"({x}, {y})";
}
