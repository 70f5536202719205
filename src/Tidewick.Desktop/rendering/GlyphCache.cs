using SkiaSharp;

namespace Tidewick.Desktop;

/// <summary>
/// Keeps glyphs and their outlines at the sizes they are shown at. A glyph takes a fraction of a millisecond, but a screen that
/// opens brings a hundred, so those that a frame lacks are painted on worker threads before it is drawn.
/// </summary>
sealed class GlyphCache(Atlas atlas)
{
    const float StepsPerDoubling = 4;

    /// <summary>Small text is painted at nearly twice its size, which keeps its spacing even and its stems crisp.</summary>
    const float SmallTextOversampling = 1.7f;

    const float LargeTextOversampling = 1.15f;
    const float LargeText = 56;
    const int SmallestEm = 8;
    const int LargestEm = 512;
    const float OutlineStepsPerEm = 64;
    const int Margin = 2;

    /// <summary>
    /// Missing glyphs are handed to the workers in batches of this many as they are found, among the sprites that are found
    /// with them; what is left over is painted on the spot.
    /// </summary>
    const int GlyphsPerBatch = 8;

    readonly Dictionary<Glyph, AtlasRegion> regions = [];
    readonly List<Glyph> missing = [];
    readonly HashSet<Glyph> isMissing = [];
    readonly List<(Glyph[] Glyphs, Task<Raster[]> Painting)> batches = [];

    /// <summary>How many of the missing glyphs are in a batch.</summary>
    int batched;

    /// <summary>Glyphs of the screens that may open next, and the workers' painting of them, which no frame waits for.</summary>
    readonly List<Glyph> foreseen = [];
    readonly HashSet<Glyph> isForeseen = [];
    readonly List<(Glyph[] Glyphs, Task<Raster[]> Painting)> aheadBatches = [];

    /// <summary>Whether a frame asked for a glyph that is being painted ahead, so that it waits for that instead.</summary>
    bool wantsAhead;

    public bool IsPaintingAhead => aheadBatches.Count > 0;

    /// <summary>The region's covered area is in ems from the glyph's origin, or null until <see cref="PaintMissing"/> has run.</summary>
    public AtlasRegion? Find(Font font, char character, float shownEm, float outline)
    {
        var glyph = GlyphFor(font, character, shownEm, outline);
        if (regions.TryGetValue(glyph, out var region) && !region.IsDropped)
            return region;

        if (isForeseen.Contains(glyph))
            wantsAhead = true;
        else if (isMissing.Add(glyph))
        {
            missing.Add(glyph);
            if (missing.Count - batched == GlyphsPerBatch)
            {
                var batch = missing.GetRange(batched, GlyphsPerBatch).ToArray();
                batches.Add((batch, Task.Run(() => Array.ConvertAll(batch, Paint))));
                batched = missing.Count;
            }
        }
        return null;
    }

    /// <summary>Has a glyph of a screen that may open next painted by the workers, once <see cref="PaintAhead"/> is called.</summary>
    /// <returns>The glyph's region, if it is painted already.</returns>
    public AtlasRegion? Foresee(Font font, char character, float shownEm, float outline)
    {
        var glyph = GlyphFor(font, character, shownEm, outline);
        if (regions.TryGetValue(glyph, out var region) && !region.IsDropped)
            return region;
        if (isForeseen.Add(glyph))
            foreseen.Add(glyph);
        return null;
    }

    /// <summary>Hands the glyphs foreseen since the last call to the workers, in batches.</summary>
    public void PaintAhead()
    {
        for (var first = 0; first < foreseen.Count; first += GlyphsPerBatch)
        {
            var batch = foreseen.GetRange(first, Math.Min(GlyphsPerBatch, foreseen.Count - first)).ToArray();
            aheadBatches.Add((batch, Task.Run(() => Array.ConvertAll(batch, Paint))));
        }
        foreseen.Clear();
    }

    /// <summary>
    /// Puts into the atlas the glyphs painted ahead that are finished, or all of them once a frame has asked for one, then
    /// paints every glyph that was asked for and is missing.
    /// </summary>
    /// <returns>Whether there were any.</returns>
    public bool PaintMissing()
    {
        var storedAhead = StoreAhead(wait: wantsAhead);
        wantsAhead = false;
        if (missing.Count == 0)
            return storedAhead;
        try
        {
            for (var index = batched; index < missing.Count; index++)
                regions[missing[index]] = atlas.Add(Paint(missing[index]));
            foreach (var (glyphs, painting) in batches)
            {
                var painted = painting.GetAwaiter().GetResult();
                for (var index = 0; index < glyphs.Length; index++)
                    regions[glyphs[index]] = atlas.Add(painted[index]);
            }
        }
        finally
        {
            batched = 0;
            missing.Clear();
            isMissing.Clear();
            batches.Clear();
        }
        return true;
    }

    bool StoreAhead(bool wait)
    {
        var stored = false;
        for (var index = 0; index < aheadBatches.Count; index++)
        {
            var (glyphs, painting) = aheadBatches[index];
            if (!wait && !painting.IsCompleted)
                continue;
            aheadBatches.RemoveAt(index--);
            var painted = painting.GetAwaiter().GetResult();
            for (var each = 0; each < glyphs.Length; each++)
            {
                regions[glyphs[each]] = atlas.Add(painted[each]);
                isForeseen.Remove(glyphs[each]);
            }
            stored = true;
        }
        return stored;
    }

    static Glyph GlyphFor(Font font, char character, float shownEm, float outline, int stepsFiner = 0)
    {
        var wanted = shownEm * (shownEm < LargeText ? SmallTextOversampling : LargeTextOversampling);
        var em = (int)float.Exp2((MathF.Ceiling(MathF.Log2(wanted) * StepsPerDoubling) + stepsFiner) / StepsPerDoubling);
        return new Glyph(font, character, Math.Clamp(em, SmallestEm, LargestEm), (int)MathF.Round(outline * OutlineStepsPerEm));
    }

    /// <summary>Forgets the glyphs whose page the atlas has dropped.</summary>
    public void Sweep()
    {
        foreach (var (glyph, region) in regions)
        {
            if (region.IsDropped)
                regions.Remove(glyph);
        }
    }

    static Raster Paint(Glyph glyph)
    {
        var grown = glyph.OutlineSteps / OutlineStepsPerEm * glyph.Em;
        using var shape = glyph.Font.Shape(glyph.Character, glyph.Em);
        var pixels = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, grown + Margin, grown + Margin), outwards: true);
        var ems = new Box(new Vector2(pixels.Left, -pixels.Bottom) / glyph.Em, new Vector2(pixels.Right, -pixels.Top) / glyph.Em);
        return Raster.Paint(pixels.Width, pixels.Height, ems, trim: true, canvas =>
        {
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.DrawPath(shape, ink);
            if (grown <= 0)
                return;
            ink.Style = SKPaintStyle.Stroke;
            // A stroke wider than a letter's eye turns inside out and leaves a hole, which the thinner ones close.
            foreach (var share in (float[])[1, 0.6f, 0.3f])
            {
                ink.StrokeWidth = 2 * grown * share;
                canvas.DrawPath(shape, ink);
            }
        });
    }

    readonly record struct Glyph(Font Font, char Character, int Em, int OutlineSteps);
}
