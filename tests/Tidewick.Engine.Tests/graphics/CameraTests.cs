/*
 * Checks what the cameras put into a DrawList, without opening a window. Most tests place objects
 * on the stage with Put, collect the commands through Draw and compare their kind, sprite and
 * order. A Target command opens each surface, with a null sprite standing for the window, and the
 * commands after it belong to that surface until the next one. Every test shares one camera
 * looking down on the origin; on the 1920 by 1080 display, its size of 5 makes a cell 108 pixels.
 */
namespace Tidewick.Engine.Tests;

public class CameraTests : TestRuntime
{
    /// <summary>
    /// Initialised before the base constructor has started the runtime; the constructor below can
    /// put it on the stage because the runtime exists by then.
    /// </summary>
    readonly Camera camera = new() { Size = 5, CullingMask = Layers.Mask(Layers.Default) };

    public CameraTests() => Stage.Add(new SceneObject("Camera", camera)).Position = new Vector3(0, 50, 0);

    [Fact]
    public void Up_the_screen_is_north_and_height_moves_nothing()
    {
        // One cell east adds 108 to the middle, 960; five cells north add 540 to 540 and reach the
        // top edge, 1080. The height of 7 has no effect.
        Assert.Equal(new Vector2(960 + 108, 1080), camera.WorldToScreen(new Vector3(1, 7, 5)).XY());
        // Screen y grows upwards, so 0 is the southern edge, and the point returned lies at height
        // 0.
        Assert.True(camera.ScreenToWorld(new Vector2(960 + 108, 0)).IsNear(new Vector3(1, 0, -5)));
    }

    [Fact]
    public void What_is_in_view_is_drawn_by_layer_then_order_then_height()
    {
        // Added in an order unlike the expected one, with values that pull the wrong way: the
        // ground's order of 99 and the effect's of -5 lose to their layers, and the height of -9
        // loses to an order of 1.
        Put("effect", SortingLayers.Effects, order: -5);
        Put("ordered", SortingLayers.Objects, order: 1, height: -9);
        Put("high", SortingLayers.Objects, height: 2);
        Put("low", SortingLayers.Objects, height: 1);
        Put("ground", SortingLayers.Ground, order: 99);
        // Thirty cells out is far beyond the view, while the masked one stands in full view on a
        // layer the camera leaves out.
        Put("far", SortingLayers.Objects).Position = new Vector3(30, 0, 0);
        Put("masked", SortingLayers.Objects).Layer = Layers.Interior;

        var drawn = Draw().Where(command => command.Kind == DrawKind.Sprite).Select(command => command.Sprite!.Name);
        Assert.Equal(["ground", "low", "high", "ordered", "effect"], drawn);
    }

    [Fact]
    public void A_sprite_at_the_edge_of_view_comes_and_goes_with_every_change_to_where_it_lies()
    {
        // The view reaches 8.89 cells east; the sprite is a cell wide and stands 9.2 cells out, under a holder.
        var sprite = Put("edge", SortingLayers.Objects);
        var holder = Stage.Add(new SceneObject("Holder"));
        sprite.SetParent(holder, keepWorld: false);
        sprite.LocalPosition = new Vector3(9.2f, 0, 0);
        var renderer = sprite.Get<SpriteRenderer>();
        var wide = Sprite.FromSvg("wide", """<svg width="256" height="64"/>""");
        (string Change, Action Make, bool Drawn)[] steps =
        [
            ("as placed", () => { }, true),
            ("holder moved east", () => holder.Position = new Vector3(1, 0, 0), false),
            ("holder moved back", () => holder.Position = Vector3.Zero, true),
            ("shrunk", () => renderer.Size = new Vector2(0.2f), false),
            ("nudged while small", () => sprite.LocalPosition = new Vector3(9.15f, 0, 0), false),
            ("own size again", () => renderer.Size = null, true),
            ("holder turned a quarter", () => holder.LocalRotation = Maths.Euler(0, 90, 0), false),
            ("holder turned back", () => holder.LocalRotation = Quaternion.Identity, true),
            ("moved further out", () => sprite.LocalPosition = new Vector3(10.5f, 0, 0), false),
            ("given a wider picture", () => renderer.Sprite = wide, true),
        ];
        foreach (var (change, make, drawn) in steps)
        {
            make();
            Assert.True(drawn == Draw().Any(command => command.Kind == DrawKind.Sprite), change);
        }
    }

    [Fact]
    public void What_moved_into_view_or_out_of_it_since_the_last_frame_is_drawn_where_it_now_is()
    {
        var thing = Put("thing", SortingLayers.Objects);
        // No frame is stepped between the moves and the drawings, so Draw itself must take account
        // of the new positions.
        thing.Position = new Vector3(30, 0, 0);
        Assert.DoesNotContain(Draw(), command => command.Kind == DrawKind.Sprite);

        thing.Position = Vector3.Zero;
        Assert.Contains(Draw(), command => command.Kind == DrawKind.Sprite);
        thing.Position = new Vector3(-30, 0, 0);
        Assert.DoesNotContain(Draw(), command => command.Kind == DrawKind.Sprite);
    }

    [Fact]
    public void An_object_hears_of_coming_into_view_and_leaving_it_without_a_window()
    {
        var witness = new Witness();
        var renderer = new EmptyRenderer();
        var thing = Stage.Add(new SceneObject("Thing", renderer, witness));
        Step(2);
        // 5.6 cells north is past the camera's reach of 5 but within the 6 set next, so the object
        // leaves view and returns without moving again. Disabling its renderer then counts as
        // leaving. Nothing is drawn in this test: the steps alone bring the news.
        thing.Position = new Vector3(0, 0, 5.6f);
        Step(2);
        camera.Size = 6;
        Step();
        renderer.Enabled = false;
        Step(2);
        Assert.Equal([true, false, true, false], witness.Heard);
    }

    [Fact]
    public void A_texture_is_still_drawn_once_when_its_camera_was_on_only_between_two_drawings()
    {
        camera.Target = new RenderTexture(64, 64);
        // One step with the camera on is enough to owe its texture a drawing. The debt outlasts
        // the five steps after the camera is off, and the first Draw settles it, so the second
        // lists nothing for it.
        Step();
        camera.Enabled = false;
        Step(5);
        Assert.Contains(Draw(), command => command.Sprite == camera.Target);
        Assert.DoesNotContain(Draw(), command => command.Sprite == camera.Target);
    }

    [Fact]
    public void A_running_cameras_texture_is_drawn_only_when_shown_and_then_before_the_window()
    {
        var texture = new RenderTexture(64, 64);
        Stage.Add(new SceneObject("Minimap", new Camera { Target = texture }));
        Step();
        // Only the window is listed, because no renderer shows the texture yet. Once one does, the
        // texture must come first so that it is ready when the window uses it.
        Assert.Equal([null], Targets());

        Stage.Add(new SceneObject("Screen", new SpriteRenderer { Sprite = texture }));
        Assert.Equal([texture, null], Targets());

        static Sprite?[] Targets() => [.. Draw().Where(command => command.Kind == DrawKind.Target).Select(command => command.Sprite)];
    }

    [Fact]
    public void The_world_lies_beneath_the_interface_and_only_a_cover_over_the_window_hides_it()
    {
        Put("tree", SortingLayers.Objects);
        var label = Sprite.FromSvg("label", """<svg width="64" height="64"/>""");
        Stage.Add(new SceneObject("Canvas", new Canvas(), new SceneObject("Label", new Image { Sprite = label })));
        Step();
        Assert.Equal(["tree", "label"], Names());

        // The sea covers the world's own drawing, but not the interface listed before it.
        Stage.Add(new SceneObject("Sea", new SpriteRenderer
        {
            Sprite = Sprite.White, Size = new Vector2(100), Color = Color.Blue, SortingLayer = SortingLayers.Background,
        }));
        Assert.Equal(["tree", "label"], Names());
        // The first command opens the window. A plain sprite that covers the whole view gives that
        // command its colour in place of being listed, which is why Names does not change.
        Assert.Equal(Color.Blue, Draw()[0].Color);

        var cover = new SceneObject("Cover", new Image { Sprite = Sprite.White, Color = Color.Green });
        // Anchors at opposite corners with no extra size stretch the cover over its whole canvas.
        cover.Rect.AnchorMin = Vector2.Zero;
        cover.Rect.AnchorMax = Vector2.One;
        cover.Rect.SizeDelta = Vector2.Zero;
        Stage.Add(new SceneObject("Screen", new Canvas { Order = 1 }, cover, new SceneObject("Title", new Image { Sprite = label })));
        Step();
        // The cover fills the window from a higher canvas, so the tree and the first label are
        // left out, and its green becomes the window's opening colour. The one label left is the
        // title, listed after the cover.
        Assert.Equal(["label"], Names());
        Assert.Equal(Color.Green, Draw()[0].Color);

        static string[] Names() =>
            [.. Draw().Where(command => command.Kind == DrawKind.Sprite).Select(command => command.Sprite!.Name)];
    }

    /// <summary>
    /// Each of the three groups is the largest in turn, so an ordering that holds only for certain
    /// proportions would fail.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 1)]
    [InlineData(1, 6, 1)]
    [InlineData(1, 1, 6)]
    [InlineData(3, 3, 3)]
    public void Textures_come_first_then_the_world_then_the_interface_however_many_each_draws(int onTexture, int inWorld, int onScreen)
    {
        var texture = new RenderTexture(64, 64);
        // The two cameras see separate layers, so a mapped sprite in the window's part, or a world
        // sprite in the texture's, would show up as an extra name.
        var minimap = new Camera { Target = texture, CullingMask = Layers.Mask(Layers.Minimap) };
        Stage.Add(new SceneObject("Minimap", minimap));
        for (var index = 0; index < onTexture; index++)
            Put($"mapped{index}", SortingLayers.Objects, order: index).Layer = Layers.Minimap;
        Stage.Add(new SceneObject("Shown", new SpriteRenderer { Sprite = texture, SortingLayer = SortingLayers.Background }));
        for (var index = 0; index < inWorld; index++)
            Put($"world{index}", SortingLayers.Objects, order: index);
        var canvas = Stage.Add(new SceneObject("Canvas", new Canvas()));
        for (var index = 0; index < onScreen; index++)
        {
            var label = Sprite.FromSvg($"label{index}", """<svg width="64" height="64"/>""");
            canvas.With(new SceneObject($"Label{index}", new Image { Sprite = label }));
        }
        Step();

        string[] expected =
        [
            "target render texture", .. Enumerable.Range(0, onTexture).Select(index => $"mapped{index}"),
            "target window", "render texture", .. Enumerable.Range(0, inWorld).Select(index => $"world{index}"),
            .. Enumerable.Range(0, onScreen).Select(index => $"label{index}"),
        ];
        // A second listing finds the storage of the first in use.
        for (var listing = 0; listing < 2; listing++)
        {
            // Asks for the texture again by hand, since no step runs between the two listings.
            minimap.Render();
            Assert.Equal(expected, Draw().Select(command => command.Kind == DrawKind.Target
                ? $"target {(command.Sprite is null ? "window" : command.Sprite.Name)}"
                : command.Sprite!.Name));
        }
    }

    [Fact]
    public void Each_camera_of_a_frame_lists_its_own_in_order_as_renderers_trade_places_leave_and_join()
    {
        var texture = new RenderTexture(64, 64);
        // Both cameras see the default layer, and each has one layer to itself: mapped appears
        // only on the minimap and the texture's sprite only in the window. The shared a, b and c
        // must be listed in both.
        var minimap = new Camera { Target = texture, CullingMask = Layers.Mask(Layers.Default, Layers.Minimap) };
        Stage.Add(new SceneObject("Minimap", minimap));
        camera.CullingMask = Layers.Mask(Layers.Default, Layers.Interior);
        Stage.Add(new SceneObject("Shown", new SpriteRenderer { Sprite = texture, SortingLayer = SortingLayers.Background })).Layer =
            Layers.Interior;
        var things = new Dictionary<string, SceneObject>();
        Place("mapped", -1).Layer = Layers.Minimap;
        var (a, b, c) = (Place("a", 1), Place("b", 2), Place("c", 3));
        Assert.Equal("| mapped a b c | render texture a b c", Listed());

        (a.Position, c.Position) = (c.Position, a.Position);
        // Height decides the order within a layer, so trading positions reverses the three.
        Assert.Equal("| mapped c b a | render texture c b a", Listed());

        b.Get<SpriteRenderer>().Enabled = false;
        // Height 2.5 falls between c, now at 1, and a, now at 3, so d takes the place b has left.
        Place("d", 2.5f);
        Assert.Equal("| mapped c d a | render texture c d a", Listed());

        SceneObject Place(string name, float at)
        {
            var thing = things[name] = Put(name, SortingLayers.Objects);
            // The height sets the drawing order, while x and z give each object its own spot on
            // the screen for the position check in Listed.
            thing.Position = new Vector3(at, at, -at);
            return thing;
        }

        // Each sprite stands where its own object is, on the target of the camera that lists it.
        string Listed()
        {
            minimap.Render();
            var seer = camera;
            var names = new List<string>();
            foreach (var command in Draw())
            {
                // Each target switches to the camera that draws it and adds a bar, so the result
                // reads as one group of names per surface.
                if (command.Kind == DrawKind.Target)
                    (seer, names) = (command.Sprite is null ? camera : minimap, [.. names, "|"]);
                else
                    names.Add(command.Sprite!.Name);
                // Comparing positions as well as names catches a sprite listed with another
                // object's transform or with the other camera's. The texture's own sprite is not
                // among the things and is passed over.
                if (command.Kind == DrawKind.Sprite && things.TryGetValue(command.Sprite!.Name, out var thing))
                    Assert.True(Vector2.Distance(command.ToScreen.Translation, seer.WorldToScreen(thing.Position).XY()) < 0.01f, command.Sprite.Name);
            }
            return string.Join(" ", names);
        }
    }

    [Fact]
    public void A_listed_sprite_holds_all_it_draws_and_nothing_of_the_command_that_stood_there_the_frame_before()
    {
        var sprite = Sprite.FromSvg("leaf", """<svg width="128" height="64"/>""");
        var renderer = new SpriteRenderer
        {
            Sprite = sprite, FlipX = true, Color = new Color(1, 0.5f, 0.25f, 0.75f), Look = SpriteLook.Grey, Blend = Blend.Multiply,
        };
        var toScreen = Matrix3x2.CreateScale(2, 3) * Matrix3x2.CreateTranslation(300, 200);
        var list = new DrawList();
        list.BeginTarget(null, Color.Black);
        Vertex[] corners = [new(new(10, 10), default, Color.White), new(new(90, 10), default, Color.White), new(new(10, 90), default, Color.White)];
        // Fills the second slot with a command of another kind, look and blend, so that after
        // Clear the sprite lands where old values could linger.
        list.Triangles(Sprite.White, Matrix3x2.Identity, corners, look: SpriteLook.White, blend: Blend.Additive);
        list.Clear();
        list.BeginTarget(null, Color.Black);
        renderer.Draw(list, toScreen);

        // Fields not named here keep their defaults, so the comparison also fails on corners left
        // over from the triangles. The flip is applied before the screen transform, and the shown
        // size stays positive: the bounds times 2 and 3.
        var expected = new DrawCommand
        {
            Kind = DrawKind.Sprite, Sprite = sprite, ToScreen = Matrix3x2.CreateScale(-1, 1) * toScreen, Local = sprite.Bounds,
            Uv = new Box(Vector2.Zero, Vector2.One), ShownSize = sprite.Bounds.Size * new Vector2(2, 3), Color = renderer.Color,
            Look = SpriteLook.Grey, Blend = Blend.Multiply,
        };
        // Index 0 is the opening of the target.
        Assert.Equal(expected, list.Commands[1]);
    }

    [Fact]
    public void Only_a_whole_image_becomes_a_sprite()
    {
        var png = new RenderTexture(300, 200).EncodePng();
        Assert.Equal(new Vector2(300, 200), Sprite.FromImage(png)?.Size);
        // Half an image, three stray bytes and no bytes at all must give null rather than throw.
        Assert.All([png[..(png.Length / 2)], [1, 2, 3], Array.Empty<byte>()], bytes => Assert.Null(Sprite.FromImage(bytes)));
    }

    /// <summary>
    /// Each call fills a new list and copies the commands out. Calling it is not free of effects,
    /// since a texture that is due is listed once and then no longer owed, so a test that needs
    /// several facts about one drawing must keep the result.
    /// </summary>
    static DrawCommand[] Draw()
    {
        var list = new DrawList();
        Graphics.Draw(list);
        return list.Commands.ToArray();
    }

    static SceneObject Put(string name, string layer, int order = 0, float height = 0)
    {
        // 64 pixels make one cell, so the sprite is one cell square and carries the object's name,
        // by which the tests recognise it in the list.
        var sprite = Sprite.FromSvg(name, """<svg width="64" height="64"/>""");
        var thing = Stage.Add(new SceneObject(name, new SpriteRenderer { Sprite = sprite, SortingLayer = layer, SortingOrder = order }));
        // Stands at the origin, in the middle of the view. A caller that sets Position afterwards
        // replaces the height given here too.
        thing.Position = new Vector3(0, height, 0);
        return thing;
    }

    /// <summary>
    /// Keeps the calls in order, true for coming into view and false for leaving, so a repeated or
    /// missing call shows in the sequence.
    /// </summary>
    sealed class Witness : Component
    {
        public List<bool> Heard { get; } = [];

        protected override void OnBecameVisible() => Heard.Add(true);

        protected override void OnBecameInvisible() => Heard.Add(false);
    }
}
