namespace Tidewick.Scenes;

/// <summary>The painted sea on which the world map's islands lie.</summary>
static class SeaChart
{
    const float DotSpacing = 46, RouteBow = 0.16f, RouteMargin = 0.26f;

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

    static SceneObject Route(Vector2 from, Vector2 to)
    {
        var course = to - from;
        var dots = (int)(course.Length() * (1 - 2 * RouteMargin) / DotSpacing);
        return Ui.Group("Route", Enumerable.Range(0, dots + 1).Select(dot =>
        {
            var share = float.Lerp(RouteMargin, 1 - RouteMargin, (float)dot / dots);
            var at = from + course * share + new Vector2(-course.Y, course.X) * RouteBow * (MathF.Sin(share * MathF.PI) - 0.7f);
            return Ui.Icon("Dot", "world-map/route-dot").At(at.X, at.Y);
        }));
    }
}
