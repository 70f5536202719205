/*
 * Reads the size, pivot and nine-slice borders from a drawing's root element. Read moves to that
 * element and takes its attributes through Numbers, with ReadSize choosing the size first because
 * the default pivot is its centre. Malformed XML and bad numbers leave as one InvalidDataException
 * naming the drawing.
 */
using System.Globalization;
using System.Xml;

namespace Tidewick.Engine;

/// <summary>What the root element of a drawing says about it; reading this needs no rasteriser.</summary>
readonly record struct SvgHeader(Vector2 Size, Vector2 Pivot, Slice Slice)
{
    public static SvgHeader Read(string name, string svg)
    {
        try
        {
            using var root = XmlReader.Create(new StringReader(svg));
            root.MoveToContent();
            var size = ReadSize(root);
            var pivot = Numbers(root, "data-pivot") is [var x, var y] ? new Vector2(x, y) : size / 2;
            var slice = Numbers(root, "data-slice") is [var top, var right, var bottom, var left]
                ? new Slice(top, right, bottom, left)
                : default;
            return new SvgHeader(size, pivot, slice);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new InvalidDataException($"The drawing \"{name}\" cannot be read: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// Width and height win when both are single positive numbers; else the last two of the four
    /// viewBox numbers serve, so "0 0 64 32" gives 64 by 32.
    /// </summary>
    static Vector2 ReadSize(XmlReader root) => (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
    {
        ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
        (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
        _ => throw new FormatException("it has no width and height."),
    };

    /// <summary>
    /// A missing attribute gives an empty array, which matches no pattern and so selects the
    /// fallback, but text such as "64px" throws FormatException.
    /// </summary>
    static float[] Numbers(XmlReader element, string attribute) =>
        Array.ConvertAll(
            (element.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));
}
