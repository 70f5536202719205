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

    /// <summary>The points of the coast near the patch being built, and those near its row of nodes.</summary>
    readonly List<float> coastX = [], coastY = [], rowX = [], rowY = [];

    /// <summary>The coast is at its left end, and its right end is clear.</summary>
    public Sprite Bands { get; init; }

    protected override int Reach => 4;

    protected override Patch Build(CellBounds corners, Patch? reused)
    {
        var (margin, origin) = (new Int3(Reach - 1, Reach - 1), OriginOf(corners));
        var covers = Covered;
        coastX.Clear();
        coastY.Clear();
        foreach (var corner in new CellBounds(corners.Min - margin, corners.Max + margin))
        {
            if (CoastPiece.CoveredAround(corner, covers) is not (> 0 and < 4))
                continue;
            CoastPiece.AddOutlinePoints(corner, covers, coastX, coastY);
        }
        var patch = reused ?? new Patch([], [], []);
        patch.Fine.Clear();
        patch.Coarse.Clear();
        patch.Phases.Clear();
        if (coastX.Count == 0)
            return patch;

        for (int i = 0; i < nodes.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Nodes);
            var place = origin + new Vector2(column, row) / NodesPerCell;
            if (column == 0)
                GatherRow(place.Y);
            nodes[i] = NodeAt(place, CollectionsMarshal.AsSpan(rowX), CollectionsMarshal.AsSpan(rowY), covers);
        }

        // Counted first, since growing a list of thousands of corners copies them over and over.
        var (fine, coarse) = AddShown(nodes, null);
        patch.Fine.EnsureCapacity(fine);
        patch.Coarse.EnsureCapacity(coarse);
        patch.Phases.EnsureCapacity(fine);
        AddShown(nodes, patch);

        // A node is the corner of up to six shown triangles, so its phase is found once for all of them.
        Array.Clear(hasPhase);
        foreach (var node in fineNodes)
        {
            if (!hasPhase[node])
                (nodePhases[node], hasPhase[node]) = (SwellPhase(nodes[node].Position, nodes[node].Uv.X * 4), true);
            patch.Phases.Add(nodePhases[node]);
        }
        fineNodes.Clear();
        return patch;
    }

    /// <summary>What a build measures of its nodes, kept for the next build rather than made anew.</summary>
    readonly Vertex[] nodes = new Vertex[Nodes * Nodes];
    readonly Vector2[] nodePhases = new Vector2[Nodes * Nodes];
    readonly bool[] hasPhase = new bool[Nodes * Nodes];

    /// <summary>The node of each corner that the last build added to its fine mesh, in the same order.</summary>
    readonly List<int> fineNodes = [];

    /// <returns>How many corners of each mesh are shown, which it adds to the patch's if there is one.</returns>
    (int Fine, int Coarse) AddShown(Vertex[] nodes, Patch? patch)
    {
        var (fine, coarse) = (0, 0);
        for (int i = 0; i < nodes.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Nodes);
            if (row == 0 || column == 0)
                continue;
            fine += AddIfShown(patch?.Fine, patch is null ? null : fineNodes, nodes, i, step: 1);
            if (row % NodesPerCell == 0 && column % NodesPerCell == 0)
                coarse += AddIfShown(patch?.Coarse, null, nodes, i, NodesPerCell);
        }
        return (fine, coarse);
    }

    /// <summary>
    /// Keeps the points of the coast that are nearer than <see cref="Width"/> to a row of nodes, across it. The others are at
    /// least that far from every node of the row, and no distance is measured beyond it.
    /// </summary>
    void GatherRow(float y)
    {
        rowX.Clear();
        rowY.Clear();
        for (int i = 0; i < coastX.Count; i++)
        {
            if (MathF.Abs(coastY[i] - y) < Width)
            {
                rowX.Add(coastX[i]);
                rowY.Add(coastY[i]);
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

    /// <param name="added">Where the nodes of the corners added are told, in the order of <see cref="AddQuad"/>.</param>
    /// <returns>How many corners it adds, or would add to a missing list.</returns>
    static int AddIfShown(List<Vertex>? patch, List<int>? added, Vertex[] nodes, int farCorner, int step)
    {
        int below = farCorner - step * Nodes;
        var (a, b, c, d) = (nodes[below - step], nodes[below], nodes[farCorner], nodes[farCorner - step]);
        if ((a.Uv.X + b.Uv.X + c.Uv.X + d.Uv.X) / 4 is not (> 0 and < 0.92f))
            return 0;
        if (patch is not null)
            AddQuad(patch, a, b, c, d);
        added?.AddRange(below - step, below, farCorner, below - step, farCorner, farCorner - step);
        return 6;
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

    static Vertex NodeAt(Vector2 place, ReadOnlySpan<float> coastX, ReadOnlySpan<float> coastY, Func<Int3, bool> covers)
    {
        bool isLand = covers(new Int3(Maths.RoundToInt(place.X), Maths.RoundToInt(place.Y)));
        return new Vertex(place + Drop, new Vector2(isLand ? 0 : DistanceToCoast(place, coastX, coastY) / Width, 0.5f), Color.White);
    }

    /// <param name="Coarse">One quad to the cell, for the minimap.</param>
    /// <param name="Phases">Of the swell at each corner of <paramref name="Fine"/>.</param>
    internal sealed record Patch(List<Vertex> Fine, List<Vertex> Coarse, List<Vector2> Phases);
}
