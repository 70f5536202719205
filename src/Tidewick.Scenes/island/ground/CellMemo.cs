namespace Tidewick.Scenes;

/// <summary>
/// Answers whether cells are covered, asking the layers once for each cell near a patch: building one asks of the same few
/// cells thousands of times. It is good for one build only, since a stroke changes the cells.
/// </summary>
sealed class CellMemo(int patchSide)
{
    /// <summary>How far beyond its patch, in cells, a build may look.</summary>
    public const int Margin = 6;

    const sbyte Unknown = 0, Bare = 1, Covered = 2;

    readonly int side = patchSide + 2 * Margin;
    readonly sbyte[] known = new sbyte[(patchSide + 2 * Margin) * (patchSide + 2 * Margin)];
    Func<Int3, bool> covers = _ => false;
    Int3 first;
    Func<Int3, bool>? ask;

    /// <param name="from">The south-west cell of the square that is remembered; others are asked of the layers every time.</param>
    public Func<Int3, bool> Remember(Func<Int3, bool> layers, Int3 from)
    {
        Array.Clear(known);
        (covers, first) = (layers, from);
        return ask ??= Covers;
    }

    bool Covers(Int3 cell)
    {
        var (x, y) = (cell.X - first.X, cell.Y - first.Y);
        if ((uint)x >= side || (uint)y >= side || cell.Z != first.Z)
            return covers(cell);
        ref var answer = ref known[y * side + x];
        if (answer == Unknown)
            answer = covers(cell) ? Covered : Bare;
        return answer == Covered;
    }
}
