using SkiaSharp;
using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class RasterTests
{
    /// <summary>
    /// A change of map lets go of the pool of pixels while painters may still hold pictures borrowed from it, which are given
    /// back to the pool that took its place; a pool that refused them would fail the painting of the next map.
    /// </summary>
    [Fact]
    public void Pixels_borrowed_before_the_pool_is_let_go_are_given_back_after_and_painting_goes_on()
    {
        var area = new Box(Vector2.Zero, Vector2.One);
        var held = Enumerable.Range(0, 3)
            .Select(size => Raster.Paint(60 << size, 40 << size, area, trim: false, canvas => canvas.Clear(SKColors.Coral)))
            .ToList();

        Raster.LetGoOfPool();
        held.ForEach(raster => raster.GiveBack());

        var next = Raster.Paint(60, 40, area, trim: false, canvas => canvas.Clear(SKColors.Coral));
        Assert.Equal((62, 42), (next.Width, next.Height));
        Assert.True(next.IsOpaque);
        Assert.All(next.Pixels.Take(next.PixelCount).Skip(next.Width + 1).Take(60), pixel => Assert.NotEqual(0u, pixel));
        next.GiveBack();
    }
}
