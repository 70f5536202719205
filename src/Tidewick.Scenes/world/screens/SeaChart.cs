namespace Tidewick.Scenes;

/// <summary>The painted sea on which the world map's islands lie.</summary>
static class SeaChart
{
    const float DotSpacing = 46, RouteBow = 0.16f, ShoreGap = 24;

    /// <summary>How far an island's picture reaches from its middle, across and up or down, in interface units.</summary>
    static readonly Vector2 IslandReach = new(230, 190);

    static readonly Vector2 Size = new(5400, 2800);

    sealed class Ornament
    {
        public string art = "";
        public float size;
        public List<Vector2> at = [];
    }

    /// <summary>The chart, with a dotted route from each port to the next.</summary>
    public static SceneObject Create(YamlValue ornaments, IReadOnlyList<Vector2> ports) =>
        Ui.Solid("Chart", Palette.Sea).Size(Size.X, Size.Y)
        .With(Ui.Waves(columns: 16, rows: 13))
        .With(ornaments.As<List<Ornament>>()
            .SelectMany(kind => kind.at.Select(at => Ui.Icon(kind.art, "world-map/" + kind.art, kind.size).At(at.X, at.Y))))
        .With(ports.Zip(ports.Skip(1), Route));

    /// <summary>The dots leave one island's shore and reach the next one's, however far apart the two lie.</summary>
    static SceneObject Route(Vector2 from, Vector2 to)
    {
        var course = to - from;
        var margin = Math.Min((Shore(course) + ShoreGap) / course.Length(), 0.4f);
        var dots = Math.Max(1, (int)(course.Length() * (1 - 2 * margin) / DotSpacing));
        return Ui.Group("Route", Enumerable.Range(0, dots + 1).Select(dot =>
        {
            var share = float.Lerp(margin, 1 - margin, (float)dot / dots);
            var at = from + course * share + new Vector2(-course.Y, course.X) * RouteBow * (MathF.Sin(share * MathF.PI) - 0.7f);
            return Ui.Icon("Dot", "world-map/route-dot").At(at.X, at.Y);
        }));
    }

    /// <summary>The distance from an island's middle to its shore along a heading, taking the island for an ellipse.</summary>
    static float Shore(Vector2 heading)
    {
        var along = Vector2.Normalize(heading);
        return IslandReach.X * IslandReach.Y
            / MathF.Sqrt(MathF.Pow(IslandReach.Y * along.X, 2) + MathF.Pow(IslandReach.X * along.Y, 2));
    }
}
