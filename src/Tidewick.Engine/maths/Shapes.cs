/*
 * Holds immutable geometry values: integer cells, flat boxes stored as two corners, and world
 * bounds stored as centre and size, whose corners are worked out on each reading.
 */
namespace Tidewick.Engine;

/// <summary>A cell of a grid.</summary>
public readonly record struct Int3(int X, int Y, int Z = 0)
{
    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public Vector3 ToVector() => new(X, Y, Z);
}

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    /// <summary>
    /// Strict comparisons leave out boxes that merely share an edge, as 0 to 1 and 1 to 2 do,
    /// whereas Contains counts points on the edge.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;
    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle that encloses this one once it has been transformed.</summary>
    public Box Transformed(in Matrix3x2 m)
    {
        // Each matrix row is the image of one axis, and the sum of their absolute lengths is the
        // full extent: a quarter turn makes a size of (4, 2) into (2, 4).
        var across = Vector2.Abs(new Vector2(m.M11, m.M12) * Size.X) + Vector2.Abs(new Vector2(m.M21, m.M22) * Size.Y);
        return Around(Vector2.Transform(Center, m), across);
    }
}

/// <summary>An upright box in the world.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// Clamping leaves a point as it was only when it lies inside or on the border.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
