using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>A visible character with its index in the source text, its tagged colour and its place on the baseline.</summary>
public record struct TextGlyph(char Character, int Index, Color? Color, Vector2 Origin = default);

/// <summary>A text broken into lines and placed in a box. Setting the same text again costs nothing.</summary>
public sealed class TextLayout
{
    const float SmallestShrink = 0.4f;
    const float ShrinkStep = 0.96f;

    /// <summary>Lets a box that was sized from a measurement hold the text that was measured.</summary>
    const float Tolerance = 0.01f;

    readonly List<TextGlyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly Stack<Color> openColors = new();
    Request request;
    Vector2 box;

    public Font Font => request.Font;

    /// <summary>The size in use, which shrinking may have taken below the one asked for.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Placed from the lower left corner of the box, y up.</summary>
    public ReadOnlySpan<TextGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>A side of <paramref name="box"/> that is zero or infinite sets no limit.</summary>
    public void Set(
        string? text, Font font, float size, Vector2 box, TextAlign align = TextAlign.Center,
        bool wrap = true, bool shrink = false, bool rich = true, float oneLineDownTo = 0)
    {
        var next = new Request(text ?? "", font, size, box, align, wrap, shrink, rich, oneLineDownTo);
        if (next == request)
            return;

        request = next;
        glyphs.Clear();
        RichText.Read(next.Text, rich, glyphs, openColors);
        Fit(new Vector2(Limit(box.X), Limit(box.Y)));
        Place();
    }

    /// <summary>How far from the box's left edge a caret stands before the character at <paramref name="index"/>.</summary>
    public float CaretX(int index)
    {
        foreach (ref readonly var glyph in Glyphs)
        {
            if (glyph.Index >= index)
                return glyph.Origin.X;
        }
        return glyphs.Count > 0 ? glyphs[^1].Origin.X + Advance(glyphs.Count - 1) : box.X * request.Align.Anchor().X;
    }

    /// <summary>Where the layout's own box lies when it is aligned in another.</summary>
    internal Vector2 OriginIn(Box local) => local.Min + (local.Size - box) * request.Align.Anchor();

    static float Limit(float side) => side > 0 ? side + Tolerance : float.PositiveInfinity;

    float Advance(int glyph) => glyphs[glyph].Character == '\n' ? 0 : Font.Advance(glyphs[glyph].Character) * FontSize;

    void Fit(Vector2 limit)
    {
        if (request.Shrink && request.OneLineDownTo > 0 && !FitsAsAsked(limit) && FitsOnOneLine(limit))
            return;
        for (FontSize = request.FontSize; ; FontSize *= ShrinkStep)
        {
            var fits = Fits(limit, BreakLines(request.Wrap ? limit.X : float.PositiveInfinity));
            if (fits || !request.Shrink || FontSize <= request.FontSize * SmallestShrink)
                return;
        }
    }

    bool FitsAsAsked(Vector2 limit)
    {
        FontSize = request.FontSize;
        return Fits(limit, BreakLines(request.Wrap ? limit.X : float.PositiveInfinity));
    }

    /// <summary>Shrinks the text on a single line, no smaller than the size asked for, and says whether it found room.</summary>
    bool FitsOnOneLine(Vector2 limit)
    {
        for (FontSize = request.FontSize; FontSize >= request.OneLineDownTo; FontSize *= ShrinkStep)
        {
            if (Fits(limit, BreakLines(float.PositiveInfinity)) && lines.Count == 1)
                return true;
        }
        return false;
    }

    /// <summary>The leading above the first line and below the last may stick out of the box.</summary>
    bool Fits(Vector2 limit, bool splitAWord) =>
        !splitAWord && Size.X <= limit.X && Size.Y - (Font.LineHeight - 1) * FontSize <= limit.Y;

    /// <summary>Returns whether a word was too long for a line of its own.</summary>
    bool BreakLines(float maxWidth)
    {
        lines.Clear();
        var splitAWord = false;
        var widest = 0f;
        var start = 0;
        do
        {
            var line = NextLine(start, maxWidth, ref splitAWord);
            lines.Add(line);
            widest = MathF.Max(widest, line.Width);
            start = line.End;
        }
        while (start < glyphs.Count);

        Size = new Vector2(widest, lines.Count * Font.LineHeight * FontSize);
        return splitAWord;
    }

    Line NextLine(int start, float maxWidth, ref bool splitAWord)
    {
        Line? atLastSpace = null;
        var width = 0f;
        var widthWithoutSpaces = 0f;
        for (var index = start; index < glyphs.Count; index++)
        {
            var character = glyphs[index].Character;
            if (character == '\n')
                return new Line(start, index + 1, widthWithoutSpaces);

            width += Advance(index);
            if (character == ' ')
            {
                atLastSpace = new Line(start, index + 1, widthWithoutSpaces);
                continue;
            }
            if (width > maxWidth && index > start)
            {
                splitAWord |= atLastSpace is null;
                return atLastSpace ?? new Line(start, index, widthWithoutSpaces);
            }
            widthWithoutSpaces = width;
        }
        return new Line(start, glyphs.Count, MathF.Min(width, MathF.Max(maxWidth, widthWithoutSpaces)));
    }

    void Place()
    {
        box = new Vector2(float.IsFinite(request.Box.X) ? request.Box.X : Size.X, float.IsFinite(request.Box.Y) ? request.Box.Y : Size.Y);
        var anchor = request.Align.Anchor();
        var top = (box.Y - Size.Y) * anchor.Y + Size.Y;
        var baseline = top - (Font.LineHeight + Font.CapHeight) / 2 * FontSize;
        var placed = CollectionsMarshal.AsSpan(glyphs);
        foreach (var line in lines)
        {
            var x = (box.X - line.Width) * anchor.X;
            for (var index = line.Start; index < line.End; index++)
            {
                placed[index].Origin = new Vector2(x, baseline);
                x += Advance(index);
            }
            baseline -= Font.LineHeight * FontSize;
        }
    }

    readonly record struct Request(string Text, Font Font, float FontSize, Vector2 Box, TextAlign Align, bool Wrap, bool Shrink, bool Rich, float OneLineDownTo);

    readonly record struct Line(int Start, int End, float Width);
}
