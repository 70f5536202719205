using System.Collections.Concurrent;
using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>A picture: an SVG drawing, one group of a drawing, or a decoded image. The window rasterises it when shown.</summary>
public class Sprite : Asset
{
    public const float PixelsPerCell = 64;

    const string LowResolutionSuffix = " low";
    const int LargestImageSide = 8192;

    readonly ConcurrentDictionary<string, Sprite> parts = new();

    protected Sprite(string name, Vector2 size, Vector2 pivot)
    {
        Name = name;
        Size = size;
        Pivot = pivot;
        Bounds = new Box(new Vector2(-pivot.X, pivot.Y - size.Y) / PixelsPerCell, new Vector2(size.X - pivot.X, pivot.Y) / PixelsPerCell);
    }

    /// <summary>A plain white square, one cell wide.</summary>
    public static Sprite White { get; } = new("white", new Vector2(PixelsPerCell), new Vector2(PixelsPerCell / 2));

    /// <summary>The file's name, without folder or extension.</summary>
    public string Name { get; }

    /// <summary>In pixels of the drawing.</summary>
    public Vector2 Size { get; }

    /// <summary>In pixels from the top left corner, as the drawing states it.</summary>
    public Vector2 Pivot { get; }

    public Slice Slice { get; private init; }

    /// <summary>In cells around the pivot, y up.</summary>
    public Box Bounds { get; }

    /// <summary>The source of a drawing.</summary>
    public string? Svg { get; private init; }

    /// <summary>The only group of <see cref="Svg"/> that is drawn, for a part.</summary>
    public string? Group { get; private init; }

    /// <summary>The PNG or JPEG bytes of an image.</summary>
    public byte[]? Image { get; private init; }

    /// <summary>The drawing at content/art/<paramref name="path"/>.svg, or null when there is none.</summary>
    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        // Drawings are rasterised at the size shown, so the low-resolution variant needs no file of its own.
        var drawing = path.EndsWith(LowResolutionSuffix, StringComparison.Ordinal) ? path[..^LowResolutionSuffix.Length] : path;
        return Runtime.Current.Content.Cached(drawing, drawing, static drawing =>
            Assets.Text($"art/{drawing}.svg") is { } svg ? FromSvg(Path.GetFileName(drawing), svg) : null);
    }

    public static Sprite FromSvg(string name, string svg)
    {
        var header = SvgHeader.Read(name, svg);
        return new Sprite(name, header.Size, header.Pivot) { Svg = svg, Slice = header.Slice };
    }

    /// <summary>A PNG or JPEG, or null when the bytes are not a whole image of a sane size.</summary>
    public static Sprite? FromImage(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestImageSide)
            return null;

        using var pixels = new SKBitmap(codec.Info);
        if (codec.GetPixels(pixels.Info, pixels.GetPixels()) != SKCodecResult.Success)
            return null;

        var size = new Vector2(codec.Info.Width, codec.Info.Height);
        return new Sprite("image", size, size / 2) { Image = bytes };
    }

    /// <summary>One group of this drawing. It keeps the whole drawing's size and pivot, so parts line up when drawn together.</summary>
    public Sprite Part(string groupId) => parts.GetOrAdd(
        groupId, static (id, whole) => new Sprite($"{whole.Name}#{id}", whole.Size, whole.Pivot) { Svg = whole.Svg, Group = id }, this);

    public override string ToString() => Name;
}
