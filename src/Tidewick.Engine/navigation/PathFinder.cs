/*
 * Plans routes over the grid's nodes, which the caller must have brought up to date. AddPath tries
 * the straight line first, and asks the regions for a substitute when the destination is cut off.
 * Only then does Search spread out from the destination, after which FollowTrail lists the node
 * centres and AddTurns keeps those where the line of sight breaks. The frontier, the trail and the
 * notes in the grid are reused by each search, so two must not overlap.
 */
namespace Tidewick.Engine;

/// <summary>Searches the navigation grid: for the nearest open point, for a clear line, and for a smoothed path.</summary>
sealed class PathFinder(NavGrid grid)
{
    /// <summary>Overrating the distance left searches far fewer nodes; smoothing takes out what it costs in length.</summary>
    const float Greed = 1.2f;

    static readonly NavNode[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    readonly NavRegions regions = new(grid);
    readonly PriorityQueue<NavNode, float> frontier = new();
    readonly List<Vector2> trail = [];
    int search;

    public bool AreJoined(Vector2 from, Vector2 to) => regions.AreJoined(NavNode.At(from), NavNode.At(to));

    public Vector2? Nearest(Vector2 point, float maxDistance)
    {
        if (grid.IsOpen(point))
            return point;

        var middle = NavNode.At(point);
        Vector2? best = null;
        // No centre in a ring is nearer than (ring - 1) * Size, and maxDistance shrinks to the
        // best distance so far, so the loop ends once no ring can do better. A limit of 0.3 tries
        // rings 1 and 2, then stops at 0.5.
        for (int ring = 1; (ring - 1) * NavNode.Size <= maxDistance; ring++)
        {
            for (int along = -ring; along < ring; along++)
            {
                // Walks the four sides at once, each stopping short of its last corner, so that no
                // node comes up twice.
                foreach (var offset in (ReadOnlySpan<NavNode>)[new(along, -ring), new(ring, along), new(-along, ring), new(-ring, -along)])
                {
                    var node = middle + offset;
                    if (Vector2.Distance(node.Center, point) is var distance && distance <= maxDistance && grid.IsOpen(node))
                        (best, maxDistance) = (node.Center, distance);
                }
            }
        }
        return best;
    }

    /// <summary>Whether every node that the line crosses is open.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var (node, last, line) = (NavNode.At(from), NavNode.At(to), to - from);
        var step = new NavNode(Math.Sign(last.X - node.X), Math.Sign(last.Y - node.Y));
        while (grid.IsOpen(node) && node != last)
        {
            var corner = node.Center + new Vector2(step.X, step.Y) * NavNode.Size / 2 - from;
            // Compares how far along the line each edge of the node is crossed, and leaves by the
            // nearer. From (0.125, 0.125) to (0.625, 0.375) the first node gives 0.25 against 0.5,
            // so the step is sideways. An axis already at its last node is not divided by, as its
            // line may be zero.
            bool leavesSideways = node.Y == last.Y || (node.X != last.X && corner.X / line.X < corner.Y / line.Y);
            node += leavesSideways ? new NavNode(step.X, 0) : new NavNode(0, step.Y);
        }
        return grid.IsOpen(node);
    }

    /// <summary>Adds the corners of the way from an open point to the destination, or to the nearest place that can be reached.</summary>
    public void AddPath(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        // Being joined guarantees that Search arrives, and thus that FollowTrail finds an unbroken
        // chain.
        if (!IsClear(from, to) && !AreJoined(from, to))
            to = regions.NearestJoined(NavNode.At(from), to).Center;
        if (!IsClear(from, to))
        {
            Search(NavNode.At(to), NavNode.At(from));
            FollowTrail(from, to);
            AddTurns(corners);
        }
        corners.Add(to);
    }

    /// <summary>Runs backwards, so that each node ends up pointing towards the destination.</summary>
    void Search(NavNode start, NavNode goal)
    {
        search++;
        frontier.Clear();
        Reach(start, start, 0, goal);
        while (frontier.TryDequeue(out var node, out _) && node != goal)
        {
            ref var state = ref grid[node];
            // A node reached more cheaply is queued again, and its older entry is dropped here.
            if (state.IsSettled)
                continue;
            state.IsSettled = true;
            foreach (var step in Steps)
            {
                var next = node + step;
                // A diagonal step needs both nodes beside it open, or the path would cut a corner.
                // For a straight step these checks only repeat known nodes.
                if (grid.IsOpen(next) && grid.IsOpen(node with { X = next.X }) && grid.IsOpen(node with { Y = next.Y }))
                    Reach(next, node, state.Cost + Vector2.Distance(node.Center, next.Center), goal);
            }
        }
    }

    void Reach(NavNode node, NavNode from, float cost, NavNode goal)
    {
        ref var state = ref grid[node];
        if (state.Search == search && (state.IsSettled || state.Cost <= cost))
            return;
        (state.Search, state.IsSettled, state.Cost, state.CameFrom) = (search, false, cost, from);
        frontier.Enqueue(node, cost + Greed * Vector2.Distance(node.Center, goal.Center));
    }

    void FollowTrail(Vector2 from, Vector2 to)
    {
        trail.Clear();
        trail.Add(from);
        // Ends at the destination's node, where the search began.
        for (var node = NavNode.At(from); node != NavNode.At(to); node = grid[node].CameFrom)
            trail.Add(node.Center);
        trail.Add(NavNode.At(to).Center);
        trail.Add(to);
    }

    void AddTurns(List<Vector2> corners)
    {
        // The start is not a corner, and AddPath adds the destination itself. If point 0 sees 2
        // but not 3, point 2 becomes a corner and the next test runs from 2 to 4.
        var anchor = trail[0];
        for (int i = 2; i < trail.Count; i++)
        {
            if (!IsClear(anchor, trail[i]))
                corners.Add(anchor = trail[i - 1]);
        }
    }
}
