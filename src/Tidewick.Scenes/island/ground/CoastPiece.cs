namespace Tidewick.Scenes;

/// <summary>A point of an outline, with the direction away from the ground and how far along its piece it lies.</summary>
readonly record struct CoastPoint(Vector2 At, Vector2 Outward, float Along);

/// <summary>A quarter of a cell of soft ground, laid at a grid corner: its stretch of the outline, and the polygon that fills it.</summary>
sealed record CoastPiece(CoastPoint[] Outline, Vector2[] Fill)
{
    /// <summary>The shapes are drawn in 32 by 32 pixels, with the grid corner at the origin.</summary>
    const float Side = 32;

    static readonly Vector2 Across = new(Side, 0), Up = new(0, Side), Far = new(Side);
    static readonly (Vector2 First, Vector2 Second)[] Bends =
        [(new(14, 0), new(0, 14)), (new(22, 6), new(0, 17)), (new(22, 6), new(6, 22))];

    /// <summary>The four quarters round a grid corner, as the signs of their directions.</summary>
    static readonly (int X, int Y)[] Quarters = [(1, 1), (1, -1), (-1, 1), (-1, -1)];

    static readonly CoastPiece Whole = new([], [Vector2.Zero, Across, Far, Up]);

    /// <summary>By how many of its ends carry on into a staircase: round, half and slope.</summary>
    static readonly CoastPiece[] Outer = [.. Bends.Select(bend => Curved(4, Across, bend.First, bend.Second, Up, Far))];
    static readonly CoastPiece[] Inner = [.. Bends.Select(bend => Curved(4, Up, bend.Second, bend.First, Across, Vector2.Zero))];
    /// <summary>
    /// The bank of a cell of bare ground that is no wider than itself bends only close to its corners, so that a lone cell
    /// or the end of a one-cell channel keeps the shape of a cell rather than shrinking to a round hole.
    /// </summary>
    static readonly CoastPiece Tight = Curved(6, Up, Vector2.Zero, Vector2.Zero, Across, Vector2.Zero);

    static readonly CoastPiece[] Edges =
        [.. new[] { -5, 4, -2, -4 }.Select(swell => Curved(3, Across, new(18, 0), new(14, swell), new(0, swell), Up, Far))];

    /// <summary>The place of the corner to the south-west of a cell.</summary>
    public static Vector2 PlaceOf(Int3 corner) => new(corner.X - 0.5f, corner.Y - 0.5f);

    public static int CoveredAround(Int3 corner, Func<Int3, bool> covers) =>
        Count(covers(corner)) + Count(covers(corner + new Int3(-1, 0))) + Count(covers(corner + new Int3(0, -1)))
        + Count(covers(corner + new Int3(-1, -1)));

    /// <summary>The pieces at a corner that has both covered and bare cells around it, in cells of the world.</summary>
    public static IEnumerable<CoastPiece> Around(Int3 corner, Func<Int3, bool> covers)
    {
        foreach (var (piece, x, y, isTurned) in Chosen(corner, covers))
            yield return piece.Laid(corner, x, y, isTurned);
    }

    /// <summary>The points of the outlines of <see cref="Around"/>, in cells of the world, without laying the rest of each piece.</summary>
    public static void AddOutlinePoints(Int3 corner, Func<Int3, bool> covers, List<float> xs, List<float> ys)
    {
        foreach (var (piece, x, y, isTurned) in Chosen(corner, covers))
        {
            foreach (var point in piece.Outline)
            {
                var at = Place(corner, x, y, isTurned, point.At);
                xs.Add(at.X);
                ys.Add(at.Y);
            }
        }
    }

    /// <summary>Which pieces lie at the corner, and how each is mirrored and turned.</summary>
    static IEnumerable<(CoastPiece Piece, int X, int Y, bool IsTurned)> Chosen(Int3 corner, Func<Int3, bool> covers)
    {
        int covered = CoveredAround(corner, covers);
        foreach (var (x, y) in Quarters)
        {
            var (own, beside, above) = (Covers(x, y), Covers(-x, y), Covers(x, -y));
            if (own ? !beside && !above : covered == 3)
            {
                var (stepsAcross, stepsUp) = (IsOppositeBend(new Int3(x, 0)), IsOppositeBend(new Int3(0, y)));
                var bends = Count(stepsAcross) + Count(stepsUp);
                var piece = own ? Outer[bends] : bends == 0 && IsNarrow(x, y) ? Tight : Inner[bends];
                yield return (piece, x, y, stepsUp && !stepsAcross);
            }
            else if (own)
            {
                var edge = Edges[(corner.X * 7 + corner.Y * 5 + corner.X * corner.Y / 3) & 3];
                yield return (covered == 3 ? Whole : edge, x, y, above);
            }
        }

        bool Covers(int x, int y) => covers(corner + new Int3(Math.Min(x, 0), Math.Min(y, 0)));

        // The quarter's cell has covered ground on its far side too, across or up.
        bool IsNarrow(int x, int y)
        {
            var cell = corner + new Int3(Math.Min(x, 0), Math.Min(y, 0));
            return covers(cell + new Int3(x, 0)) || covers(cell + new Int3(0, y));
        }
        bool IsOppositeBend(Int3 step) => covered != 2 && covered + CoveredAround(corner + step, covers) == 4;
    }

    static int Count(bool flag) => flag ? 1 : 0;

    static CoastPiece Curved(int segments, Vector2 a, Vector2 b, Vector2 c, Vector2 d, params Vector2[] closing)
    {
        var outline = Enumerable.Range(0, segments + 1).Select(i => PointAt((float)i / segments)).ToArray();
        return new CoastPiece(outline, [.. closing, .. outline.Select(point => point.At)]);

        CoastPoint PointAt(float t)
        {
            var (ab, bc, cd) = (Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), Vector2.Lerp(c, d, t));
            var (from, to) = (Vector2.Lerp(ab, bc, t), Vector2.Lerp(bc, cd, t));
            return new CoastPoint(Vector2.Lerp(from, to, t), new Vector2(from.Y - to.Y, to.X - from.X).Normalized(), t);
        }
    }

    CoastPiece Laid(Int3 corner, int x, int y, bool isTurned)
    {
        return new CoastPiece(
            [.. Outline.Select(point => new CoastPoint(Place(corner, x, y, isTurned, point.At), Mirror(x, y, isTurned, point.Outward), point.Along))],
            [.. Fill.Select(v => Place(corner, x, y, isTurned, v))]);
    }

    static Vector2 Mirror(int x, int y, bool isTurned, Vector2 v) => (isTurned ? new Vector2(v.Y, v.X) : v) * new Vector2(x, y);

    static Vector2 Place(Int3 corner, int x, int y, bool isTurned, Vector2 v) => PlaceOf(corner) + Mirror(x, y, isTurned, v) / Sprite.PixelsPerCell;
}
