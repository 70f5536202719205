using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tidewick.Desktop;

/// <summary>Packs rasters onto textures. When memory runs short, the texture that was drawn from longest ago is dropped.</summary>
sealed class Atlas(GraphicsDevice device) : IDisposable
{
    const int PageSide = 2048;
    const long SmallestBudget = 5L * PageSide * PageSide;
    const long BudgetInScreenfuls = 12;

    /// <summary>Each change of texture is a draw call, and a hundred of them take milliseconds on software GL.</summary>
    const int MostPageChanges = 48;

    const int FramesBetweenGatherings = 30;
    const int LargestMovablePixels = 256 * 256;

    readonly List<AtlasPage> pages = [];
    AtlasPage? newest;
    long nextGathering;

    public long Frame { get; set; }

    /// <summary>Pictures added since this was last reset.</summary>
    public int Added { get; set; }

    /// <summary>Sprites are painted at the size shown, so a larger window needs more room.</summary>
    long PixelBudget => Math.Max(
        SmallestBudget,
        BudgetInScreenfuls * device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight);

    /// <param name="replaced">The region that held this picture before, if any.</param>
    public AtlasRegion Add(Raster raster, AtlasRegion? replaced)
    {
        Added++;
        if (raster.Width == 0)
            return AtlasRegion.Blank;

        var (page, place) = Reserve(raster.Width, raster.Height, onlyOnNewest: replaced is { IsStray: true });
        page.LastUsed = Frame;
        page.Texture.SetData(0, place, raster.Pixels, 0, raster.Pixels.Length);

        var pageSize = new Vector2(page.Texture.Width, page.Texture.Height);
        var lowerLeft = new Vector2(place.Left + Raster.Border, place.Bottom - Raster.Border) / pageSize;
        var upperRight = new Vector2(place.Right - Raster.Border, place.Top + Raster.Border) / pageSize;
        return new AtlasRegion(page.Texture, raster.Covered, new Box(lowerLeft, upperRight), page)
        {
            IsMovable = raster.Pixels.Length <= LargestMovablePixels,
            IsOpaque = raster.IsOpaque,
            Generation = page.Generation,
        };
    }

    /// <summary>When a frame keeps changing pages between small pictures, asks for those to be painted again on one page.</summary>
    public void Gather(List<AtlasRegion?> drawn)
    {
        if (Frame < nextGathering || PageChangesIn(drawn) <= MostPageChanges)
            return;
        nextGathering = Frame + FramesBetweenGatherings;
        foreach (var region in drawn)
            region?.IsStray = region.IsMovable && region.Page != newest;
    }

    /// <summary>
    /// Empties every page that the current frame does not draw from, or all of them. The textures are kept to be filled again,
    /// since memory that the driver frees stays with the process anyway, and a new texture would only add to it.
    /// </summary>
    public void Release(bool keepDrawn)
    {
        foreach (var page in pages)
        {
            if (keepDrawn && page.LastUsed >= Frame)
                continue;
            if (page.Texture.Width == PageSide && page.Texture.Height == PageSide)
                page.Empty();
            else
                page.Texture.Dispose();
        }
        pages.RemoveAll(static page => page.Texture.IsDisposed);
        if (newest is { Texture.IsDisposed: true })
            newest = null;
    }

    public void Dispose() => pages.ForEach(page => page.Texture.Dispose());

    static int PageChangesIn(List<AtlasRegion?> drawn)
    {
        var changes = 0;
        AtlasPage? last = null;
        foreach (var region in drawn)
        {
            if (region is { IsMovable: true } && region.Page != last)
                (changes, last) = (changes + 1, region.Page);
        }
        return changes;
    }

    (AtlasPage Page, Rectangle Place) Reserve(int width, int height, bool onlyOnNewest)
    {
        var needsOwnPage = Math.Max(width, height) > PageSide || width * height > PageSide * PageSide / 4;
        for (var index = pages.Count - 1; index >= 0 && !needsOwnPage; index--)
        {
            if ((!onlyOnNewest || pages[index] == newest) && pages[index].Reserve(width, height) is { } place)
                return (pages[index], place);
        }

        DropStalePages();
        var page = new AtlasPage(needsOwnPage ? new Texture2D(device, width, height) : new Texture2D(device, PageSide, PageSide));
        pages.Add(page);
        if (!needsOwnPage)
            newest = page;
        return (page, page.Reserve(width, height)!.Value);
    }

    void DropStalePages()
    {
        while (pages.Sum(page => (long)page.Texture.Width * page.Texture.Height) > PixelBudget
            && pages.MinBy(page => page.LastUsed) is { } oldest && oldest.LastUsed < Frame - 1)
        {
            pages.Remove(oldest);
            oldest.Texture.Dispose();
        }
    }
}

/// <summary>One texture, filled shelf by shelf.</summary>
sealed class AtlasPage(Texture2D texture)
{
    const int ShelfHeightStep = 8;

    /// <summary>The room that is left on each shelf.</summary>
    readonly List<Rectangle> shelves = [];

    int filledHeight;

    public Texture2D Texture => texture;
    public long LastUsed { get; set; }

    /// <summary>How many times the page has been emptied; the regions of an earlier filling are gone.</summary>
    public int Generation { get; private set; }

    public void Empty()
    {
        shelves.Clear();
        filledHeight = 0;
        Generation++;
    }

    public Rectangle? Reserve(int width, int height)
    {
        var tallest = height * 3 / 2 + ShelfHeightStep;
        var index = shelves.FindIndex(shelf => shelf.Width >= width && shelf.Height >= height && shelf.Height <= tallest);
        if (index < 0)
        {
            if (width > texture.Width || filledHeight + height > texture.Height)
                return null;
            var shelfHeight = Math.Min((height / ShelfHeightStep + 1) * ShelfHeightStep, texture.Height - filledHeight);
            shelves.Add(new Rectangle(0, filledHeight, texture.Width, shelfHeight));
            filledHeight += shelfHeight;
            index = shelves.Count - 1;
        }

        var room = shelves[index];
        shelves[index] = room with { X = room.X + width, Width = room.Width - width };
        return new Rectangle(room.X, room.Y, width, height);
    }
}

/// <summary>Where a picture lies on a texture: <paramref name="Covered"/> of its source is at <paramref name="TextureArea"/>.</summary>
sealed record AtlasRegion(Texture2D? Texture, Box Covered, Box TextureArea, AtlasPage? Page = null)
{
    /// <summary>A picture with nothing to draw.</summary>
    public static AtlasRegion Blank { get; } = new(null, default, default);

    public bool IsMovable { get; init; }

    /// <summary>It can still be drawn, but should be painted again beside the pictures that it is drawn with.</summary>
    public bool IsStray { get; set; }

    public int Generation { get; init; }

    public bool IsOpaque { get; init; }

    public bool IsDropped => Texture is { IsDisposed: true } || Page is { } page && page.Generation != Generation;

    /// <summary>Still there, and not due to be painted again elsewhere.</summary>
    public bool IsCurrent => !IsStray && !IsDropped;

    public Vector2 ToTexture(Vector2 point) => TextureArea.Min + (point - Covered.Min) / Covered.Size * TextureArea.Size;
}
