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

    /// <summary>The coast is at its left end, and its right end is clear.</summary>
    public Sprite Bands { get; init; }

    protected override int Reach => 4;

    protected override Patch Build(CellBounds corners)
    {
        var (margin, origin) = (new Int3(Reach - 1, Reach - 1), OriginOf(corners));
        var coast = new CellBounds(corners.Min - margin, corners.Max + margin)
            .Where(corner => CoastPiece.CoveredAround(corner, Covers) is > 0 and < 4)
            .SelectMany(corner => CoastPiece.Around(corner, Covers)).SelectMany(piece => piece.Outline).Select(point => point.At).ToArray();
        var patch = new Patch([], [], []);
        if (coast.Length == 0)
            return patch;

        var nodes = new Vertex[Nodes * Nodes];
        for (int i = 0; i < nodes.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Nodes);
            nodes[i] = NodeAt(origin + new Vector2(column, row) / NodesPerCell, coast);
            if (row == 0 || column == 0)
                continue;
            AddIfShown(patch.Fine, nodes, i, step: 1);
            if (row % NodesPerCell == 0 && column % NodesPerCell == 0)
                AddIfShown(patch.Coarse, nodes, i, NodesPerCell);
        }
        foreach (var node in patch.Fine)
            patch.Phases.Add(SwellPhase(node.Position, node.Uv.X * 4));
        return patch;
    }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, List<Patch> visible)
    {
        var view = list.VisibleArea(toScreen);
        foreach (var patch in visible)
        {
            var shown = toScreen.M11 < SmallestDetailedCell ? patch.Coarse : Swollen(patch, view);
            list.Triangles(Bands, toScreen, CollectionsMarshal.AsSpan(shown), new Vector2(Width, Bands.Bounds.Size.Y));
        }
    }

    /// <summary>The quads in view, with their bands moved by the swell.</summary>
    List<Vertex> Swollen(Patch patch, Box view)
    {
        var clock = SwellClock(Clock.UnscaledTime);
        var phases = CollectionsMarshal.AsSpan(patch.Phases);
        mesh.Clear();
        var corners = CollectionsMarshal.AsSpan(patch.Fine);
        for (var at = 0; at < corners.Length; at += 6)
        {
            var quad = corners.Slice(at, 6);
            if (view.Overlaps(new Box(quad[0].Position, quad[2].Position)))
                AddQuad(mesh, Moved(quad[0], phases[at]), Moved(quad[1], phases[at + 1]), Moved(quad[2], phases[at + 2]), Moved(quad[5], phases[at + 5]));
        }
        return mesh;

        Vertex Moved(Vertex node, Vector2 phase) =>
            node with { Uv = node.Uv.WithX(Maths.Clamp01(node.Uv.X - Lap / Width * SwellAt(phase, clock))) };
    }

    static void AddIfShown(List<Vertex> patch, Vertex[] nodes, int farCorner, int step)
    {
        int below = farCorner - step * Nodes;
        var (a, b, c, d) = (nodes[below - step], nodes[below], nodes[farCorner], nodes[farCorner - step]);
        if ((a.Uv.X + b.Uv.X + c.Uv.X + d.Uv.X) / 4 is > 0 and < 0.92f)
            AddQuad(patch, a, b, c, d);
    }

    /// <summary>Runs for thousands of nodes at every stroke, so it cannot wait for the runtime to find it worth optimising.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float DistanceToCoast(Vector2 place, Vector2[] coast)
    {
        float nearest = Width * Width;
        foreach (var point in coast)
        {
            float x = point.X - place.X, y = point.Y - place.Y;
            if (x * x + y * y < nearest)
                nearest = x * x + y * y;
        }
        return MathF.Sqrt(nearest);
    }

    Vertex NodeAt(Vector2 place, Vector2[] coast)
    {
        bool isLand = Covers(new Int3(Maths.RoundToInt(place.X), Maths.RoundToInt(place.Y)));
        return new Vertex(place + Drop, new Vector2(isLand ? 0 : DistanceToCoast(place, coast) / Width, 0.5f), Color.White);
    }

    /// <param name="Coarse">One quad to the cell, for the minimap.</param>
    /// <param name="Phases">Of the swell at each corner of <paramref name="Fine"/>.</param>
    internal sealed record Patch(List<Vertex> Fine, List<Vertex> Coarse, List<Vector2> Phases);
}
