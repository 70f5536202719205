using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>A picture that a camera draws into, shown like any other sprite.</summary>
public sealed class RenderTexture(int width, int height)
    : Sprite("render texture", SizeOf(width, height), SizeOf(width, height) / 2)
{
    public int Width => (int)Size.X;
    public int Height => (int)Size.Y;

    /// <summary>True from <see cref="Release"/> until a camera draws into it again.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>Lets the window free the texture's memory.</summary>
    public void Release() => IsReleased = true;

    /// <summary>The current picture; without a window nothing is drawn, so it is empty.</summary>
    public byte[] EncodePng() => EncodePng(Graphics.Device?.ReadPixels(this) ?? new byte[Width * Height * 4], Width, Height);

    /// <summary>Encodes premultiplied RGBA rows, the top one first.</summary>
    public static byte[] EncodePng(byte[] pixels, int width, int height)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels);
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    }

    static Vector2 SizeOf(int width, int height) => new(Math.Max(1, width), Math.Max(1, height));
}
