/*
 * Builds the interface's bars, sliders, toggles, text fields and scrolling lists. A control's
 * logic component is made first and given its moving parts, and those same objects are then put
 * into the widget tree, so that the logic moves what is drawn. List and CardList differ in their
 * layout and share Scroller, which adds the viewport and the scroll bar; Strip scrolls sideways
 * and has no bar. Callers fill a list through the content object that it hands out.
 */
namespace Tidewick.Scenes;

/// <summary>
/// BarFill turns a member's name into a picture path, so a new or renamed member needs a picture to
/// match.
/// </summary>
public enum BarColor { Green, Blue, Coral, Gold, Teal, Violet }

public static partial class Ui
{
    /// <summary>
    /// The bar itself is 16 wide, which leaves 14 between it and the rows.
    /// </summary>
    const float ScrollBarRoom = 30;

    /// <summary>A dark track whose child "Fill" is an image: set its fill amount, its right anchor or its width.</summary>
    public static SceneObject Bar(string name, BarColor color, params IEnumerable<Entity?> parts) =>
        Picture(name, "ui/bar-track", BarFill(color).Fill(5)).Size(300, 42).With(parts);

    public static SceneObject Slider(string name, float min, float max, Action<float>? onChange = null, BarColor color = BarColor.Teal)
    {
        var slider = new Slider { Min = min, Max = max, Fill = BarFill(color).Fill(-10, 0, 0, 0), Handle = Icon("Handle", "ui/knob", 60) };
        // The slider starts at its maximum. This comes before onChange is attached, so building
        // the slider does not call it.
        slider.SetQuietly(max);
        if (onChange is not null)
            slider.Changed.Add(onChange);
        // The margin makes the track 428 of the 460 units, and the fill starts 10 left of the
        // track, which puts its end 6 inside the groove. The handle comes last so that it is drawn
        // over the fill.
        return Area(name, slider,
            Picture("Groove", "ui/groove").Across(Anchor.Center, 36),
            Group("Track", slider.Fill, slider.Handle).Across(Anchor.Center, 26, margin: 16)).Size(460, 64);
    }

    public static SceneObject Toggle(string name, Action<bool>? onChange = null)
    {
        // Set off centre on purpose: a tick of 60 moved by 4 reaches 34 from the middle of a box
        // whose half is 32, so it pokes out by 2 at the top and right.
        var toggle = new Toggle { Mark = Icon("Mark", "ui/tick", 60).At(4, 4) };
        if (onChange is not null)
            toggle.Changed.Add(onChange);
        return Surface(name, "ui/inset", [toggle, toggle.Mark]).Size(64);
    }

    public static SceneObject Field(string name, string? placeholderTerm = null, int maxLength = 0)
    {
        var field = new TextField
        {
            MaxLength = maxLength,
            Caret = Solid("Caret", Palette.Ink).Size(3, 40).At(Anchor.Left).Inactive(),
            Placeholder = placeholderTerm is null ? null : Term(placeholderTerm, 32, TextStyle.Soft)
                .Tint(Palette.SoftInk.WithAlpha(0.6f)).Aligned(TextAlign.Left).Fill(24, 8, 24, 12),
        };
        // The margins equal the placeholder's, so typed text begins where the hint stood. The
        // caret goes under the label to share its frame.
        var text = Text("Typed", 36).Aligned(TextAlign.Left).Fill(24, 8, 24, 12).With(field.Caret);
        // The label can be set only now, because its object needed the field's caret first. Rich
        // text is off so that typed tags stay plain characters, and wrapping is off to keep one
        // line.
        field.Label = text.Get<Label>();
        (field.Label.RichText, field.Label.Wrap) = (false, false);
        return Card(name, field, field.Placeholder, text).Size(520, 84);
    }

    /// <summary>A list that scrolls downward and fills its parent. Rows go under <paramref name="content"/> and get its width.</summary>
    public static SceneObject List(string name, float spacing, out SceneObject content) =>
        Scroller(name,
            new ColumnLayout { Spacing = spacing, Stretch = true, Align = TextAlign.Top, Padding = new Vector2(6) }, out content);

    /// <summary>Like <see cref="List"/>, with as many cards across as fit.</summary>
    public static SceneObject CardList(string name, Vector2 cell, float spacing, out SceneObject content) =>
        Scroller(name,
            new GridLayout { CellSize = cell, Spacing = new Vector2(spacing), Align = TextAlign.Top, Padding = new Vector2(4, 16) },
            out content);

    /// <summary>Makes a list that outlives its screen start from the top whenever it is shown.</summary>
    public static SceneObject Rewinding(this SceneObject list) =>
        list.Ref(out ScrollBar bar).With(new AutoScroll { scrollBar = bar, value = 1 });

    /// <summary>A list that scrolls sideways.</summary>
    public static SceneObject Strip(string name, float spacing, out SceneObject content) =>
        Strip(name, content = StripPage("Content", spacing));

    /// <summary>A sideways list that scrolls whichever of its pages is switched on.</summary>
    public static SceneObject Strip(string name, params SceneObject[] pages)
    {
        // Needs at least one page, as an empty array fails here. The first page is the one
        // scrolled to begin with.
        var view = new ScrollView { Content = pages[0], Horizontal = true, Vertical = false };
        return Area(name, view, Group("Viewport", new Clipper()).With(pages),
            pages.Length > 1 ? new ScrollRectMultiContent { scrollRect = view, contents = pages } : null);
    }

    /// <summary>
    /// The right anchor is moved to the parent's left edge, so the width comes from FitWidth
    /// instead of the parent, and the left pivot makes the row grow to the right.
    /// </summary>
    public static SceneObject StripPage(string name, float spacing) =>
        Group(name, new RowLayout { Spacing = spacing, FitWidth = true, Align = TextAlign.Left, Padding = new Vector2(8, 0) })
            .Pivoted(Anchor.Left).Set<SceneObject>(page => page.Rect.AnchorMax = Vector2.UnitY);

    static SceneObject Scroller(string name, Layout layout, out SceneObject content)
    {
        layout.FitHeight = true;
        // Starts with no height and grows downward from its top edge as FitHeight follows the
        // rows.
        content = Group("Content", layout).Across(Anchor.Top, 0);
        var view = new ScrollView { Content = content };
        var bar = new ScrollBar { View = view, Handle = Rounded("Handle", Palette.Wood) };
        var track = Rounded("ScrollBar", Palette.PaperShade).With(bar, bar.Handle).Fill(-16, 8, 0, 8);
        // Must follow Fill, which resets the anchors. With both sides on the right edge, the left
        // margin of -16 becomes the bar's width.
        track.Rect.AnchorMin = Vector2.UnitX;
        track.Get<Image>().CatchesPointer = true;
        return Area(name, view, Group("Viewport", new Clipper(), content).Fill(0, 0, ScrollBarRoom, 0), track);
    }

    static SceneObject Rounded(string name, Color color) =>
        Picture(name, "ui/rounded").Tint(color).Set<Image>(image => image.BorderScale = 0.3f);

    /// <summary>
    /// Coral, for example, gives "ui/bar-coral".
    /// </summary>
    static SceneObject BarFill(BarColor color) => Picture("Fill", $"ui/bar-{color.ToString().ToLowerInvariant()}");
}
