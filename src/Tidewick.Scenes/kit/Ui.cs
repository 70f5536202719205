namespace Tidewick.Scenes;

/// <summary>The interface kit: every screen is put together from these. Trailing arguments are further components and children.</summary>
public static partial class Ui
{
    public static SceneObject Canvas(string name, int order, params IEnumerable<Entity?> parts) =>
        new SceneObject(name, new Canvas { Order = order }).Size(1920, 1080).With(parts);

    /// <summary>An invisible widget that fills its parent until it is given a size.</summary>
    public static SceneObject Group(string name, params IEnumerable<Entity?> parts) => new SceneObject(name, parts).Fill();

    /// <summary>Stops the pointer without showing anything.</summary>
    public static SceneObject Area(string name, params IEnumerable<Entity?> parts) =>
        Group(name, new Image { CatchesPointer = true }).With(parts);

    /// <summary>Dims and blocks everything behind it.</summary>
    public static SceneObject Backdrop() => Solid("Backdrop", Palette.Shade).Set<Image>(image => image.CatchesPointer = true);

    public static SceneObject Solid(string name, Color color) => Group(name, new Image { Sprite = Sprite.White, Color = color });

    /// <summary>A picture at its own size, kept in proportion. With no path the logic supplies the picture.</summary>
    public static SceneObject Icon(string name, string? art, float size = 0)
    {
        var sprite = art is null ? null : Art.Get(art);
        var side = size > 0 ? new Vector2(size) : sprite?.Size ?? new Vector2(100);
        return new SceneObject(name, new Image { Sprite = sprite, KeepAspect = true }).Size(side.X, side.Y);
    }

    /// <summary>A picture stretched over its parent, between its borders if it has any.</summary>
    public static SceneObject Picture(string name, string art, params IEnumerable<Entity?> parts) =>
        Group(name, new Image { Sprite = Art.Get(art) }).With(parts);

    /// <summary>A large picture that is seldom seen, and is held only while it is shown.</summary>
    public static SceneObject Painting(string name, string art) =>
        Group(name, new Image { Cover = true }, new SpriteLoaderUI { path = Art.Checked(art) });

    /// <summary>The wooden frame round paper. About 50 units on each side are border.</summary>
    public static SceneObject Panel(string name, params IEnumerable<Entity?> parts) => Surface(name, "ui/panel", parts);

    /// <summary>Paper with a brown outline, for bubbles and small boxes that lie on the world.</summary>
    public static SceneObject Paper(string name, params IEnumerable<Entity?> parts) => Surface(name, "ui/paper", parts);

    /// <summary>A pale card that lies on a panel.</summary>
    public static SceneObject Card(string name, params IEnumerable<Entity?> parts) => Surface(name, "ui/sheet", parts);

    /// <summary>A sunken area of a panel.</summary>
    public static SceneObject Inset(string name, params IEnumerable<Entity?> parts) => Picture(name, "ui/inset", parts);

    /// <summary>The capsule behind a counter.</summary>
    public static SceneObject Pill(string name, params IEnumerable<Entity?> parts) => Surface(name, "ui/pill", parts).Size(260, 68);

    /// <summary>A red dot with a number or sign in it, on the top right corner of its parent.</summary>
    public static SceneObject Badge(string name, string text = "!") =>
        Icon(name, "ui/badge", 46).CenteredOn(Anchor.TopRight, -14, -14)
            .With(Text("Count", 28, TextStyle.Outlined, text).Outline(Palette.DeepAlert).Fill(4));

    public static SceneObject Gap(float size) => new SceneObject("Gap").Size(size);

    /// <summary>A row that is as large as its children.</summary>
    public static SceneObject Row(float spacing, params IEnumerable<Entity?> parts) =>
        new SceneObject("Row", new RowLayout { Spacing = spacing, FitWidth = true, FitHeight = true }).Size(100).With(parts);

    /// <summary>A column that is as large as its children.</summary>
    public static SceneObject Column(float spacing, params IEnumerable<Entity?> parts) =>
        new SceneObject("Column", new ColumnLayout { Spacing = spacing, FitWidth = true, FitHeight = true }).Size(100).With(parts);

    public static SceneObject Grid(int columns, Vector2 cell, float spacing, params IEnumerable<Entity?> parts) =>
        new SceneObject("Grid",
            new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing), FitWidth = true, FitHeight = true })
            .Size(100).With(parts);

    /// <summary>Lets a row, column or grid keep the size or anchors that it is given instead of following its children.</summary>
    public static SceneObject Unfitted(this SceneObject widget) => widget.Set<Layout>(layout => layout.FitWidth = layout.FitHeight = false);

    static SceneObject Surface(string name, string art, IEnumerable<Entity?> parts) =>
        Group(name, new Image { Sprite = Art.Get(art), CatchesPointer = true }).With(parts);
}
