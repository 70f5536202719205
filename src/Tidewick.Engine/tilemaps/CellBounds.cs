/*
 * Describes a half-open block of integer cells and lets callers test, grow and walk it. A walk
 * goes through Walker, a mutable struct that starts one step before Min and works out each next
 * cell from Current. The default value is empty and serves as a seed to which Including adds
 * cells.
 */
using System.Collections;

namespace Tidewick.Engine;

/// <summary>A block of cells from <paramref name="Min"/> up to but not including <paramref name="Max"/>, walked x fastest.</summary>
public readonly record struct CellBounds(Int3 Min, Int3 Max) : IEnumerable<Int3>
{
    public Int3 Size => Max - Min;
    public bool IsEmpty => Size is not { X: > 0, Y: > 0, Z: > 0 };

    /// <summary>Both corner cells are included.</summary>
    public static CellBounds Between(Int3 first, Int3 last) => new(first, last + new Int3(1, 1, 1));

    public static CellBounds Around(Int3 cell, int reach) => Between(cell - new Int3(reach, reach), cell + new Int3(reach, reach));

    public bool Contains(Int3 cell) =>
        cell.X >= Min.X && cell.X < Max.X && cell.Y >= Min.Y && cell.Y < Max.Y && cell.Z >= Min.Z && cell.Z < Max.Z;

    /// <summary>
    /// An empty block is replaced, not grown, or the default value would drag the origin in: adding
    /// (5, 5, 0) to it gives (5, 5, 0) to (6, 6, 1).
    /// </summary>
    public CellBounds Including(Int3 cell) => IsEmpty ? Between(cell, cell) : new(
        new Int3(Math.Min(Min.X, cell.X), Math.Min(Min.Y, cell.Y), Math.Min(Min.Z, cell.Z)),
        new Int3(Math.Max(Max.X, cell.X + 1), Math.Max(Max.Y, cell.Y + 1), Math.Max(Max.Z, cell.Z + 1)));

    public Walker GetEnumerator() => new(this);
    IEnumerator<Int3> IEnumerable<Int3>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{Min} to {Max}";

    public struct Walker(CellBounds bounds) : IEnumerator<Int3>
    {
        public Int3 Current { get; private set; } = bounds.Min - new Int3(1, 0);
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var (x, y, z) = Current;
            if (++x >= bounds.Max.X)
                (x, y) = (bounds.Min.X, y + 1);
            if (y >= bounds.Max.Y)
                (y, z) = (bounds.Min.Y, z + 1);
            Current = new Int3(x, y, z);
            // An empty block can still have z below Max.Z, as when only its X size is 0, so
            // emptiness is tested as well.
            return z < bounds.Max.Z && !bounds.IsEmpty;
        }

        public void Reset() => this = new Walker(bounds);
        public readonly void Dispose() { }
    }
}
