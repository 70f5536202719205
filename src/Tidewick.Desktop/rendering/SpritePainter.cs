/*
 * Records a sprite's SVG, its encoded image or, lacking both, plain white as a picture in the
 * sprite's own units, on the first Paint. Each Paint replays that picture scaled to the requested
 * pixels, on a bitmap that Raster.Paint supplies, trims and borders. SpriteCache runs Paint in
 * worker tasks, so a drawing that cannot be parsed surfaces as a faulted task.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tidewick.Desktop;

/// <summary>Rasterises one sprite at any size. It parses the drawing once, and may be used from any thread.</summary>
sealed class SpritePainter(Sprite sprite) : IDisposable
{
    /// <summary>
    /// Makes the raster's Covered area come out in fractions of the sprite, from 0 to 1.
    /// </summary>
    static readonly Box WholeSprite = new(Vector2.Zero, Vector2.One);

    static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    static readonly SKColorFilter Silhouette = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);

    /// <summary>
    /// One thread records while others wait. An exception is kept too, so a drawing that fails once
    /// fails at every later Paint.
    /// </summary>
    readonly Lazy<SKPicture> picture = new(() => Record(sprite));

    public Raster Paint(int width, int height, SpriteLook look, bool trim) => Raster.Paint(width, height, WholeSprite, trim, canvas =>
    {
        using var filter = new SKPaint { ColorFilter = look == SpriteLook.Grey ? Grey : Silhouette };
        // The layer makes the filter act on the blended drawing as a whole, when RestoreToCount
        // closes it.
        if (look != SpriteLook.Normal)
            canvas.SaveLayer(filter);
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        canvas.DrawPicture(picture.Value);
        canvas.RestoreToCount(1);
    });

    /// <summary>Only once no painting is under way.</summary>
    public void Dispose()
    {
        // Asking for Value unconditionally would parse a drawing only to dispose of it.
        if (picture.IsValueCreated)
            picture.Value.Dispose();
    }

    static SKPicture Record(Sprite sprite)
    {
        var area = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(area);
        if (sprite.Svg is { } source)
        {
            using var svg = new SKSvg();
            if (svg.FromSvg(sprite.Group is { } group ? OnlyGroup(source, group) : source) is { } drawing)
                canvas.DrawPicture(drawing);
        }
        else if (sprite.Image is { } bytes)
        {
            using var image = SKImage.FromEncodedData(bytes);
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        else
        {
            canvas.DrawColor(SKColors.White);
        }
        return recorder.EndRecording();
    }

    /// <summary>Everything outside the group becomes a definition: it is not drawn, but the group may still refer to it.</summary>
    static string OnlyGroup(string source, string id)
    {
        var root = XElement.Parse(source);
        var names = root.Name.Namespace;
        var group = root.Descendants(names + "g").Concat(root.Descendants()).FirstOrDefault(element => element.Attribute("id")?.Value == id)
            ?? throw new InvalidDataException($"It has no group \"{id}\".");
        // Ancestors stay in place, so their transforms and styles still reach the group. With a
        // and b under the root, and c and the group under b, this gathers c and a.
        var others = group.AncestorsAndSelf().TakeWhile(element => element != root)
            .SelectMany(element => element.ElementsBeforeSelf().Concat(element.ElementsAfterSelf()))
            .Where(element => element.Name != names + "defs")
            .ToList();
        others.Remove();
        root.AddFirst(new XElement(names + "defs", others));
        return root.ToString(SaveOptions.DisableFormatting);
    }
}
