using System.Runtime.InteropServices;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tidewick.Desktop.Tests;

/// <summary>
/// The atlas on pages of memory that refuse, as GL would fail, to be drawn on or freed once they are freed. Pages are 64
/// pixels a side, so that five make the smallest budget; a picture of 30 by 30 takes a quarter of one.
/// </summary>
public sealed class AtlasTests
{
    const int Side = 64, Quarter = 30;

    sealed class Sheet(int width, int height)
    {
        public readonly int Width = width;
        public readonly uint[] Pixels = new uint[width * height];
        public bool IsFreed;
    }

    sealed class Sheets(bool readsAndWrites) : IPageTextures<Sheet>
    {
        public readonly List<Sheet> Made = [];

        /// <summary>Twelve screenfuls of it are the budget, when that is more than five pages.</summary>
        public long ScreenPixels { get; set; }

        public bool ReadsAndWrites => readsAndWrites;

        public Sheet Make(int width, int height, bool isShared)
        {
            var sheet = new Sheet(width, height);
            Made.Add(sheet);
            return sheet;
        }

        public void Free(Sheet texture) => Live(texture).IsFreed = true;

        public void Put(Sheet onto, Rectangle place, Raster raster)
        {
            for (var row = 0; row < place.Height; row++)
                raster.Pixels.AsSpan(row * raster.Width, place.Width).CopyTo(Row(onto, place, row));
        }

        public void Copy(List<(Sheet Source, Rectangle From, Sheet Onto, Rectangle To)> moves)
        {
            foreach (var (source, from, onto, to) in moves)
            {
                for (var row = 0; row < from.Height; row++)
                    Row(source, from, row).CopyTo(Row(onto, to, row));
            }
        }

        public void Read(Sheet source, Rectangle from, nint into)
        {
            for (var row = 0; row < from.Height; row++)
                Marshal.Copy(MemoryMarshal.Cast<uint, int>(Row(source, from, row)).ToArray(), 0, into + row * from.Width * sizeof(uint), from.Width);
        }

        public void Write(nint from, Sheet onto, Rectangle to)
        {
            var pixels = new int[to.Width];
            for (var row = 0; row < to.Height; row++)
            {
                Marshal.Copy(from + row * to.Width * sizeof(uint), pixels, 0, to.Width);
                MemoryMarshal.Cast<int, uint>(pixels).CopyTo(Row(onto, to, row));
            }
        }

        public static Span<uint> Row(Sheet sheet, Rectangle area, int row) =>
            Live(sheet).Pixels.AsSpan((area.Y + row) * sheet.Width + area.X, area.Width);

        static Sheet Live(Sheet sheet) => sheet.IsFreed ? throw new InvalidOperationException("A freed texture came back as a page.") : sheet;
    }

    sealed class Fixture : IDisposable
    {
        public readonly Sheets Sheets;
        public readonly Atlas<Sheet> Atlas;
        readonly Dictionary<AtlasRegion<Sheet>, uint[]> painted = [];
        uint pictures;

        public Fixture(bool readsAndWrites) => Atlas = new Atlas<Sheet>(Sheets = new Sheets(readsAndWrites), Side);

        /// <summary>Pages of four pictures each, one page a frame from the first.</summary>
        public List<AtlasRegion<Sheet>> FillPages(int count)
        {
            List<AtlasRegion<Sheet>> regions = [];
            for (var page = 0; page < count; page++)
            {
                Atlas.Frame++;
                for (var each = 0; each < 4; each++)
                    regions.Add(Add(Quarter));
            }
            return regions;
        }

        public AtlasRegion<Sheet> Add(int side)
        {
            var pixels = Enumerable.Range(0, side * side).Select(pixel => ++pictures << 16 | (uint)pixel).ToArray();
            var region = Atlas.Add(new Raster(pixels, side, side, new Box(Vector2.Zero, Vector2.One)));
            painted[region] = pixels;
            return region;
        }

        /// <summary>A frame that draws these, then frees all else as a change of map does.</summary>
        public void ChangeMap(params AtlasRegion<Sheet>[] drawn)
        {
            Atlas.Frame++;
            foreach (var region in drawn)
                region.Page!.LastUsed = Atlas.Frame;
            Atlas.Release([.. drawn], keepDrawn: true);
        }

        public void AssertShown(IEnumerable<AtlasRegion<Sheet>> regions)
        {
            foreach (var region in regions)
            {
                Assert.False(region.IsDropped);
                var shown = new uint[region.Area.Width * region.Area.Height];
                for (var row = 0; row < region.Area.Height; row++)
                    Sheets.Row(region.Texture!, region.Area, row).CopyTo(shown.AsSpan(row * region.Area.Width));
                Assert.Equal(painted[region], shown);
            }
        }

        /// <summary>Every texture made is freed with the atlas, and none twice.</summary>
        public void Dispose()
        {
            Atlas.Dispose();
            Assert.All(Sheets.Made, sheet => Assert.True(sheet.IsFreed));
        }
    }

    [Fact]
    public void A_page_that_the_frame_or_the_one_before_draws_from_is_not_dropped_when_room_runs_short()
    {
        using var atlas = new Fixture(readsAndWrites: false);
        var regions = atlas.FillPages(5);
        var (drawnBefore, drawnNow) = (regions[0], regions[4]);
        atlas.Atlas.Frame = 50;
        drawnBefore.Page!.LastUsed = 49;
        drawnNow.Page!.LastUsed = 50;

        // Each new page over the budget drops the one drawn from longest ago that nothing in hand reads.
        var added = Enumerable.Range(0, 20).Select(_ => atlas.Add(Quarter)).ToList();

        atlas.AssertShown([drawnBefore, drawnNow, .. added]);
        Assert.All(regions.Where(region => region.Page != drawnBefore.Page && region.Page != drawnNow.Page),
            region => Assert.True(region.IsDropped));
    }

    /// <summary>
    /// Six pages of which the change of map draws one picture, with a spare made in time when the window was larger, so that
    /// room runs short while the drawn pictures are moved and the page drawn from longest ago is dropped, texture and all.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 6)]
    public void A_page_dropped_while_a_change_of_map_moves_its_pictures_never_comes_back_as_a_spare(bool readsAndWrites, int drawnCount)
    {
        using var atlas = new Fixture(readsAndWrites);
        atlas.Sheets.ScreenPixels = 8 * Side * Side / 12 + 1;
        var regions = atlas.FillPages(6);
        atlas.Atlas.Frame = 40;
        atlas.Atlas.ReadySparePage();
        atlas.Sheets.ScreenPixels = 0;

        // Two pictures of each of the last pages, fewer than would keep a page as it is; six are more than the spare takes.
        var drawn = regions.Skip(12).Where((_, index) => index % 4 < 2).Reverse().Take(drawnCount).ToArray();
        atlas.ChangeMap(drawn);
        atlas.AssertShown(drawn);
        Assert.True(regions[0].IsDropped);

        // The next pages are made of the textures that the change of map freed, then of new ones.
        var made = atlas.Sheets.Made.Count;
        atlas.Atlas.Frame++;
        var added = Enumerable.Range(0, 8).Select(_ => atlas.Add(Quarter)).ToList();
        Assert.Equal(made, atlas.Sheets.Made.Count);
        added.AddRange(Enumerable.Range(0, 8).Select(_ => atlas.Add(Quarter)));
        atlas.AssertShown([.. drawn, .. added]);
    }
}
