namespace Tidewick.Engine;

/// <summary>A text. It wraps in its rectangle and shrinks rather than spill out, unless the rectangle is set to follow the text.</summary>
public sealed class Label : Graphic, ISelfSizing
{
    const float OutlineShare = 0.11f;

    static readonly Color DimOutline = Color.Hex("#4C5273");

    readonly TextLayout layout = new();

    public string Text { get; set => field = value ?? ""; } = "";
    public Font? Font { get; set; }
    public float FontSize { get; set; } = 32;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public bool Shrink { get; set; } = true;

    /// <summary>
    /// When set, a text too wide for its line shrinks on that one line while it stays at least this size, and wraps only
    /// below it: a name a little too long keeps its one line rather than leave a word alone on the next.
    /// </summary>
    public float OneLineDownTo { get; set; }

    /// <summary>Used with an outlined font.</summary>
    public Color OutlineColor { get; set; } = Color.Hex("#17335E");

    /// <summary>Makes the rectangle as wide as the text on one line.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the rectangle as tall as the wrapped text.</summary>
    public bool FitHeight { get; set; }

    public Vector2 PreferredSize => Arranged().Size;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownSize => Arranged().FontSize;

    public void FitSize()
    {
        if (!FitWidth && !FitHeight)
            return;
        var (size, wanted) = (Owner.Rect.Size, PreferredSize);
        Owner.Rect.Size = new Vector2(FitWidth ? wanted.X : size.X, FitHeight ? wanted.Y : size.Y);
    }

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        if (Text.Length == 0)
            return;
        Arranged();
        if (FitWidth || FitHeight)
            box = LooseBox(box);
        var outline = IsDimmed ? DimOutline : OutlineColor;
        list.Text(layout, toScreen, box, color, outline.WithAlpha(outline.A * color.A),
            layout.Font.Outlined ? layout.FontSize * OutlineShare : 0);
    }

    internal TextLayout Arranged()
    {
        var size = Owner.Rect.Size;
        var limit = new Vector2(FitWidth ? 0 : size.X, FitHeight ? 0 : size.Y);
        layout.Set(Text, Font ??= Assets.Font("SemiBold")!, FontSize, limit, Align, Wrap, Shrink, RichText, OneLineDownTo);
        return layout;
    }

    Box LooseBox(Box box) =>
        Box.Around(box.Center, new Vector2(FitWidth ? layout.Size.X : box.Size.X, FitHeight ? layout.Size.Y : box.Size.Y));
}
