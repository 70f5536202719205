using System.Collections.Concurrent;
using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>One weight of the game's typeface: the measures of its characters and their shapes, all in ems.</summary>
public sealed class Font : Asset
{
    public const float LineHeight = 1.2f;

    /// <summary>The height of a capital letter. Lines are centred on it, so that short labels sit level.</summary>
    public const float CapHeight = 0.7f;

    const float MeasuringSize = 1000;

    // The typeface is set a little loose, which keeps outlined letters apart.
    const float LetterSpacing = 0.015f;
    const float WordSpacing = 0.05f;

    const string OutlinedSuffix = "Outline";
    const char Star = '★';
    const float StarAdvance = 0.96f;
    const char Unknown = '?';

    readonly SKFont face;
    readonly ConcurrentDictionary<char, float> advances = new();

    Font(string name, byte[] file)
    {
        Name = name;
        using var data = SKData.CreateCopy(file);
        face = new SKFont(SKTypeface.FromData(data), MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
    }

    /// <summary>A rectangle around a glyph's origin that holds any glyph with its outline.</summary>
    public static Box LargestGlyph { get; } = new(new Vector2(-0.5f), new Vector2(1.5f));

    public string Name { get; }

    /// <summary>Whether labels in this font are outlined unless told otherwise.</summary>
    public bool Outlined => Name.EndsWith(OutlinedSuffix, StringComparison.Ordinal);

    /// <summary>"Medium", "SemiBold" or "Bold", each optionally followed by "Outline".</summary>
    public static Font Load(string name)
    {
        var file = name.Replace(OutlinedSuffix, "") switch
        {
            "Medium" => "fonts/Fredoka_500Medium.ttf",
            "SemiBold" => "fonts/Fredoka_600SemiBold.ttf",
            "Bold" => "fonts/Fredoka_700Bold.ttf",
            _ => throw new ArgumentException($"There is no font \"{name}\".", nameof(name)),
        };
        var content = Runtime.Current.Content;
        return content.Cached($"font {name}", () => new Font(name, content.ReadBytes(file)));
    }

    /// <summary>Whether the character has a shape of its own. Any other is shown as a question mark.</summary>
    public bool Has(char character)
    {
        lock (face)
            return character == Star || (!char.IsSurrogate(character) && face.GetGlyph(character) != 0);
    }

    public float Advance(char character) => advances.GetOrAdd(character, static (missing, font) => font.Measure(missing), this);

    /// <summary>A new path of the character at the given size, y down from the baseline.</summary>
    public SKPath Shape(char character, float size)
    {
        SKPath shape;
        lock (face)
            shape = character == Star ? StarShape() : face.GetGlyphPath(GlyphOf(character)) ?? new SKPath();
        shape.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return shape;
    }

    /// <summary>The typeface has no star, so this one is drawn to match its rounded corners.</summary>
    static SKPath StarShape() => SKPath.ParseSvgPathData(
        "M432 -722Q480 -806 528 -722L618 -545L815 -514Q910 -494 845 -423L704 -282L735 -86Q745 11 657 -29L480 -120"
        + "L303 -29Q215 11 225 -86L256 -282L115 -423Q50 -494 145 -514L342 -545Z");

    ushort GlyphOf(char character) => face.GetGlyph(Has(character) ? character : char.IsWhiteSpace(character) ? ' ' : Unknown);

    float Measure(char character)
    {
        if (character == Star)
            return StarAdvance;
        lock (face)
            return face.MeasureText([GlyphOf(character)]) / MeasuringSize + (character == ' ' ? WordSpacing : LetterSpacing);
    }
}
