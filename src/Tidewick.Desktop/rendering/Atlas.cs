using System.Runtime.InteropServices;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tidewick.Desktop;

/// <summary>
/// What an atlas's pages are drawn on. The window's are GL textures; the atlas decides which pages are kept, made and freed
/// without knowing what a texture is.
/// </summary>
interface IPageTextures<T> where T : class
{
    /// <summary>The window's pixels, since sprites are painted at the size shown and a larger window needs more room.</summary>
    long ScreenPixels { get; }

    /// <summary>Whether pixels can be read out of a texture into memory and written back, rather than only copied across.</summary>
    bool ReadsAndWrites { get; }

    /// <param name="isShared">Whether it is a page of many pictures, which takes what is copied onto it.</param>
    T Make(int width, int height, bool isShared);

    void Free(T texture);

    void Put(T onto, Rectangle place, Raster raster);

    /// <summary>Copies each rectangle from one texture onto another, a whole frame's moves at once.</summary>
    void Copy(List<(T Source, Rectangle From, T Onto, Rectangle To)> moves);

    /// <summary>Reads a rectangle of RGBA pixels, row after row, into memory that holds them all.</summary>
    void Read(T source, Rectangle from, nint into);

    void Write(nint from, T onto, Rectangle to);
}

/// <summary>
/// Packs rasters onto pages. When memory runs short, the page that was drawn from longest ago is dropped. Pictures are moved
/// between pages by the GPU, which copies a picture in far less time than it takes to paint it again.
/// <para>
/// Its rules for pages: a page is freed only when no list in hand reads it, that is neither the frame being drawn nor the
/// one before; each page is freed once, its texture then either given back or kept as a spare, never both; and the spares,
/// from which the next pages are made, hold only textures that a change of map itself has freed, or that were made to spare.
/// </para>
/// </summary>
sealed class Atlas<T> : IDisposable where T : class
{
    public const int PageSide = 2048;
    const long BudgetInScreenfuls = 12;

    /// <summary>Each change of texture is a draw call, and a hundred of them take milliseconds on software GL.</summary>
    const int MostPageChanges = 48;

    const int FramesBetweenGatherings = 30;
    const int LargestMovablePixels = 256 * 256;

    /// <summary>
    /// A gathering copies no more than this in a frame and goes on in the next, since a screen painted ahead in several
    /// looks can bring hundreds of pictures from pages all over the atlas, and copying them all at once is a hitch of its own.
    /// </summary>
    const int MostGatheredPixels = 4 * LargestMovablePixels;

    const float SpareWhenFilled = 0.75f;

    /// <summary>The share of a page's pictures that a frame must draw for the page to be kept whole when pictures are freed.</summary>
    const float MostlyDrawn = 0.5f;

    /// <summary>
    /// A frame that paints pictures is mostly one that brings a screen, and the frames after it swell the screen in over the
    /// world beneath; making a page or gathering there would add its milliseconds to the slowest frames the player sees.
    /// Both wait until this many frames have painted nothing.
    /// </summary>
    const int QuietFrames = 30;

    readonly IPageTextures<T> textures;
    readonly int pageSide;
    readonly List<AtlasPage<T>> pages = [];
    readonly List<(AtlasRegion<T> Region, Rectangle From, T Source)> moves = [];
    readonly List<(T Source, Rectangle From, T Onto, Rectangle To)> copies = [];
    AtlasPage<T>? newest;

    /// <summary>
    /// The next shared pages: one made in time to spare once the newest is nearly full, since making one takes milliseconds on
    /// software GL, which would otherwise fall on the frame that fills a page, often the one that opens a screen; and the pages
    /// that a change of map frees, kept to be made use of again.
    /// </summary>
    readonly Stack<T> spares = [];

    /// <summary>
    /// A page freed at a change of map is kept to be the next one made, up to this many, which spares making one in the
    /// frames of a new map; the rest are freed, since every page kept costs sixteen megabytes.
    /// </summary>
    const int MostSpares = 2;

    /// <summary>The spares that a change of map keeps of those that the map before left untaken.</summary>
    const int UntakenSparesKept = 1;

    long nextGathering;

    /// <summary>The last frames that painted a picture and that gathered.</summary>
    long lastPainted, lastGathered;

    /// <param name="pageSide">The side of a shared page, smaller only where a test needs pages by the handful.</param>
    public Atlas(IPageTextures<T> textures, int pageSide = PageSide)
    {
        this.textures = textures;
        this.pageSide = pageSide;
    }

    public long Frame { get; set; }

    /// <summary>Pictures added since this was last reset.</summary>
    public int Added { get; set; }

    /// <summary>Sprites are painted at the size shown, so a larger window needs more room.</summary>
    long PixelBudget => Math.Max(5L * pageSide * pageSide, BudgetInScreenfuls * textures.ScreenPixels);

    /// <summary>Whether the pages take up all the room, so that a new one would drop the one drawn from longest ago.</summary>
    public bool IsFull => PagePixels() + (spares.Count > 0 ? (long)pageSide * pageSide : 0) >= PixelBudget;

    bool IsQuiet => Frame - lastPainted >= QuietFrames;

    /// <summary>
    /// For a frame with time to spare: makes the next page if the newest is nearly full and there is room for it, once a run of
    /// frames has neither painted nor gathered.
    /// </summary>
    public void ReadySparePage()
    {
        if (spares.Count == 0 && IsQuiet && Frame - lastGathered >= QuietFrames && newest is { FilledShare: >= SpareWhenFilled }
            && !IsFull)
            spares.Push(NewSharedPage());
    }

    public AtlasRegion<T> Add(Raster raster)
    {
        Added++;
        lastPainted = Frame;
        if (raster.Width == 0)
            return AtlasRegion<T>.Blank;

        var (page, place) = Reserve(raster.Width, raster.Height, onlyOnNewest: false)!.Value;
        page.LastUsed = Frame;
        textures.Put(page.Texture, place, raster);
        raster.GiveBack();
        var region = new AtlasRegion<T>(page.Texture, raster.Covered, default, page)
        {
            IsMovable = raster.PixelCount <= LargestMovablePixels,
            IsOpaque = raster.IsOpaque,
        };
        region.Place(page, place);
        return region;
    }

    /// <summary>
    /// When a frame keeps changing pages between small pictures, moves those onto one page. A frame that brought new
    /// pictures, such as the one that opens a screen, leaves it to a run of quiet frames, so that the two costs do not fall
    /// together. A gathering makes no page of its own while a spare one is still to come.
    /// </summary>
    public void Gather(List<AtlasRegion<T>?> drawn)
    {
        if (Frame < nextGathering || !IsQuiet || PageChangesIn(drawn) <= MostPageChanges)
            return;
        nextGathering = Frame + FramesBetweenGatherings;
        long gathered = 0;
        foreach (var region in drawn)
        {
            if (region is not { IsMovable: true, IsDropped: false } || region.Page == newest)
                continue;
            if (gathered >= MostGatheredPixels)
            {
                nextGathering = Frame + 1;
                break;
            }
            if (!Move(region, onlyOnNewest: true, mayMakePage: IsFull))
            {
                nextGathering = Frame + 1;
                break;
            }
            gathered += (long)region.Area.Width * region.Area.Height;
        }
        if (moves.Count > 0)
            lastGathered = Frame;
        CopyMoves();
    }

    /// <summary>
    /// Frees every page but for the pictures that the current frame draws, which are moved close together onto new pages, made
    /// of the freed pages' own textures where GL can read pictures out of them, or left on a page that the frame draws most of;
    /// or frees all of them.
    /// </summary>
    public void Release(List<AtlasRegion<T>?> drawn, bool keepDrawn)
    {
        var old = pages.ToList();
        newest = null;
        if (!keepDrawn)
        {
            DisposeSpares();
        }
        else
        {
            // The spares that are left now are ones that the map before took no page from: it held more room than it needed,
            // as the map after a screenful of pictures does, and would keep holding it from map to map. One stays, onto which
            // the pictures kept are moved; drawn from by no frame of that map, the others give their memory back at once.
            while (spares.Count > UntakenSparesKept)
                textures.Free(spares.Pop());

            // A page that the frame draws most of stays as it is: moving all of that would only fill a fresh page to free this one.
            var drawnOn = new Dictionary<AtlasPage<T>, long>();
            foreach (var region in drawn.Distinct())
            {
                if (region is { IsDropped: false, Page: { IsShared: true } page })
                    drawnOn[page] = drawnOn.GetValueOrDefault(page) + (long)region.Area.Width * region.Area.Height;
            }
            old.RemoveAll(page => page.IsShared && drawnOn.GetValueOrDefault(page) >= MostlyDrawn * page.FilledArea);
            if (textures.ReadsAndWrites)
            {
                Repack(drawn, old);
            }
            else
            {
                foreach (var region in drawn)
                {
                    if (region is { IsDropped: false, Page: { } page } && page.IsShared && old.Contains(page))
                        Move(region, onlyOnNewest: false, avoiding: old);
                }
                CopyMoves();
            }
        }
        foreach (var page in old)
        {
            // The moves above may have run short of room and dropped a page that nothing drew lately, texture and all: kept
            // as a spare, that texture would come back as a new page, and the first picture put on it would fail.
            if (page.IsFreed)
                continue;
            if (!keepDrawn || page.IsShared || page.LastUsed < Frame)
            {
                pages.Remove(page);
                page.IsFreed = true;
                if (keepDrawn && page.IsShared && spares.Count < MostSpares)
                    spares.Push(page.Texture);
                else
                    textures.Free(page.Texture);
            }
        }
    }

    /// <summary>
    /// Moves the drawn pictures off the shared pages that are let go: by the GPU onto the room that the pages kept and the
    /// spares have, and the rest by way of memory back onto the textures of the pages let go, read out first, so that no fresh
    /// texture is made for them and none is freed. Software GL gives back a freed texture's memory only once the frames that
    /// drew from it are reused, which may be at once or many maps later, so that a page made and another freed at a change of
    /// map left the process larger at random, by a page at a time.
    /// </summary>
    void Repack(List<AtlasRegion<T>?> drawn, List<AtlasPage<T>> old)
    {
        var leaving = old.Where(page => page.IsShared).ToHashSet();
        var staged = new List<AtlasRegion<T>>();
        var seen = new HashSet<AtlasRegion<T>>();
        long pixels = 0;
        foreach (var region in drawn)
        {
            if (region is not { IsDropped: false, Page: { } page } || !leaving.Contains(page) || !seen.Add(region)
                || Move(region, onlyOnNewest: false, avoiding: old, mayMakePage: false))
                continue;
            staged.Add(region);
            pixels += (long)region.Area.Width * region.Area.Height;
        }
        CopyMoves();
        if (staged.Count > 0)
        {
            var held = Marshal.AllocHGlobal((nint)pixels * sizeof(uint));
            try
            {
                long at = 0;
                foreach (var region in staged)
                {
                    textures.Read(region.Texture!, region.Area, held + (nint)(at * sizeof(uint)));
                    at += (long)region.Area.Width * region.Area.Height;
                }
                // The textures of the pages let go are the next ones that pages are made of, ahead of the spares kept before. A
                // move above that took a spare may have dropped one of them that nothing drew lately, texture and all.
                foreach (var page in leaving)
                {
                    if (page.IsFreed)
                        continue;
                    pages.Remove(page);
                    page.IsFreed = true;
                    spares.Push(page.Texture);
                }
                old.RemoveAll(leaving.Contains);
                at = 0;
                foreach (var region in staged)
                {
                    var from = region.Area;
                    var (page, place) = Reserve(from.Width, from.Height, onlyOnNewest: false)!.Value;
                    page.LastUsed = Frame;
                    textures.Write(held + (nint)(at * sizeof(uint)), page.Texture, place);
                    region.Place(page, place);
                    at += (long)from.Width * from.Height;
                }
            }
            finally
            {
                Marshal.FreeHGlobal(held);
            }
            while (spares.Count > MostSpares)
                textures.Free(spares.Pop());
        }
    }

    public void Dispose()
    {
        pages.ForEach(page => textures.Free(page.Texture));
        pages.Clear();
        DisposeSpares();
    }

    /// <summary>Reserves a new place now, and leaves the copying to <see cref="CopyMoves"/>, which does a whole frame's at once.</summary>
    /// <param name="mayMakePage">Whether a new page may be made for it when no spare one is ready.</param>
    /// <returns>Whether it was given a place.</returns>
    bool Move(AtlasRegion<T> region, bool onlyOnNewest, List<AtlasPage<T>>? avoiding = null, bool mayMakePage = true)
    {
        var from = region.Area;
        if (IsMoving(region))
            return true;
        if (Reserve(from.Width, from.Height, onlyOnNewest, avoiding, mayMakePage) is not { } reserved)
            return false;
        var (page, place) = reserved;
        page.LastUsed = Frame;
        moves.Add((region, from, region.Texture!));
        region.Place(page, place);
        return true;
    }

    /// <summary>A loop rather than a search with a lambda, which would make a closure for every picture that a gathering moves.</summary>
    bool IsMoving(AtlasRegion<T> region)
    {
        foreach (var move in moves)
        {
            if (move.Region == region)
                return true;
        }
        return false;
    }

    void CopyMoves()
    {
        if (moves.Count == 0)
            return;
        foreach (var (region, from, source) in moves)
            copies.Add((source, from, region.Texture!, region.Area));
        textures.Copy(copies);
        copies.Clear();
        moves.Clear();
    }

    static int PageChangesIn(List<AtlasRegion<T>?> drawn)
    {
        var changes = 0;
        AtlasPage<T>? last = null;
        foreach (var region in drawn)
        {
            if (region is { IsMovable: true } && region.Page != last)
                (changes, last) = (changes + 1, region.Page);
        }
        return changes;
    }

    /// <param name="avoiding">Pages that are about to be freed.</param>
    (AtlasPage<T> Page, Rectangle Place)? Reserve(int width, int height, bool onlyOnNewest, List<AtlasPage<T>>? avoiding = null, bool mayMakePage = true)
    {
        var needsOwnPage = Math.Max(width, height) > pageSide || width * height > pageSide * pageSide / 4;
        for (var index = pages.Count - 1; index >= 0 && !needsOwnPage; index--)
        {
            if ((!onlyOnNewest || pages[index] == newest) && avoiding?.Contains(pages[index]) != true
                && pages[index].Reserve(width, height) is { } place)
                return (pages[index], place);
        }

        if (!mayMakePage && !needsOwnPage && spares.Count == 0)
            return null;
        DropStalePages();
        // A shared page takes what the GPU copies onto it, and without GL's own copy, a texture that is drawn into must be a target.
        var page = needsOwnPage ? new AtlasPage<T>(textures.Make(width, height, isShared: false), width, height, isShared: false)
            : new AtlasPage<T>(TakeSpare() ?? NewSharedPage(), pageSide, pageSide, isShared: true);
        pages.Add(page);
        if (!needsOwnPage)
            newest = page;
        return (page, page.Reserve(width, height)!.Value);
    }

    T NewSharedPage() => textures.Make(pageSide, pageSide, isShared: true);

    T? TakeSpare() => spares.TryPop(out var taken) ? taken : null;

    void DisposeSpares()
    {
        while (spares.TryPop(out var page))
            textures.Free(page);
    }

    /// <summary>
    /// A loop rather than a sum over the list, which boxes its enumerator: a nearly full page is asked about at every frame
    /// that paints nothing, to make the next page in time.
    /// </summary>
    long PagePixels()
    {
        long pixels = 0;
        foreach (var page in pages)
            pixels += (long)page.Width * page.Height;
        return pixels;
    }

    void DropStalePages()
    {
        while (PagePixels() > PixelBudget
            && pages.MinBy(page => page.LastUsed) is { } oldest && oldest.LastUsed < Frame - 1)
        {
            pages.Remove(oldest);
            oldest.IsFreed = true;
            textures.Free(oldest.Texture);
        }
    }
}

/// <summary>One texture, filled shelf by shelf.</summary>
/// <param name="isShared">Whether it holds many pictures, rather than one too large to share.</param>
sealed class AtlasPage<T>(T texture, int pageWidth, int pageHeight, bool isShared) where T : class
{
    const int ShelfHeightStep = 8;

    /// <summary>The room that is left on each shelf.</summary>
    readonly List<Rectangle> shelves = [];

    int filledHeight;

    /// <summary>How much of its height the shelves take.</summary>
    public float FilledShare => filledHeight / (float)pageHeight;

    /// <summary>The pixels of the shelves begun so far.</summary>
    public long FilledArea => (long)filledHeight * pageWidth;

    public T Texture => texture;
    public int Width => pageWidth;
    public int Height => pageHeight;
    public long LastUsed { get; set; }

    public bool IsShared => isShared;

    /// <summary>Whether the atlas has let it go; its texture may be in use again as another page.</summary>
    public bool IsFreed { get; set; }

    public Rectangle? Reserve(int width, int height)
    {
        var tallest = height * 3 / 2 + ShelfHeightStep;
        // A loop rather than a search with a lambda, which would make a closure for every picture placed or moved.
        var index = -1;
        for (var shelf = 0; shelf < shelves.Count && index < 0; shelf++)
        {
            if (shelves[shelf] is var shelfRoom && shelfRoom.Width >= width && shelfRoom.Height >= height && shelfRoom.Height <= tallest)
                index = shelf;
        }
        if (index < 0)
        {
            if (width > Width || filledHeight + height > Height)
                return null;
            var shelfHeight = Math.Min((height / ShelfHeightStep + 1) * ShelfHeightStep, Height - filledHeight);
            shelves.Add(new Rectangle(0, filledHeight, Width, shelfHeight));
            filledHeight += shelfHeight;
            index = shelves.Count - 1;
        }

        var room = shelves[index];
        shelves[index] = room with { X = room.X + width, Width = room.Width - width };
        return new Rectangle(room.X, room.Y, width, height);
    }
}

/// <summary>
/// Where a picture lies on a texture: <see cref="Covered"/> of its source is at <see cref="TextureArea"/>. A picture that the
/// atlas moves keeps its region, which only learns its new place.
/// </summary>
sealed class AtlasRegion<T>(T? texture, Box covered, Box textureArea, AtlasPage<T>? page = null) where T : class
{
    /// <summary>A picture with nothing to draw.</summary>
    public static AtlasRegion<T> Blank { get; } = new(null, default, default);

    public T? Texture { get; private set; } = texture;
    public Box Covered => covered;
    public Box TextureArea { get; private set; } = textureArea;
    public AtlasPage<T>? Page { get; private set; } = page;

    /// <summary>The pixels that it takes on its page, border included.</summary>
    public Rectangle Area { get; private set; }

    public bool IsMovable { get; init; }

    public bool IsOpaque { get; init; }

    /// <summary>Whether its page is gone: a page's texture is freed or handed on only once the page itself is freed.</summary>
    public bool IsDropped => Page is { IsFreed: true };

    public Vector2 ToTexture(Vector2 point) => TextureArea.Min + (point - Covered.Min) / Covered.Size * TextureArea.Size;

    public void Place(AtlasPage<T> onto, Rectangle area)
    {
        (Page, Texture, Area) = (onto, onto.Texture, area);
        var pageSize = new Vector2(onto.Width, onto.Height);
        var lowerLeft = new Vector2(area.Left + Raster.Border, area.Bottom - Raster.Border) / pageSize;
        var upperRight = new Vector2(area.Right - Raster.Border, area.Top + Raster.Border) / pageSize;
        TextureArea = new Box(lowerLeft, upperRight);
    }
}
