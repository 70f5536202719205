/*
 * Works out which quarter-cell nodes are walkable, from the filed shapes and the ground tilemaps.
 * The indexer surveys a chunk of 16 by 16 nodes when it is first read; Invalidate only marks
 * chunks that exist, and CatchUp surveys those again. The indexer hands out a stale chunk as it
 * stands, so CatchUp has to come before a round of reading. Paths and regions compare Version to
 * learn that their results are out of date.
 */
namespace Tidewick.Engine;

/// <summary>A square of the navigation grid, a quarter of a cell wide.</summary>
readonly record struct NavNode(int X, int Y)
{
    public const float Size = 0.25f;

    public Vector2 Center => new Vector2(X + 0.5f, Y + 0.5f) * Size;

    /// <summary>
    /// Rounds down rather than towards zero, so that nodes left of the origin keep their width:
    /// -0.1 / 0.25 = -0.4 falls in node -1, not 0.
    /// </summary>
    public static NavNode At(Vector2 point) => new(Maths.FloorToInt(point.X / Size), Maths.FloorToInt(point.Y / Size));

    public static NavNode operator +(NavNode a, NavNode b) => new(a.X + b.X, a.Y + b.Y);
}

/// <summary>Which nodes can be walked on. It is worked out in chunks, when first asked for and again after a change.</summary>
sealed class NavGrid
{
    const int ChunkShift = 4;
    const int ChunkSide = 1 << ChunkShift;

    /// <summary>How far agents keep from obstacles, in cells.</summary>
    const float Clearance = 0.15f;

    /// <summary>A change wider than this many cells is cheaper to meet by starting afresh.</summary>
    const float LargestPatch = 100;

    readonly Dictionary<NavNode, Chunk> chunks = [];
    readonly List<Chunk> stale = [];
    readonly List<NavShape> nearby = [];
    Chunk? recent;

    public NavGrid() => Shapes = new ShapeIndex { Changed = Invalidate };

    public ShapeIndex Shapes { get; }
    public List<Tilemap> Grounds { get; } = [];

    /// <summary>Changes whenever a node opens or closes.</summary>
    public int Version { get; private set; }

    public ref State this[NavNode node]
    {
        get
        {
            var key = KeyOf(node);
            // Neighbouring reads mostly stay in the recent chunk and skip the dictionary. A failed
            // lookup sets recent to null, and the new chunk then fills both places.
            if (recent?.Key != key && !chunks.TryGetValue(key, out recent))
                Survey(recent = chunks[key] = new Chunk(key));
            // The masks wrap negative nodes too: (-1, 17) lies in chunk (-1, 1) at index 1 * 16 +
            // 15 = 31. Returning a reference lets searches write their notes in place.
            return ref recent.Nodes[(node.Y & ChunkSide - 1) << ChunkShift | node.X & ChunkSide - 1];
        }
    }

    public bool IsOpen(NavNode node) => this[node].IsOpen;

    public bool IsOpen(Vector2 point) => IsOpen(NavNode.At(point));

    public void InvalidateAll()
    {
        chunks.Clear();
        stale.Clear();
        // Without this the indexer would go on serving a chunk that has left the dictionary.
        recent = null;
        Version++;
    }

    public void Invalidate(Box area)
    {
        // Written as a negation so that a size that is not a number also starts afresh.
        if (!(area.Size.Length() < LargestPatch))
        {
            InvalidateAll();
            return;
        }

        var (min, max) = (KeyOf(NavNode.At(area.Min - new Vector2(Clearance))), KeyOf(NavNode.At(area.Max + new Vector2(Clearance))));
        for (int y = min.Y; y <= max.Y; y++)
        {
            for (int x = min.X; x <= max.X; x++)
            {
                // A chunk not yet built is surveyed at its first reading anyway, and one already
                // stale must not be listed twice.
                if (!chunks.TryGetValue(new NavNode(x, y), out var chunk) || chunk.IsStale)
                    continue;
                chunk.IsStale = true;
                stale.Add(chunk);
            }
        }
    }

    /// <summary>Takes in what has been painted and moved; comes before any reading.</summary>
    public void CatchUp()
    {
        // Shapes go first, because an area reported through Changed adds to the stale list, which
        // must not grow while the loop walks it.
        Shapes.CatchUp();
        foreach (var chunk in stale)
        {
            // A survey that flips no node leaves Version alone, which spares agents a new plan and
            // regions a new flood.
            if (Survey(chunk))
                Version++;
        }
        stale.Clear();
    }

    static NavNode KeyOf(NavNode node) => new(node.X >> ChunkShift, node.Y >> ChunkShift);

    /// <returns>Whether any node changed.</returns>
    bool Survey(Chunk chunk)
    {
        var first = new NavNode(chunk.Key.X << ChunkShift, chunk.Key.Y << ChunkShift);
        var last = first + new NavNode(ChunkSide - 1, ChunkSide - 1);
        Shapes.Gather(new Box(first.Center - new Vector2(Clearance), last.Center + new Vector2(Clearance)), nearby);
        bool changed = false;
        for (int i = 0; i < chunk.Nodes.Length; i++)
        {
            bool isOpen = IsWalkable((first + new NavNode(i & ChunkSide - 1, i >> ChunkShift)).Center);
            changed |= isOpen != chunk.Nodes[i].IsOpen;
            chunk.Nodes[i].IsOpen = isOpen;
        }
        chunk.IsStale = false;
        return changed;
    }

    bool IsWalkable(Vector2 point)
    {
        bool isOnSurface = false;
        foreach (var shape in nearby)
        {
            // An obstacle closes the node whatever else is there. Failing that, a surface opens
            // it, even above a solid tile or no tile.
            if (shape is NavObstacle && shape.Filed.DistanceTo(point) < Clearance)
                return false;
            isOnSurface |= shape is NavSurface && shape.Filed.Contains(point);
        }
        return isOnSurface || IsOnGround(point.ToXZ());
    }

    /// <summary>
    /// One solid tile in any layer closes the point; otherwise a tile in at least one layer is
    /// enough.
    /// </summary>
    bool IsOnGround(Vector3 point)
    {
        bool hasGround = false;
        foreach (var ground in Grounds)
        {
            var tile = ground.GetTile(ground.WorldToCell(point));
            if (tile is { IsSolid: true })
                return false;
            hasGround |= tile is not null;
        }
        return hasGround;
    }

    /// <summary>A node's walkability, and the notes that searches keep on it.</summary>
    public struct State
    {
        public bool IsOpen, IsSettled;
        /// <summary>
        /// Numbers of the flood and the search that last wrote here. Notes under an older number
        /// count as void, so nothing needs wiping; counting starts at 1, so a fresh node's 0
        /// matches none.
        /// </summary>
        public int Region, Search;
        public float Cost;
        public NavNode CameFrom;
    }

    sealed class Chunk(NavNode key)
    {
        public readonly State[] Nodes = new State[ChunkSide * ChunkSide];
        public bool IsStale;

        public NavNode Key => key;
    }
}
