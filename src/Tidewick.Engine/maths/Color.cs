/*
 * Holds a colour as four floats, and blends, multiplies and converts it to and from hex text.
 * TryHex does the parsing, and Hex throws where it returns false.
 */
using System.Globalization;

namespace Tidewick.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) => TryHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, null, out uint bits))
            return false;
        // Six digits are moved up to make room for a full alpha: F29F26 becomes F29F26FF, so both
        // lengths unpack alike.
        if (text.Length == 6)
            bits = bits << 8 | 0xFF;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Alpha is left out, so a half transparent red still gives "#FF0000".
    /// </summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";
    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>
    /// Tints channel by channel, alpha included; multiplying by White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Clamped first, since a channel of 1.5 would otherwise give 382, which needs three hex
    /// digits.
    /// </summary>
    static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
