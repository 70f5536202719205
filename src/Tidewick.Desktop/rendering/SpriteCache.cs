using System.Runtime.CompilerServices;

namespace Tidewick.Desktop;

/// <summary>
/// Keeps each sprite at the sizes it is shown at, rasterising on worker threads. Sizes come in steps, so that zooming needs only
/// a handful, and the nearest one at hand stands in while a better one is painted.
/// </summary>
sealed class SpriteCache(Atlas atlas)
{
    const float StepsPerDoubling = 2;

    /// <summary>How much larger the next size is, with room for rounding.</summary>
    static readonly float AStep = float.Exp2(1 / StepsPerDoubling) + 0.05f;

    /// <summary>A raster somewhat finer than the screen stays crisp between pixels. Backdrops do without, to save memory.</summary>
    const float Oversampling = 1.3f;

    const float BackdropSide = 800;
    const int SmallestSide = 8;
    const int LargestSide = 4094;

    /// <summary>A sprite that is squashed less than this shares the raster of its unsquashed self.</summary>
    const float SlightSquash = 1.3f;

    /// <summary>
    /// A drawing whose source is no longer than this keeps its parsed form when its pictures are let go, since parsing even a
    /// small one costs far more than keeping it: a float that the next map shows again is not parsed anew.
    /// </summary>
    const int KeptDrawingLength = 4096;

    readonly ConditionalWeakTable<Sprite, Entry> entries = [];
    readonly ConditionalWeakTable<Sprite, SpritePainter> kept = [];
    readonly List<Variant> painting = [];

    /// <summary>The entry that was found last, until it may be forgotten.</summary>
    Sprite? lastSprite;
    Entry? lastEntry;

    public bool IsPainting => painting.Count > 0;

    /// <summary>The best region at hand, or null while there is none yet. Starts painting the right one if it is missing.</summary>
    /// <param name="ahead">Whether it is only foreseen, so that no frame waits for it.</param>
    public AtlasRegion? Find(Sprite sprite, Vector2 shownSize, SpriteLook look, bool trim, bool ahead = false)
    {
        // Sprites mostly come in rows, such as the leaves of a bush at their sizes, and the table is slow to look in.
        var entry = lastEntry;
        if (sprite != lastSprite || entry is null)
        {
            if (!entries.TryGetValue(sprite, out entry))
            {
                entry = new Entry(kept.TryGetValue(sprite, out var painter) ? painter : new SpritePainter(sprite), []);
                kept.Remove(sprite);
                entries.Add(sprite, entry);
            }
            (lastSprite, lastEntry) = (sprite, entry);
        }
        entry.LastUsed = atlas.Frame;
        if (entry.Last is var (lastSize, lastLook, lastTrim, lastRegion)
            && lastSize == shownSize && lastLook == look && lastTrim == trim && lastRegion is { IsDropped: false })
            return lastRegion;

        var (width, height) = RasterSize(sprite, shownSize);

        // Sprites shown at many sizes that share one raster, such as leaves that each grew a little, mostly find the last one again.
        if (entry.LastPainted is { IsReady: true } known && known.Width == width && known.Height == height && known.Look == look && known.Trim == trim)
        {
            entry.Last = new Shown(shownSize, look, trim, known.Region);
            if (!ahead)
                known.IsAhead = false;
            return known.Region;
        }

        Variant? wanted = null, nearest = null, finer = null;
        foreach (var variant in entry.Variants)
        {
            if (variant.Look != look || variant.Trim != trim)
                continue;
            if (variant.Width == width && variant.Height == height)
                wanted = variant;
            if (variant.IsReady && (nearest is null || variant.Distance(width, height) < nearest.Distance(width, height)))
                nearest = variant;
            if (variant.IsReady && variant.IsFinerBy(width, height, AStep) && (finer is null || finer.IsFinerBy(variant.Width, variant.Height, AStep)))
                finer = variant;
        }

        // A screen that swells as it opens would otherwise be painted again at every size it passes through.
        if (wanted is not { IsReady: true } && finer is not null)
        {
            entry.Last = new Shown(shownSize, look, trim, finer.Region!);
            return finer.Region;
        }

        if (wanted is null)
            entry.Variants.Add(wanted = new Variant(sprite.Name, width, height, look, trim) { IsAhead = ahead });
        if (wanted is { Painting: null, Region: null or { IsDropped: true } })
        {
            wanted.IsAhead = ahead;
            StartPainting(entry.Painter, wanted);
        }
        else if (wanted == nearest)
            (entry.Last, entry.LastPainted) = (new Shown(shownSize, look, trim, wanted.Region!), wanted);
        if (!ahead)
            wanted.IsAhead = false;
        return nearest?.Region;
    }

    /// <summary>Waits for the sizes that are missing, then puts what is finished into the atlas.</summary>
    /// <returns>Whether there was anything new.</returns>
    public bool Collect(TimeSpan patience)
    {
        if (painting.Count == 0)
            return false;
        if (patience != TimeSpan.Zero)
            Task.WaitAny([Task.WhenAll(from variant in painting where !variant.IsReady && !variant.IsAhead select variant.Painting)], patience);

        foreach (var variant in painting)
        {
            if (variant.Painting!.IsCompleted)
                Store(variant);
        }
        return painting.RemoveAll(static variant => variant.Painting is null) > 0;
    }

    /// <summary>
    /// Forgets the sprites that the current frame does not show, with their parsed drawings but for small ones, or all of them
    /// with every parsed drawing.
    /// </summary>
    public void Release(bool keepDrawn)
    {
        (lastSprite, lastEntry) = (null, null);
        foreach (var (sprite, entry) in entries)
        {
            if (keepDrawn && entry.LastUsed == atlas.Frame || entry.Variants.Exists(static variant => variant.Painting is not null))
                continue;
            entries.Remove(sprite);
            if (keepDrawn && sprite.Svg is { Length: <= KeptDrawingLength })
                kept.AddOrUpdate(sprite, entry.Painter);
            else
                entry.Painter.Dispose();
        }
        if (keepDrawn)
            return;
        foreach (var (_, painter) in kept)
            painter.Dispose();
        kept.Clear();
    }

    static (int Width, int Height) RasterSize(Sprite sprite, Vector2 shownSize)
    {
        if (sprite == Sprite.White)
            return (SmallestSide, SmallestSide);

        var scale = shownSize / sprite.Size;
        var (smaller, larger) = (MathF.Min(scale.X, scale.Y), MathF.Max(scale.X, scale.Y));
        if (larger < smaller * SlightSquash)
            scale = new Vector2(larger);
        if (MathF.Max(shownSize.X, shownSize.Y) < BackdropSide)
            scale *= Oversampling;
        if (sprite.Image is not null)
            scale = Vector2.Min(scale, Vector2.One);
        // Most sprites are scaled alike both ways, and the step of a scale costs more to find than the rest.
        var across = Step(scale.X);
        var down = scale.Y == scale.X ? across : Step(scale.Y);
        return (Side(sprite.Size.X, across), Side(sprite.Size.Y, down));
    }

    /// <summary>
    /// How many of the steps' scales are kept worked out, below the drawn size and above it alike: working one out for every
    /// sprite shown cost more than finding its raster.
    /// </summary>
    const int StepsKept = 64;

    static readonly float[] Stepped = [.. Enumerable.Range(-StepsKept, 2 * StepsKept + 1).Select(steps => float.Exp2(steps / StepsPerDoubling))];

    /// <summary>The scale of the size step that a scale falls in.</summary>
    static float Step(float scale)
    {
        const float Tolerance = 0.05f;
        var steps = MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - Tolerance);
        return steps >= -StepsKept && steps <= StepsKept ? Stepped[(int)steps + StepsKept] : float.Exp2(steps / StepsPerDoubling);
    }

    static int Side(float length, float stepped) => Math.Clamp((int)MathF.Ceiling(length * stepped), SmallestSide, LargestSide);

    void StartPainting(SpritePainter painter, Variant variant)
    {
        variant.Painting = Task.Run(() => painter.Paint(variant.Width, variant.Height, variant.Look, variant.Trim));
        painting.Add(variant);
    }

    void Store(Variant variant)
    {
        var painted = variant.Painting!;
        variant.Painting = null;
        variant.Region = atlas.Add(painted.IsFaulted ? Raster.Empty : painted.Result);
        if (painted.Exception?.InnerException is not { } fault)
            return;
        // The game may be stepping beside the drawing of the frame, so it is the game that tells of the fault, at its next step.
        var error = new InvalidDataException($"The drawing \"{variant.SpriteName}\" cannot be painted: {fault.Message}", fault);
        Runtime.Current.Post(() => Log.Exception(error));
    }

    sealed record Entry(SpritePainter Painter, List<Variant> Variants)
    {
        public long LastUsed { get; set; }

        /// <summary>The size that it was last found at, which is mostly the size of the next finding too.</summary>
        public Shown Last { get; set; }

        /// <summary>The raster that was last found at the size it was painted for.</summary>
        public Variant? LastPainted { get; set; }
    }

    /// <summary>
    /// A region that was the right one for a size. A structure, since it changes whenever a sprite is shown at two sizes.
    /// </summary>
    readonly record struct Shown(Vector2 ShownSize, SpriteLook Look, bool Trim, AtlasRegion? Region);

    sealed record Variant(string SpriteName, int Width, int Height, SpriteLook Look, bool Trim)
    {
        public AtlasRegion? Region { get; set; }
        public Task<Raster>? Painting { get; set; }

        [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Region))]
        public bool IsReady => Region is { IsDropped: false };

        /// <summary>Painted for a screen that is not open yet.</summary>
        public bool IsAhead { get; set; }

        /// <summary>Whether it is larger than the size, but by no more than the factor.</summary>
        public bool IsFinerBy(int width, int height, float factor) =>
            Width >= width && Height >= height && (Width > width || Height > height) && Width <= width * factor && Height <= height * factor;

        public int Distance(int width, int height) => Math.Abs(Width - width) + Math.Abs(Height - height);
    }
}
