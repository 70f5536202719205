/*
 * Tests StillGround.Plan, which finds the longest run of opaque triangles drawn into a render
 * texture and tells whether its picture must be drawn anew. Frame builds a draw list with one
 * region for each command, and PlanOn hands both to a ground. A ground remembers the run it
 * planned last, so tests of change plan several frames on one ground, while tests of what
 * qualifies take a new ground each time.
 */
using Tidewick.Desktop;
using AtlasRegion = Tidewick.Desktop.AtlasRegion<Microsoft.Xna.Framework.Graphics.Texture2D>;

namespace Tidewick.Tests;

public sealed class StillGroundTests : BareRuntime
{
    /// <summary>
    /// Page and OtherPage hold no texture and differ only in their last box.
    /// </summary>
    static readonly AtlasRegion Page = new(null, new Box(Vector2.Zero, Vector2.One), new Box(Vector2.Zero, new Vector2(0.5f)));
    static readonly AtlasRegion OtherPage = new(null, new Box(Vector2.Zero, Vector2.One), new Box(new Vector2(0.5f), Vector2.One));
    static readonly RenderTexture Minimap = new(256, 256);

    /// <summary>A texture's list: a clear, a sprite, two runs of opaque ground of which the second is longer, and a sprite.</summary>
    sealed class Frame
    {
        public readonly DrawList List = new();
        public readonly List<AtlasRegion?> Regions = [];
        public readonly HashSet<int> Translucent = [];

        /// <summary>
        /// Without windowFirst the indices are: 0 the target, 1 a sprite, 2 the short run of 1000
        /// corners, 3 a sprite, 4 to 6 the long run of 3 times 1200, and 7 a sprite. The long run
        /// is therefore 4..7.
        /// </summary>
        public Frame(RenderTexture? target = null, float shift = 0, AtlasRegion? region = null, bool windowFirst = false)
        {
            if (windowFirst)
                Add(() => List.BeginTarget(null, Color.Black), null);
            Add(() => List.BeginTarget(target ?? Minimap, Color.Black), null);
            Add(() => List.Sprite(Sprite.White, Matrix3x2.Identity, new Box(Vector2.Zero, new Vector2(4)), Color.Red), Page);
            Add(() => List.Triangles(Sprite.White, Matrix3x2.Identity, Corners(1000, 0)), Page);
            Add(() => List.Sprite(Sprite.White, Matrix3x2.Identity, new Box(Vector2.Zero, new Vector2(4)), Color.Red), Page);
            // The shift moves only the last patch, so a change at the very end of the run has to
            // be noticed; the region applies to all three.
            for (var patch = 0; patch < 3; patch++)
                Add(() => List.Triangles(Sprite.White, Matrix3x2.Identity, Corners(1200, patch == 2 ? shift : 0)), region ?? Page);
            Add(() => List.Sprite(Sprite.White, Matrix3x2.Identity, new Box(Vector2.Zero, new Vector2(4)), Color.Red), Page);
        }

        public (Range Run, bool Redraw) PlanOn(StillGround ground) =>
            ground.Plan(List, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Regions),
                index => List.Commands[index].Kind == DrawKind.Triangles && !Translucent.Contains(index));

        /// <summary>
        /// Adding a region with each command keeps the two lists in step, as Plan looks both up by
        /// the same index.
        /// </summary>
        void Add(Action listing, AtlasRegion? region)
        {
            listing();
            Regions.Add(region);
        }

        /// <summary>
        /// Corner 4 lies at (10, 0), or at (10.25, 0) with a shift of 0.25.
        /// </summary>
        static Vertex[] Corners(int count, float shift) =>
            [.. Enumerable.Range(0, count).Select(index => new Vertex(new Vector2(index % 3 * 10 + shift, index % 2 * 10), Vector2.Zero, Color.White))];
    }

    [Fact]
    public void The_longest_run_is_drawn_once_and_then_laid_over_while_it_stays_the_same()
    {
        var ground = new StillGround((_, _) => null!);
        // Each frame is a new list with equal contents, so the run is recognised by what it holds
        // and not by the object.
        Assert.Equal((4..7, true), new Frame().PlanOn(ground));
        Assert.Equal((4..7, false), new Frame().PlanOn(ground));
        Assert.Equal((4..7, false), new Frame().PlanOn(ground));
    }

    [Theory]
    [InlineData("a corner moved")]
    [InlineData("a region on another page")]
    [InlineData("another texture")]
    public void Any_change_to_the_run_draws_it_anew(string change)
    {
        var ground = new StillGround((_, _) => null!);
        new Frame().PlanOn(ground);
        // Made once outside Changed, so that both changed frames draw into the same texture and
        // the second finds its picture valid.
        var other = new RenderTexture(256, 256);
        Frame Changed() => change switch
        {
            "a corner moved" => new Frame(shift: 0.25f),
            "a region on another page" => new Frame(region: OtherPage),
            _ => new Frame(target: other),
        };
        var changed = Changed();
        Assert.True(changed.PlanOn(ground).Redraw, change);
        Assert.False(Changed().PlanOn(ground).Redraw, change);
    }

    [Fact]
    public void Only_opaque_ground_in_a_render_texture_is_pictured()
    {
        var split = new Frame();
        // Taking out command 5 leaves patches 4 and 6 apart, with 1200 corners each, which is too
        // short a run to be pictured.
        split.Translucent.Add(5);
        Assert.Equal((0..0, false), split.PlanOn(new StillGround((_, _) => null!)));

        // The window's target comes first and moves every index up by one.
        Assert.Equal((5..8, true), new Frame(windowFirst: true).PlanOn(new StillGround((_, _) => null!)));
        var window = new DrawList();
        window.BeginTarget(null, Color.Black);
        // These 6000 corners are more than the 3600 that suffice in a texture, so it is the window
        // as target that rules them out.
        window.Triangles(Sprite.White, Matrix3x2.Identity, [.. Enumerable.Repeat(new Vertex(Vector2.One, Vector2.UnitX, Color.White), 6000)]);
        Assert.Equal((0..0, false), new StillGround((_, _) => null!).Plan(window, new AtlasRegion?[] { null, Page }, _ => true));
    }
}
