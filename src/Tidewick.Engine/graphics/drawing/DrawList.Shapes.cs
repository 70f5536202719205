/*
 * Breaks nine-slices, tilings, radial sweeps and text down into the list's basic commands. Sliced
 * and Tiled cut a rectangle into sprite parts for AddSprite, Radial builds a fan for Triangles,
 * and Text adds one command per visible glyph and pass. They rely on the current Viewport to leave
 * out what is not in view, so the target and clips must be set before they are called.
 */
namespace Tidewick.Engine;

public sealed partial class DrawList
{
    const int Octants = 8;

    /// <summary>Draws a nine-slice sprite. Borders that do not fit shrink together, so corners stay round.</summary>
    /// <param name="borderScale">Local units for each pixel of the drawing.</param>
    public void Sliced(
        Sprite sprite, in Matrix3x2 toScreen, Box local, Color color, float borderScale = 1,
        SpriteLook look = SpriteLook.Normal, Blend blend = Blend.Normal)
    {
        if (sprite.Slice.IsEmpty)
        {
            Sprite(sprite, toScreen, local, color, look, blend);
            return;
        }

        var lower = new Vector2(sprite.Slice.Left, sprite.Slice.Bottom);
        var upper = new Vector2(sprite.Slice.Right, sprite.Slice.Top);
        // How many times over the borders fit along each axis. Borders of 10 and 10 in a width of
        // 12 give 0.6, so each shrinks to 6 and the middle column vanishes. The tiny minimum
        // avoids dividing by zero where an axis has no borders.
        var room = local.Size / Vector2.Max(lower + upper, new Vector2(float.Epsilon));
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        // Also turns away NaN, which a plain test for zero or less would let through.
        if (!(scale > 0))
            return;

        var shownSize = sprite.Size * scale * ScaleOf(toScreen);
        // Four cuts bound three bands on each axis: the x parts serve the columns and the y parts
        // the rows. The uv cuts below must keep the same order, as Cell reads both alike.
        ReadOnlySpan<Vector2> cuts = [local.Min, local.Min + lower * scale, local.Max - upper * scale, local.Max];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, lower / sprite.Size, Vector2.One - upper / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                AddSprite(sprite, toScreen, Cell(cuts, column, row), Cell(uvCuts, column, row), shownSize, color, look, blend);
        }
    }

    /// <summary>Repeats a sprite over a rectangle, starting at its lower left corner moved by <paramref name="scroll"/>.</summary>
    public void Tiled(
        Sprite sprite, in Matrix3x2 toScreen, Box local, Color color, Vector2 tileSize, Vector2 scroll = default,
        SpriteLook look = SpriteLook.Normal, Blend blend = Blend.Normal)
    {
        // Only tiles in view are walked, so a huge rectangle costs no more than the part of it on
        // the target.
        var visible = VisibleArea(toScreen);
        var min = Vector2.Max(local.Min, visible.Min);
        var max = Vector2.Min(local.Max, visible.Max);
        var origin = local.Min + scroll;
        var first = (min - origin) / tileSize;
        var last = (max - origin) / tileSize;
        var shownSize = tileSize * ScaleOf(toScreen);
        // Rounding down includes the tile that the edge cuts through. With tiles 2 wide, a left
        // edge at 0 and a scroll of 0.5, the first column is -1: its corner lies at -1.5, it is
        // cut to start at 0, and its uv starts at 0.75.
        for (var row = MathF.Floor(first.Y); row < last.Y; row++)
        {
            for (var column = MathF.Floor(first.X); column < last.X; column++)
            {
                var corner = origin + new Vector2(column, row) * tileSize;
                var farCorner = origin + new Vector2(column + 1, row + 1) * tileSize;
                var tile = new Box(Vector2.Max(corner, min), Vector2.Min(farCorner, max));
                var uv = new Box((tile.Min - corner) / tileSize, (tile.Max - corner) / tileSize);
                AddSprite(sprite, toScreen, tile, uv, shownSize, color, look, blend);
            }
        }
    }

    /// <summary>Draws the first <paramref name="amount"/> of a sweep that runs clockwise from the top.</summary>
    public void Radial(Sprite sprite, in Matrix3x2 toScreen, Box local, Color color, float amount, SpriteLook look = SpriteLook.Normal)
    {
        // An amount of 0.3 gives 2.4 octants: two whole triangles and a third that stops at 2.4.
        // Zero gives no triangles, and so no command.
        var octants = Math.Clamp(amount, 0, 1) * Octants;
        Span<Vertex> fan = stackalloc Vertex[Octants * 3];
        var count = 0;
        for (var octant = 0; octant < octants; octant++)
        {
            fan[count++] = At(new Vector2(0.5f));
            // The square's corners fall on odd octants, so no triangle spans one and the outer
            // edges follow the square exactly.
            fan[count++] = At(OnSquareEdge(octant));
            fan[count++] = At(OnSquareEdge(MathF.Min(octant + 1, octants)));
        }
        Triangles(sprite, toScreen, fan[..count], local.Size, look);

        Vertex At(Vector2 uv) => new(local.Min + uv * local.Size, uv, color);
    }

    /// <summary>Draws laid-out text. Colour tags replace the colour but keep its opacity.</summary>
    /// <param name="outlineWidth">In local units.</param>
    public void Text(TextLayout layout, in Matrix3x2 toScreen, Box local, Color color, Color outline = default, float outlineWidth = 0)
    {
        if (color.A <= 0 || layout.Glyphs.IsEmpty)
            return;

        var toLayout = Matrix3x2.CreateTranslation(layout.OriginIn(local)) * toScreen;
        if (outlineWidth > 0 && outline.A > 0)
        {
            // Glyphs are measured in ems, so a width of 2 at font size 20 becomes 0.1.
            var grown = outlineWidth / layout.FontSize;
            // All outlines go in before any fill, or a glyph's outline would cover its neighbour's
            // face.
            foreach (ref readonly var glyph in layout.Glyphs)
                AddGlyph(layout, glyph, toLayout, outline, grown);
        }
        // A tag of opacity 0.5 in text of opacity 0.5 is drawn at 0.25.
        foreach (ref readonly var glyph in layout.Glyphs)
            AddGlyph(layout, glyph, toLayout, glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color, 0);
    }

    void AddGlyph(TextLayout layout, in TextGlyph glyph, in Matrix3x2 layoutToScreen, Color color, float outline)
    {
        // Applied from left to right: ems grow to the font size and move to the glyph's origin,
        // then the layout goes to the screen.
        var toScreen = new Matrix3x2(layout.FontSize, 0, 0, layout.FontSize, glyph.Origin.X, glyph.Origin.Y) * layoutToScreen;
        // The box of the largest glyph stands in for every character, so none has to be measured
        // to be left out.
        if (char.IsWhiteSpace(glyph.Character) || color.A <= 0 || !IsInView(Font.LargestGlyph, toScreen))
            return;

        Add(new DrawCommand
        {
            Kind = DrawKind.Glyph,
            Font = layout.Font,
            Character = glyph.Character,
            Outline = outline,
            ToScreen = toScreen,
            ShownSize = ScaleOf(toScreen),
            Color = color,
        });
    }

    static Box Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    static Vector2 OnSquareEdge(float octants)
    {
        // The sine is taken as x, so 0 points up and the angle grows clockwise. Dividing by the
        // larger part pushes the point out to the square's edge: octant 0 gives (0.5, 1) and
        // octant 1 the corner (1, 1).
        var (x, y) = MathF.SinCos(octants * MathF.Tau / Octants);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }
}
