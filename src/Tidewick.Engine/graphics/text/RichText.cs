namespace Tidewick.Engine;

/// <summary>Reads the colour tags of a text, and drops the bold and italic ones. Anything else in angle brackets is plain text.</summary>
public static class RichText
{
    const string ColorTag = "<color=";

    /// <summary>The named colours, in shades that can be read on paper and on dark backdrops alike.</summary>
    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["yellow"] = Color.Hex("#F29F26"),
        ["orange"] = Color.Hex("#F4824F"),
        ["red"] = Color.Hex("#E8484C"),
        ["green"] = Color.Hex("#41A53C"),
        ["blue"] = Color.Hex("#2299CF"),
        ["cyan"] = Color.Hex("#2FBDB3"),
        ["purple"] = Color.Hex("#B565F5"),
        ["grey"] = Color.Hex("#828BA8"),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    /// <summary>The text as a reader sees it.</summary>
    public static string Strip(string text)
    {
        var glyphs = new List<TextGlyph>();
        Read(text, rich: true, glyphs, []);
        return string.Concat(glyphs.Select(glyph => glyph.Character));
    }

    /// <summary>Adds the visible characters, not yet placed, to <paramref name="glyphs"/>.</summary>
    internal static void Read(string text, bool rich, List<TextGlyph> glyphs, Stack<Color> openColors)
    {
        openColors.Clear();
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            if (rich && character == '<' && ApplyTag(text.AsSpan(index), openColors) is > 0 and var length)
                index += length - 1;
            else if (character != '\r' && !char.IsLowSurrogate(character))
                glyphs.Add(new TextGlyph(character, index, openColors.TryPeek(out var color) ? color : null));
        }
    }

    /// <summary>The length of the tag that starts the text, or 0 when it starts with none.</summary>
    static int ApplyTag(ReadOnlySpan<char> text, Stack<Color> openColors)
    {
        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is "</color>")
            openColors.TryPop(out _);
        else if (tag.StartsWith(ColorTag) && ParseColor(tag[ColorTag.Length..^1].Trim('"')) is { } color)
            openColors.Push(color);
        else if (tag is not ("<b>" or "</b>" or "<i>" or "</i>"))
            return 0;
        return tag.Length;
    }

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out var named))
            return named;
        return Color.TryHex(value, out var color) ? color : null;
    }
}
