using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidewick.Scenes;

/// <summary>Draws the bands of paler water round the land: a mesh that looks its colour up by its distance from the coast.</summary>
sealed class ShallowsRenderer : PatchRenderer<ShallowsRenderer.Patch>
{
    const int NodesPerCell = 3;
    const int Nodes = PatchSide * NodesPerCell + 1;

    /// <summary>The cells from one end of <see cref="Bands"/> to the other.</summary>
    const float Width = 3;

    const float Lap = 0.05f;
    static readonly Vector2 Drop = new(0, -0.12f);

    readonly List<Vertex> mesh = [];

    /// <summary>The points of the coast near the patch being built, row of grid corners after row.</summary>
    readonly List<float> coastX = [], coastY = [];

    /// <summary>The coast is at its left end, and its right end is clear.</summary>
    public Sprite Bands { get; init; }

    /// <summary>A changed cell moves the coast up to a cell beyond its edges, and the bands lie up to <see cref="Width"/> beyond that.</summary>
    const int Reaching = 4;

    protected override int Reach => Reaching;

    protected override Patch Build(CellBounds corners, Patch? reused)
    {
        var origin = OriginOf(corners);
        var patch = reused ?? new Patch([], [], []);
        // A stroke moves the coast only near the cells it changed, so the rest of a patch that had any keeps its distances.
        var nodes = Changed is { } changed && reused is { IsBare: false } ? NodesNear(changed, origin) : AllNodes;
        IsAsItWas = nodes.IsEmpty;
        if (IsAsItWas)
            return patch;
        GatherCoast(corners, nodes, origin);
        if (coastX.Count == 0 && nodes != AllNodes)
            GatherCoast(corners, nodes = AllNodes, origin);
        if (coastX.Count == 0)
        {
            patch.Fine.Clear();
            patch.Coarse.Clear();
            patch.Phases.Clear();
            patch.IsBare = true;
            return patch;
        }

        // A stroke that leaves the coast where it was, such as grass laid on sand, leaves the patch as it was.
        var (depths, covers, isMoved) = (patch.Depths, Covered, nodes == AllNodes);
        for (int row = nodes.Min.Y; row < nodes.Max.Y; row++)
        {
            var (from, to) = PointsNearRow(origin.Y + (float)row / NodesPerCell);
            ReadOnlySpan<float> xs = CollectionsMarshal.AsSpan(coastX)[from..to], ys = CollectionsMarshal.AsSpan(coastY)[from..to];
            for (int column = nodes.Min.X; column < nodes.Max.X; column++)
            {
                var depth = DepthAt(origin + new Vector2(column, row) / NodesPerCell, xs, ys, covers);
                ref var kept = ref depths[row * Nodes + column];
                isMoved |= kept != depth;
                kept = depth;
            }
        }
        (patch.IsBare, IsAsItWas) = (false, !isMoved);
        if (IsAsItWas)
            return patch;

        for (int i = 0; i < places.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Nodes);
            places[i] = origin + new Vector2(column, row) / NodesPerCell + Drop;
        }
        // The quads shown are found first, so that the thousands of corners are written where they stay.
        shownFine.Clear();
        shownCoarse.Clear();
        for (int i = Nodes + 1; i < depths.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Nodes);
            if (column == 0)
                continue;
            if (IsShown(depths, i, step: 1))
                shownFine.Add(i);
            if (row % NodesPerCell == 0 && column % NodesPerCell == 0 && IsShown(depths, i, NodesPerCell))
                shownCoarse.Add(i);
        }
        AddQuads(patch.Fine, patch.Phases, depths, shownFine, step: 1);
        AddQuads(patch.Coarse, null, depths, shownCoarse, NodesPerCell);
        return patch;
    }

    /// <summary>The columns and rows of a patch's nodes, as X and Y.</summary>
    static readonly CellBounds AllNodes = new(new Int3(0, 0), new Int3(Nodes, Nodes, 1));

    /// <summary>Those of a patch's nodes that lie within <see cref="Reach"/> of the cells, or a few more.</summary>
    static CellBounds NodesNear(CellBounds cells, Vector2 origin)
    {
        var (low, high) = ((CoastPiece.PlaceOf(cells.Min) - new Vector2(Reaching) - origin) * NodesPerCell,
            (CoastPiece.PlaceOf(cells.Max) + new Vector2(Reaching) - origin) * NodesPerCell);
        return new CellBounds(
            new Int3(Math.Max(0, Maths.FloorToInt(low.X) - 1), Math.Max(0, Maths.FloorToInt(low.Y) - 1)),
            new Int3(Math.Min(Nodes, Maths.FloorToInt(high.X) + 2), Math.Min(Nodes, Maths.FloorToInt(high.Y) + 2), 1));
    }

    /// <summary>
    /// Keeps the points of the coast that may lie nearer than <see cref="Width"/> to the nodes, found at the grid corners near
    /// them that are also near the patch. Those farther from the patch are at least that far from all its nodes.
    /// </summary>
    void GatherCoast(CellBounds corners, CellBounds nodes, Vector2 origin)
    {
        // A point lies within half a cell of its corner, and the corners round the patch reach as far as any point can count.
        var margin = new Int3(Reach - 1, Reach - 1);
        var (first, last) =
            (CornerNear(origin, nodes.Min) - new Int3(Reach, Reach), CornerNear(origin, nodes.Max) + new Int3(Reach + 1, Reach + 1));
        var near = new CellBounds(
            new Int3(Math.Max(first.X, corners.Min.X - margin.X), Math.Max(first.Y, corners.Min.Y - margin.Y)),
            new Int3(Math.Min(last.X, corners.Max.X + margin.X), Math.Min(last.Y, corners.Max.Y + margin.Y), 1));
        var covers = Covered;
        coastX.Clear();
        coastY.Clear();
        rowStarts.Clear();
        firstRow = near.Min.Y;
        foreach (var corner in near)
        {
            if (corner.X == near.Min.X)
                rowStarts.Add(coastX.Count);
            if (CoastPiece.CoveredAround(corner, covers) is not (> 0 and < 4))
                continue;
            CoastPiece.AddOutlinePoints(corner, covers, coastX, coastY);
        }
        rowStarts.Add(coastX.Count);
    }

    /// <summary>The grid corner nearest to a node, by column and row.</summary>
    static Int3 CornerNear(Vector2 origin, Int3 node) =>
        new(Maths.RoundToInt(origin.X + node.X / (float)NodesPerCell + 0.5f), Maths.RoundToInt(origin.Y + node.Y / (float)NodesPerCell + 0.5f));

    /// <summary>Where the nodes of the patch being built lie, and their phases, in room kept from build to build.</summary>
    readonly Vector2[] places = new Vector2[Nodes * Nodes];
    readonly Vector2[] nodePhases = new Vector2[Nodes * Nodes];
    readonly bool[] hasPhase = new bool[Nodes * Nodes];

    /// <summary>The far corner of each quad of the fine mesh and of the coarse one that the last build showed.</summary>
    readonly List<int> shownFine = [], shownCoarse = [];

    /// <summary>Where the points of each row of grid corners begin in <see cref="coastX"/>, and where the last row's end.</summary>
    readonly List<int> rowStarts = [];
    int firstRow;

    /// <summary>
    /// The points of the coast that may lie nearer than <see cref="Width"/> to a row of nodes, across it, and some that lie
    /// farther: those of the rows of grid corners near it. A point lies within half a cell of its corner, and no distance is
    /// measured beyond <see cref="Width"/>, so the farther ones change nothing.
    /// </summary>
    (int From, int To) PointsNearRow(float y)
    {
        // A corner's points lie from a cell below its row to the row itself.
        var (low, high) = (Maths.FloorToInt(y - Width) - firstRow, Maths.FloorToInt(y + Width) + 2 - firstRow);
        var last = rowStarts.Count - 1;
        return (rowStarts[Math.Clamp(low, 0, last)], rowStarts[Math.Clamp(high, 0, last)]);
    }

    static bool IsShown(float[] depths, int farCorner, int step)
    {
        int below = farCorner - step * Nodes;
        return (depths[below - step] + depths[below] + depths[farCorner] + depths[farCorner - step]) / 4 is > 0 and < 0.92f;
    }

    /// <summary>Two triangles to each quad, in the order of <see cref="AddQuad"/>, and the swell's phase at each corner.</summary>
    void AddQuads(List<Vertex> mesh, List<Vector2>? phases, float[] depths, List<int> shown, int step)
    {
        CollectionsMarshal.SetCount(mesh, 6 * shown.Count);
        var corners = CollectionsMarshal.AsSpan(mesh);
        if (phases is not null)
        {
            CollectionsMarshal.SetCount(phases, 6 * shown.Count);
            Array.Clear(hasPhase);
        }
        var phased = phases is null ? default : CollectionsMarshal.AsSpan(phases);
        for (int quad = 0; quad < shown.Count; quad++)
        {
            int far = shown[quad], below = far - step * Nodes;
            ReadOnlySpan<int> nodes = [below - step, below, far, below - step, far, far - step];
            for (int at = 0; at < 6; at++)
            {
                int node = nodes[at];
                corners[6 * quad + at] = new Vertex(places[node], new Vector2(depths[node], 0.5f), Color.White);
                if (phases is null)
                    continue;
                // A node is the corner of up to six shown triangles, so its phase is found once for all of them.
                if (!hasPhase[node])
                    (nodePhases[node], hasPhase[node]) = (SwellPhase(places[node], depths[node] * 4), true);
                phased[6 * quad + at] = nodePhases[node];
            }
        }
    }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, List<Patch> visible)
    {
        var size = new Vector2(Width, Bands.Bounds.Size.Y);
        if (toScreen.M11 < SmallestDetailedCell)
        {
            // Too small to show the swell, the coarse mesh stands still: while the camera does, what it listed is listed again.
            var part = coarse[list.Camera?.Target is null ? 0 : 1] ??= new ListedPart();
            if (list.RepeatPart(part, toScreen, Version) is not { } start)
                return;
            foreach (var patch in visible)
                list.Triangles(Bands, toScreen, CollectionsMarshal.AsSpan(patch.Coarse), size);
            list.EndPart(part, toScreen, Version, start);
            return;
        }
        var view = list.VisibleArea(toScreen);
        foreach (var patch in visible)
            list.Triangles(Bands, toScreen, CollectionsMarshal.AsSpan(Swollen(patch, view)), size);
    }

    /// <summary>What the window and a texture such as the minimap's were last shown of the coarse mesh.</summary>
    readonly ListedPart?[] coarse = new ListedPart[2];

    /// <summary>The quads in view, with their bands moved by the swell.</summary>
    List<Vertex> Swollen(Patch patch, Box view)
    {
        var clock = SwellClock(Clock.UnscaledTime);
        var phases = CollectionsMarshal.AsSpan(patch.Phases);
        var corners = CollectionsMarshal.AsSpan(patch.Fine);
        // The water's thousands of corners are written where they stay, room first made for all of them.
        CollectionsMarshal.SetCount(mesh, corners.Length);
        var moved = CollectionsMarshal.AsSpan(mesh);
        int count = 0;
        for (var at = 0; at < corners.Length; at += 6)
        {
            var quad = corners.Slice(at, 6);
            if (!view.Overlaps(new Box(quad[0].Position, quad[2].Position)))
                continue;
            var (a, c) = (Moved(quad[0], phases[at]), Moved(quad[2], phases[at + 2]));
            (moved[count], moved[count + 1], moved[count + 2]) = (a, Moved(quad[1], phases[at + 1]), c);
            (moved[count + 3], moved[count + 4], moved[count + 5]) = (a, c, Moved(quad[5], phases[at + 5]));
            count += 6;
        }
        CollectionsMarshal.SetCount(mesh, count);
        return mesh;

        Vertex Moved(Vertex node, Vector2 phase) =>
            node with { Uv = node.Uv.WithX(Maths.Clamp01(node.Uv.X - Lap / Width * SwellAt(phase, clock))) };
    }

    /// <summary>Runs for hundreds of nodes at every stroke, each against every point of the coast, so it takes them by the row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float DistanceToCoast(Vector2 place, ReadOnlySpan<float> coastX, ReadOnlySpan<float> coastY)
    {
        float nearest = Width * Width;
        int i = 0;
        if (Vector.IsHardwareAccelerated && coastX.Length >= Vector<float>.Count)
        {
            var (placeX, placeY, nearestOfRow) = (new Vector<float>(place.X), new Vector<float>(place.Y), new Vector<float>(nearest));
            for (; i <= coastX.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var (x, y) = (new Vector<float>(coastX[i..]) - placeX, new Vector<float>(coastY[i..]) - placeY);
                nearestOfRow = Vector.Min(nearestOfRow, x * x + y * y);
            }
            for (int lane = 0; lane < Vector<float>.Count; lane++)
                nearest = MathF.Min(nearest, nearestOfRow[lane]);
        }
        for (; i < coastX.Length; i++)
        {
            float x = coastX[i] - place.X, y = coastY[i] - place.Y;
            if (x * x + y * y < nearest)
                nearest = x * x + y * y;
        }
        return MathF.Sqrt(nearest);
    }

    /// <summary>Where the node lies across the bands: 0 on land, 1 at <see cref="Width"/> from the coast or farther.</summary>
    static float DepthAt(Vector2 place, ReadOnlySpan<float> coastX, ReadOnlySpan<float> coastY, Func<Int3, bool> covers)
    {
        bool isLand = covers(new Int3(Maths.RoundToInt(place.X), Maths.RoundToInt(place.Y)));
        return isLand ? 0 : DistanceToCoast(place, coastX, coastY) / Width;
    }

    /// <param name="Coarse">One quad to the cell, for the minimap.</param>
    /// <param name="Phases">Of the swell at each corner of <paramref name="Fine"/>.</param>
    internal sealed record Patch(List<Vertex> Fine, List<Vertex> Coarse, List<Vector2> Phases)
    {
        /// <summary>Of each node, row by row from the south-west, kept so that a stroke measures again only those near it.</summary>
        public float[] Depths { get; } = new float[Nodes * Nodes];

        /// <summary>No coast lies near: nothing is shown, and <see cref="Depths"/> were never measured.</summary>
        public bool IsBare { get; set; }
    }
}
