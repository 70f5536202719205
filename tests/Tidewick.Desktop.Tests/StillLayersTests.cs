/*
 * Tests StillLayers.Plan, which compares a frame's commands with what it saw before and returns
 * the runs to take from a picture. Frame and Sea refill the same list, regions and flags, then
 * plan on the same StillLayers, so the order of calls within a test matters. A run seen for the
 * first time gives nothing, the second time it is drawn into a picture (Redraw true), and from the
 * third it is laid over. Each test gets a new instance of the class and starts with no pictures.
 */
using Tidewick.Desktop;

namespace Tidewick.Tests;

/// <summary>The minimap's land is drawn from a picture only while every corner of it is what the picture shows.</summary>
public sealed class StillLayersTests
{
    const int Land = StillLayers.LeastWorth;

    /// <summary>
    /// Both are built from the same arguments, so Plan has to tell them apart as instances.
    /// </summary>
    static readonly AtlasRegion Ground = new(null, default, default), Sharper = new(null, default, default);

    static readonly RenderTexture Minimap = new(256, 256);

    readonly DrawList list = new();
    readonly List<AtlasRegion?> regions = [];
    readonly List<bool> still = [];
    readonly StillLayers layers = new();

    [Fact]
    public void Land_that_stays_the_same_is_drawn_once_and_laid_over_from_then_on_wherever_it_lies_in_the_list()
    {
        Assert.Empty(Frame(ripples: 2));

        var second = Assert.Single(Frame(ripples: 2));
        // Ripples take indices 0 and 1 and the land's two meshes 2 and 3; End is exclusive.
        Assert.Equal((2, 4, true), (second.Start, second.End, second.Redraw));

        // More ripples beneath move the land down the list; it is the same land, and its picture still holds.
        var third = Assert.Single(Frame(ripples: 5));
        Assert.Equal((5, 7, false), (third.Start, third.End, third.Redraw));
    }

    [Theory]
    [InlineData("a tile painted")]
    [InlineData("a tile of land added")]
    [InlineData("a sharper picture of the ground")]
    [InlineData("the view moved")]
    public void A_change_anywhere_in_the_land_draws_it_anew_and_the_new_land_gets_its_own_picture(string change)
    {
        // Two frames give the old land its picture before the change.
        Frame(ripples: 2);
        Frame(ripples: 2);
        Assert.Empty(Changed(change));
        Assert.True(Changed(change) is [{ Redraw: true }]);
        Assert.True(Changed(change) is [{ Redraw: false }]);
    }

    /// <summary>
    /// The view changes only the transform of the land's commands, while their corners stay the
    /// same.
    /// </summary>
    List<StillLayers.Use> Changed(string change) => change switch
    {
        "a tile painted" => Frame(ripples: 2, painted: true),
        "a tile of land added" => Frame(ripples: 2, corners: Land + 6),
        "a sharper picture of the ground" => Frame(ripples: 2, region: Sharper),
        _ => Frame(ripples: 2, view: 1),
    };

    [Fact]
    public void What_is_drawn_over_the_land_leaves_its_picture_be()
    {
        Frame(ripples: 2);
        Frame(ripples: 2);
        Assert.True(Frame(ripples: 2, tree: true) is [{ Start: 2, Redraw: false }]);
    }

    /// <summary>
    /// Nothing in Sea is marked still, so only its place at the start of the list lets the floor be
    /// copied, with Whole set.
    /// </summary>
    [Fact]
    public void The_sea_floor_that_the_list_starts_with_is_copied_whole_until_it_changes_though_it_shows_what_lies_beneath()
    {
        Assert.Empty(Sea(ripples: 1));
        Assert.True(Sea(ripples: 2) is [{ Start: 0, End: 1, Whole: true, Redraw: true }]);
        Assert.True(Sea(ripples: 3) is [{ Start: 0, End: 1, Whole: true, Redraw: false }]);

        // The swell moves the floor itself, so it counts as new and needs two frames again.
        Assert.Empty(Sea(ripples: 3, swell: 1));
        Assert.True(Sea(ripples: 1, swell: 1) is [{ Whole: true, Redraw: true }]);
    }

    [Fact]
    public void A_render_texture_shown_on_the_sea_floor_ends_what_is_copied_whole_since_its_pixels_change_unseen()
    {
        Sea(ripples: 1, shown: Minimap);
        // The sprite at index 1 is the same in both frames, yet the run ends before it.
        Assert.True(Sea(ripples: 2, shown: Minimap) is [{ End: 1, Whole: true }]);
    }

    List<StillLayers.Use> Sea(int ripples, float swell = 0, RenderTexture? shown = null)
    {
        list.Clear();
        list.BeginTarget(Minimap, Color.Black);
        regions.Clear();
        still.Clear();
        Add(0, Land, Ground, isStill: false, swell);
        if (shown is not null)
        {
            list.Sprite(shown, Matrix3x2.Identity, new Box(Vector2.Zero, Vector2.One), Color.White);
            regions.Add(null);
            still.Add(false);
        }
        // Every ripple is moved by the number of ripples, so frames with different numbers already
        // differ at the first one.
        for (var ripple = 0; ripple < ripples; ripple++)
            Add(0, corners: 3, region: Ground, isStill: false, view: ripples);
        // The target command is left out, so that index 0 is the first mesh and matches the
        // regions and flags.
        return layers.Plan(list.Commands[1..], regions.ToArray(), list.Vertices, still.ToArray());
    }

    [Fact]
    public void Short_runs_and_what_does_not_hide_what_lies_beneath_are_always_drawn()
    {
        // One round would prove nothing, since even land worth a picture gives an empty plan when
        // first seen.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Empty(Frame(ripples: 1, corners: Land / 4));
            Assert.Empty(Frame(ripples: 1, seeThrough: true));
        }
    }

    List<StillLayers.Use> Frame(
        int ripples, bool painted = false, AtlasRegion? region = null, float view = 0, bool tree = false, int corners = Land,
        bool seeThrough = false)
    {
        list.Clear();
        list.BeginTarget(Minimap, Color.Black);
        regions.Clear();
        still.Clear();
        for (var ripple = 0; ripple < ripples; ripple++)
            Add(ripple, corners: 3, region: Ground, isStill: false);
        // The land is split into two meshes: a new region touches only the first and paint only
        // the second, so a change in either half has to count.
        Add(0, corners / 2, region ?? Ground, isStill: !seeThrough, view);
        Add(painted ? 1 : 0, corners - corners / 2, Ground, isStill: !seeThrough, view);
        if (tree)
            Add(0, 3, Ground, isStill: false);
        return layers.Plan(list.Commands[1..], regions.ToArray(), list.Vertices, still.ToArray());
    }

    /// <summary>
    /// Triangles lie on a grid 100 wide with a step of 2: triangle 250 is at (100, 4).
    /// </summary>
    static Vector2 Cell(int triangle) => new(triangle % 100 * 2, triangle / 100 % 100 * 2);

    static Vector2 Corner(int corner) => corner switch { 0 => Vector2.Zero, 1 => Vector2.UnitX, _ => Vector2.UnitY };

    void Add(int shade, int corners, AtlasRegion region, bool isStill, float view = 0)
    {
        // Rounded down to whole triangles, so 100 corners become 99.
        corners -= corners % 3;
        // Corner 7 is the second corner of triangle 2: (4, 0) plus (1, 0) gives (5, 0).
        var mesh = Enumerable.Range(0, corners)
            .Select(corner => new Vertex(Cell(corner / 3) + Corner(corner % 3), Vector2.Zero, shade == 0 ? Color.White : Color.Black)).ToArray();
        list.Triangles(Sprite.White, Matrix3x2.CreateTranslation(view, 0), mesh);
        regions.Add(region);
        still.Add(isStill);
    }
}
