namespace Tidewick.Scenes;

/// <summary>Green, wood, blue, red, gold, teal, navy and grey.</summary>
public enum ButtonStyle { Primary, Quiet, Gem, Danger, Gold, Teal, Navy, Locked }

public static partial class Ui
{
    const string ClickSound = "click";

    /// <summary>The ring and the caption of a round button under the pointer.</summary>
    static readonly Color Glint = Color.Hex("#FFEFA8");

    /// <summary>A 280 by 92 button. Its label is its child "Text"; with no term the logic fills it.</summary>
    public static SceneObject Button(string name, string? term, ButtonStyle style = ButtonStyle.Primary, Action? onClick = null)
    {
        var label = term is null ? Text("Text", 36, TextStyle.Outlined) : Term(term, 36, TextStyle.Outlined);
        return BlankButton(name, style, onClick).With(label.Outline(OutlineOf(style)).Fill(20, 8, 20, 18));
    }

    /// <summary>A button's face alone, for one that shows a price or an icon.</summary>
    public static SceneObject BlankButton(string name, ButtonStyle style = ButtonStyle.Primary, Action? onClick = null) =>
        Picture(name, $"ui/button-{LookOf(style).Art}").Size(280, 92).Clickable(onClick);

    /// <summary>A picture that is itself the button, such as "ui/plus", "ui/next" or "ui/previous".</summary>
    public static SceneObject IconButton(string name, string art, float size, Action? onClick = null) =>
        Icon(name, art, size).Clickable(onClick);

    /// <summary>An icon in a wooden ring, with a caption under it when a term is given.</summary>
    public static SceneObject RoundButton(string name, string icon, Action? onClick = null, string? term = null, float size = 120,
        string ring = "ui/disc")
    {
        var button = Icon(name, ring, size).With(Icon("Icon", icon, size * 0.62f).At(0, size * 0.04f));
        if (term is null)
            return button.Clickable(onClick);
        var caption = Term(term, 26, TextStyle.Outlined).Size(size * 1.2f, 34).CenteredOn(Anchor.Bottom, 0, -4);
        return button.With(caption, new MultiImageTargetGraphics { targetGraphics = [button.Get<Image>(), caption.Get<Label>()] })
            .Clickable(onClick, new MultiImageButton { highlightedColor = Glint, pressedColor = Glint, disabledColor = Color.White });
    }

    /// <summary>The red cross on the top right corner of its parent. The back key presses it too.</summary>
    public static SceneObject CloseButton(Action? onClick) =>
        IconButton("Close", "ui/close", 92, onClick).CenteredOn(Anchor.TopRight, -22, -22).Floating().With(new BackButton());

    /// <summary>A tab for the top edge of a panel. Its child "Open" is the look of the chosen tab and starts switched off.</summary>
    public static SceneObject Tab(string name, string term, string? icon = null, float width = 240) =>
        Area(name,
            Picture("Closed", "ui/tab-closed", TabFace(term, icon, Color.Hex("#FFE9C2"))).Fill(0, 12, 0, 0),
            Picture("Open", "ui/tab-open", TabFace(term, icon, Palette.Ink)).Fill(0, 0, 0, -4).Inactive())
        .Size(width, 84).Clickable().Set<Button>(button => button.GreysWhenLocked = false);

    public static Color OutlineOf(ButtonStyle style) => Color.Hex(LookOf(style).Outline);

    extension(SceneObject widget)
    {
        /// <summary>Makes any widget a button.</summary>
        public SceneObject Clickable(Action? onClick = null, Button? button = null)
        {
            (widget.TryGet<Graphic>() ?? widget.Add<Image>()).CatchesPointer = true;
            widget.With(button ?? new Button(), new ButtonSound { audioName = ClickSound });
            return onClick is null ? widget : widget.OnClick(onClick);
        }

        public SceneObject OnClick(Action method) => widget.Set<Button>(button => button.Clicked.Add(method));
        public SceneObject OnClick<T>(Action<T> method, T constant) => widget.Set<Button>(button => button.Clicked.Add(method, constant));
    }

    static Entity?[] TabFace(string term, string? icon, Color ink) =>
    [
        icon is null ? null : Icon("Icon", icon, 50).At(Anchor.Left, 16, -2),
        Term(term, 30).Tint(ink).Fill(icon is null ? 14 : 68, 12, 14, 8),
    ];

    static (string Art, string Outline) LookOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Quiet => ("wood", "#6B3B24"),
        ButtonStyle.Gem => ("blue", "#213C7E"),
        ButtonStyle.Danger => ("coral", "#7E2637"),
        ButtonStyle.Gold => ("gold", "#98561A"),
        ButtonStyle.Teal => ("teal", "#14525F"),
        ButtonStyle.Navy => ("navy", "#1B2550"),
        ButtonStyle.Locked => ("stone", "#4C5273"),
        _ => ("green", "#22642E"),
    };
}
