using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidewick.Scenes;

/// <summary>Draws the bands of paler water round the land: a mesh that looks its colour up by its distance from the coast.</summary>
sealed class ShallowsRenderer : PatchRenderer<List<Vertex>>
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

    protected override List<Vertex> Build(CellBounds corners)
    {
        var (margin, origin) = (new Int3(Reach - 1, Reach - 1), OriginOf(corners));
        var coast = new CellBounds(corners.Min - margin, corners.Max + margin)
            .Where(corner => CoastPiece.CoveredAround(corner, Covers) is > 0 and < 4)
            .SelectMany(corner => CoastPiece.Around(corner, Covers)).SelectMany(piece => piece.Outline).Select(point => point.At).ToArray();
        List<Vertex> patch = [];
        if (coast.Length == 0)
            return patch;

        var nodes = new Vertex[Nodes * Nodes];
        for (int i = 0; i < nodes.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Nodes);
            nodes[i] = NodeAt(origin + new Vector2(column, row) / NodesPerCell, coast);
            if (row > 0 && column > 0)
                AddIfShown(patch, nodes[i - Nodes - 1], nodes[i - Nodes], nodes[i], nodes[i - 1]);
        }
        return patch;
    }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, List<List<Vertex>> visible)
    {
        mesh.Clear();
        foreach (var patch in visible)
            mesh.AddRange(patch);
        if (mesh.Count == 0)
            return;

        float time = Clock.UnscaledTime;
        var vertices = CollectionsMarshal.AsSpan(mesh);
        foreach (ref var vertex in vertices)
            vertex = vertex with { Uv = vertex.Uv.WithX(Maths.Clamp01(vertex.Uv.X - Lap / Width * SwellAt(vertex.Position, time - vertex.Uv.X * 4))) };
        list.Triangles(Bands, toScreen, vertices, new Vector2(Width, Bands.Bounds.Size.Y));
    }

    static void AddIfShown(List<Vertex> patch, Vertex a, Vertex b, Vertex c, Vertex d)
    {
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
}
