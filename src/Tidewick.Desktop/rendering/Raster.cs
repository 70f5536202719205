using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tidewick.Desktop;

/// <summary>
/// Premultiplied RGBA pixels ready for the atlas. The outermost rows and columns repeat their neighbours, so that filtering
/// never reaches another picture and tiles join without seams.
/// </summary>
/// <param name="Pixels">Borrowed from a pool and maybe longer than the picture: its first <see cref="Width"/> times
/// <see cref="Height"/> values are the picture's, and <see cref="GiveBack"/> returns it once they have been copied away.</param>
/// <param name="Covered">The part of the source that the pixels inside that border show, y up.</param>
sealed record Raster(uint[] Pixels, int Width, int Height, Box Covered)
{
    public const int Border = 1;

    /// <summary>
    /// Pictures up to a quarter of a million pixels, four of each size: what a run of glyphs, icons and cards needs, while
    /// what the pool keeps stays within a few megabytes. Larger ones are rare, and are made and dropped as before.
    /// </summary>
    static ArrayPool<uint> Pool = NewPool();

    static ArrayPool<uint> NewPool() => ArrayPool<uint>.Create(maxArrayLength: 1 << 18, maxArraysPerBucket: 4);

    /// <summary>
    /// Lets go of the pixels that the pool keeps, for when every picture is freed: they are sized for the largest pictures of
    /// what was shown before, which what comes next may never paint. Pixels borrowed from the old pool are given to the new.
    /// </summary>
    public static void LetGoOfPool() => Volatile.Write(ref Pool, NewPool());

    /// <summary>Whether <see cref="Pixels"/> was borrowed and is still held.</summary>
    bool isBorrowed;

    public int PixelCount => Width * Height;

    /// <summary>
    /// Returns the pixels to the pool once the atlas holds them: every picture painted would otherwise be a new array as large
    /// as the picture, for the collector to clear up soon after.
    /// </summary>
    public void GiveBack()
    {
        if (!isBorrowed)
            return;
        isBorrowed = false;
        Pool.Return(Pixels);
    }

    public static Raster Empty { get; } = new([], 0, 0, default);

    /// <summary>Whether every pixel is fully covered, so that drawing it can overwrite what lies beneath instead of blending.</summary>
    public bool IsOpaque { get; private init; }

    /// <param name="area">What the whole canvas stands for.</param>
    /// <param name="trim">Whether transparent margins are cut off, which saves memory and drawing.</param>
    public static Raster Paint(int width, int height, Box area, bool trim, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var kept = trim ? Painted(source, width, height) : new SKRectI(0, 0, width, height);
        if (kept.IsEmpty)
            return Empty;

        var canvasSize = new Vector2(width, height);
        var covered = new Box(
            area.Min + area.Size * (new Vector2(kept.Left, height - kept.Bottom) / canvasSize),
            area.Min + area.Size * (new Vector2(kept.Right, height - kept.Top) / canvasSize));
        var (rasterWidth, rasterHeight) = (kept.Width + 2 * Border, kept.Height + 2 * Border);
        var pixels = CopyWithBorder(source, width, kept);
        return new Raster(pixels, rasterWidth, rasterHeight, covered)
        {
            IsOpaque = AllOpaque(pixels.AsSpan(0, rasterWidth * rasterHeight)),
            isBorrowed = true,
        };
    }

    /// <summary>The painted pixels and one transparent one around them, for the edges to fade into.</summary>
    static SKRectI Painted(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var first = pixels.IndexOfAnyExcept(0u);
        if (first < 0)
            return SKRectI.Empty;

        var (top, bottom) = (first / width, pixels.LastIndexOfAnyExcept(0u) / width);
        var (left, right) = (width, 0);
        for (var y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var start)
                (left, right) = (Math.Min(left, start), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }
        return SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 2, bottom + 2), new SKRectI(0, 0, width, height));
    }

    static bool AllOpaque(ReadOnlySpan<uint> pixels)
    {
        const uint Alpha = 0xFF000000;
        foreach (var pixel in pixels)
        {
            if ((pixel & Alpha) != Alpha)
                return false;
        }
        return true;
    }

    static uint[] CopyWithBorder(ReadOnlySpan<uint> source, int sourceWidth, SKRectI kept)
    {
        var width = kept.Width + 2 * Border;
        var pixels = Pool.Rent(width * (kept.Height + 2 * Border));
        for (var y = 0; y < kept.Height + 2 * Border; y++)
        {
            var from = source.Slice(Math.Clamp(kept.Top + y - Border, kept.Top, kept.Bottom - 1) * sourceWidth + kept.Left, kept.Width);
            var to = pixels.AsSpan(y * width, width);
            from.CopyTo(to[Border..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        return pixels;
    }
}
