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

    protected override int Reach => 5;

    protected override List<Vertex> Build(CellBounds corners)
    {
        var margin = new Int3(Reach - 1, Reach - 1);
        var coast = new CellBounds(corners.Min - margin, corners.Max + margin)
            .Where(corner => CoastPiece.CoveredAround(corner, Covers) is > 0 and < 4)
            .SelectMany(corner => CoastPiece.Around(corner, Covers)).SelectMany(piece => piece.Outline).Select(point => point.At).ToArray();
        List<Vertex> patch = [];
        if (coast.Length == 0)
            return patch;

        var nodes = new Vertex[Nodes, Nodes];
        for (int y = 0; y < Nodes; y++)
        {
            for (int x = 0; x < Nodes; x++)
            {
                nodes[x, y] = NodeAt(OriginOf(corners) + new Vector2(x, y) / NodesPerCell, coast);
                if (x > 0 && y > 0)
                    AddIfShown(patch, nodes[x - 1, y - 1], nodes[x, y - 1], nodes[x, y], nodes[x - 1, y]);
            }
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

    Vertex NodeAt(Vector2 place, Vector2[] coast)
    {
        bool isLand = Covers(new Int3(Maths.RoundToInt(place.X), Maths.RoundToInt(place.Y)));
        float nearest = isLand ? 0 : Width * Width;
        foreach (var point in coast)
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, place));
        return new Vertex(place + Drop, new Vector2(MathF.Sqrt(nearest) / Width, 0.5f), Color.White);
    }
}
