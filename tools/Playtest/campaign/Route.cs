namespace Tidewick.Playtest;

/// <summary>Finds the cheapest way over a square grid, for the avatar on land and for its boat.</summary>
static class Route
{
    const int MostNodes = 60_000;

    static readonly (int X, int Z)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <param name="costAt">Nothing where the way is barred.</param>
    /// <returns>The points from the start to the nearest goal, or nothing when none can be reached.</returns>
    public static List<Vector3>? Find(Vector3 from, float spacing, Func<Vector3, float?> costAt, Predicate<Vector3> isGoal)
    {
        Vector3 PointOf((int X, int Z) node) => new(node.X * spacing, 0, node.Z * spacing);
        var start = (X: Maths.RoundToInt(from.X / spacing), Z: Maths.RoundToInt(from.Z / spacing));
        Dictionary<(int X, int Z), (int X, int Z)> cameFrom = new() { [start] = start };
        PriorityQueue<(int X, int Z), float> frontier = new([(start, 0)]);
        while (cameFrom.Count < MostNodes && frontier.TryDequeue(out var node, out float spent))
        {
            if (isGoal(PointOf(node)))
                return [.. Back(node, cameFrom).Reverse().Select(PointOf)];
            foreach (var (x, z) in Steps)
            {
                var next = (node.X + x, node.Z + z);
                if (!cameFrom.ContainsKey(next) && costAt(PointOf(next)) is { } cost)
                {
                    cameFrom[next] = node;
                    frontier.Enqueue(next, spent + cost * MathF.Sqrt(x * x + z * z));
                }
            }
        }
        return null;
    }

    static IEnumerable<(int X, int Z)> Back((int X, int Z) node, Dictionary<(int X, int Z), (int X, int Z)> cameFrom)
    {
        yield return node;
        while (cameFrom[node] != node)
            yield return node = cameFrom[node];
    }
}
