/*
 * Checks a part of a drawing that a list can repeat from what it kept instead of listing it anew.
 * RepeatPart returns null once it has repeated the part; otherwise it returns a start, and the
 * caller must list the triangles and hand that start to EndPart with the same transform and
 * version. The part outlives the single list, so the tests pass one part through several lists and
 * read the corners back to see that neither path disturbs the other.
 */
namespace Tidewick.Engine.Tests;

public sealed class ListedPartTests
{
    /// <summary>
    /// The first triangle lies within a target of 100 by 100, the second, at 300 to 310, only
    /// within one of 400. A part kept for the small view therefore lacks corners that the large
    /// view needs.
    /// </summary>
    static readonly Vertex[] Ground =
    [
        new(new Vector2(0, 0), Vector2.Zero, Color.White), new(new Vector2(10, 0), Vector2.UnitX, Color.White),
        new(new Vector2(10, 10), Vector2.One, Color.White), new(new Vector2(300, 300), Vector2.Zero, Color.White),
        new(new Vector2(310, 300), Vector2.UnitX, Color.White), new(new Vector2(310, 310), Vector2.One, Color.White),
    ];

    /// <summary>Lists a marker, then the part, kept or listed anew, and tells which it was.</summary>
    static (DrawList List, bool Repeated) Frame(ListedPart part, Matrix3x2 toScreen, int version, Vector2 targetSize, int before = 0)
    {
        var list = new DrawList();
        list.BeginTarget(new RenderTexture((int)targetSize.X, (int)targetSize.Y), Color.Black);
        // The markers shift the place of the part's corners in the list: two of them take six
        // corners, so a repeated part starts elsewhere than where it was first listed.
        for (var index = 0; index < before; index++)
            list.Triangles(Sprite.White, Matrix3x2.Identity, Ground.AsSpan(0, 3));
        if (list.RepeatPart(part, toScreen, version) is not { } start)
            return (list, true);
        list.Triangles(Sprite.White, toScreen, Ground);
        list.EndPart(part, toScreen, version, start);
        return (list, false);
    }

    /// <summary>Each command's kind and the corners that it draws, wherever they lie.</summary>
    static List<(DrawKind, Vertex[])> Drawn(DrawList list)
    {
        List<(DrawKind, Vertex[])> drawn = [];
        // ToArray copies the corners, so what was read here can still be compared after the list
        // has been filled again.
        foreach (ref readonly var command in list.Commands)
            drawn.Add((command.Kind, list.CornersOf(command).ToArray()));
        return drawn;
    }

    [Theory]
    [InlineData(0, 0, 1, 100, true)]
    [InlineData(1, 0, 1, 100, false)]
    [InlineData(0, 1, 1, 100, false)]
    [InlineData(0, 0, 2, 100, false)]
    [InlineData(0, 0, 1, 400, false)]
    public void A_part_is_listed_again_only_under_the_same_transform_view_and_version(float moveX, int newVersion, float scale, float side, bool repeated)
    {
        // Each row after the first changes one thing only: the transform by a move or a scale, the
        // version, or the size of the target.
        var part = new ListedPart();
        var fresh = Frame(part, Matrix3x2.Identity, 0, new Vector2(100)).List;
        var (next, wasRepeated) = Frame(part, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(moveX, 0), newVersion, new Vector2(side), before: 2);

        Assert.Equal(repeated, wasRepeated);
        // The same drawing listed without a part: whether repeated or listed anew, the part must
        // come out just like it.
        var expected = new DrawList();
        expected.BeginTarget(new RenderTexture((int)side, (int)side), Color.Black);
        for (var index = 0; index < 2; index++)
            expected.Triangles(Sprite.White, Matrix3x2.Identity, Ground.AsSpan(0, 3));
        expected.Triangles(Sprite.White, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(moveX, 0), Ground);
        // The corners are joined into strings because arrays inside a tuple would be compared by
        // reference.
        Assert.Equal(Drawn(expected).Select(each => (each.Item1, string.Join(" ", each.Item2))),
            Drawn(next).Select(each => (each.Item1, string.Join(" ", each.Item2))));
        // Three corners, not six: the triangle outside the view of 100 was left out of the
        // listing.
        Assert.Equal(3, fresh.Vertices.Length);
    }

    [Fact]
    public void A_part_listed_again_keeps_its_corners_while_a_second_view_of_the_same_frame_lists_it_anew()
    {
        var part = new ListedPart();
        Frame(part, Matrix3x2.Identity, 0, new Vector2(100));
        var list = new DrawList();
        list.BeginTarget(new RenderTexture(100, 100), Color.Black);
        Assert.Null(list.RepeatPart(part, Matrix3x2.Identity, 0));
        var moved = Matrix3x2.CreateTranslation(5, 0);
        // The move by 5 differs from the transform that was kept, so a start must come back here,
        // which the forced value relies on.
        var start = list.RepeatPart(part, moved, 0)!.Value;
        list.Triangles(Sprite.White, moved, Ground);
        list.EndPart(part, moved, 0, start);

        var drawn = Drawn(list);
        // Command 0 belongs to the target, 1 is the repeated part and 2 the moved one. Keeping the
        // part anew must not move the corners that command 1 already refers to.
        Assert.Equal(Ground[..3], drawn[1].Item2);
        Assert.Equal(Ground[..3].Select(corner => corner with { Position = corner.Position + new Vector2(5, 0) }), drawn[2].Item2);
    }

    [Fact]
    public void A_list_still_being_drawn_keeps_its_corners_while_the_next_list_keeps_the_part_anew()
    {
        var part = new ListedPart();
        var (drawing, making) = (new DrawList(), new DrawList());
        // Two lists take turns, one drawn while the other is made. The part changes every other frame, so that a list drawn
        // from the corners that it listed again is drawn while the next list keeps the part anew.
        for (var frame = 0; frame < 8; frame++)
        {
            var shown = Triangles(drawing);
            // Frames 0 and 1 have version 0, frames 2 and 3 version 1, and so on up to 3: even
            // frames list the part anew and odd ones repeat it. In frame 2 the list being drawn is
            // that of frame 1, which repeated the part.
            var version = frame / 2;
            making.Clear();
            making.BeginTarget(new RenderTexture(100, 100), Color.Black);
            var moved = Matrix3x2.CreateTranslation(version, 0);
            if (making.RepeatPart(part, moved, version) is { } start)
            {
                making.Triangles(Sprite.White, moved, Ground);
                making.EndPart(part, moved, version, start);
            }
            Assert.Equal(shown, Triangles(drawing));
            Assert.Equal(Ground[..3].Select(corner => corner with { Position = corner.Position + new Vector2(version, 0) }), Triangles(making));
            (drawing, making) = (making, drawing);
        }

        List<Vertex> Triangles(DrawList list) => [.. Drawn(list).Where(each => each.Item1 == DrawKind.Triangles).SelectMany(each => each.Item2)];
    }
}
