namespace Tidewick.Engine;

/// <summary>Sorts open nodes into connected pieces of ground, so that a hopeless path is known without a search.</summary>
sealed class NavRegions(NavGrid grid)
{
    static readonly NavNode[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    readonly Dictionary<int, List<NavNode>> rims = [];
    readonly Stack<NavNode> unvisited = [];
    int lastRegion;
    int gridVersion;

    public bool AreJoined(NavNode from, NavNode to) => grid.IsOpen(from) && grid.IsOpen(to) && RegionOf(from) == grid[to].Region;

    /// <summary>The node nearest to a point that cannot itself be reached from an open node.</summary>
    public NavNode NearestJoined(NavNode from, Vector2 point) =>
        rims[RegionOf(from)].MinBy(node => Vector2.DistanceSquared(node.Center, point));

    int RegionOf(NavNode node)
    {
        if (gridVersion != grid.Version)
            rims.Clear();
        gridVersion = grid.Version;
        if (!rims.ContainsKey(grid[node].Region))
            Flood(node, ++lastRegion);
        return grid[node].Region;
    }

    void Flood(NavNode start, int region)
    {
        var rim = rims[region] = [];
        grid[start].Region = region;
        unvisited.Push(start);
        while (unvisited.TryPop(out var node))
        {
            bool isOnRim = false;
            foreach (var step in Steps)
            {
                ref var next = ref grid[node + step];
                isOnRim |= !next.IsOpen;
                if (!next.IsOpen || next.Region == region)
                    continue;
                next.Region = region;
                unvisited.Push(node + step);
            }
            if (isOnRim)
                rim.Add(node);
        }
    }
}
