/*
 * Checks which pictures and letters Graphics.Foresee puts in a draw list for screens that are not
 * yet open, and at what size. Screens carry a PaintedAhead mark and are either already on the
 * stage and switched off, or come from templates registered with Assets and announced through
 * ForeseeTemplate. Each look at Foresee does a part of the work and answers whether more is
 * waiting. Components that implement IReadiedAhead are filled before the look and tidied after it.
 * The helpers at the end build a screen with one named picture and read the names and sizes back
 * from the list.
 */
using System.Runtime.CompilerServices;

namespace Tidewick.Engine.Tests;

public sealed class PaintingAheadTests : TestRuntime
{
    [Fact]
    public void Only_a_marked_screen_that_is_switched_off_is_foreseen_and_at_the_size_it_opens_at()
    {
        var closed = Screen("Closed", "shell", new PaintedAhead());
        var open = Screen("Open", "pearl", new PaintedAhead());
        var unmarked = Screen("Unmarked", "crab");
        closed.SetActive(false);
        unmarked.SetActive(false);
        Stage.Add(new SceneObject("Canvas", new Canvas(), closed, open, unmarked));
        Runtime.DisplaySize = new Vector2(960, 540);
        Step();

        // The picture is 200 wide and a window of 960 by 540 shows the canvas at half size, hence
        // 100. The open screen is left out although it is marked, and the unmarked one although it
        // is closed.
        Assert.Equal([("shell", new Vector2(100))], Foreseen());
        closed.SetActive(true);
        open.SetActive(false);
        Step();
        Assert.Equal([("pearl", new Vector2(100))], Foreseen());
    }

    /// <summary>
    /// The backdrop of 2000 by 1200 is shown at 1000 by 600 and so covers the window. It hides the
    /// pearl drawn before it in its own screen, but must not drop the shell of the other screen,
    /// since the two are foreseen for separate openings.
    /// </summary>
    [Fact]
    public void A_screen_whose_backdrop_fills_the_window_leaves_the_pictures_of_the_screens_before_it()
    {
        var first = Screen("First", "shell", new PaintedAhead());
        var backdrop = new SceneObject("Backdrop", new Image { Sprite = Sprite.White });
        backdrop.Rect.Size = new Vector2(2000, 1200);
        var second = Screen("Second", "pearl", new PaintedAhead()).With(backdrop);
        first.SetActive(false);
        second.SetActive(false);
        Stage.Add(new SceneObject("Canvas", new Canvas(), first, second));
        Runtime.DisplaySize = new Vector2(960, 540);
        Step();

        // The backdrop itself is foreseen too, under the white sprite's name, and is filtered out
        // here.
        Assert.Equal(["shell"], Foreseen().Select(picture => picture.Item1).Where(name => name != Sprite.White.Name));
    }

    [Fact]
    public void A_template_is_foreseen_as_if_copied_under_its_parent_and_stays_a_dormant_template()
    {
        var parent = new SceneObject("Parent");
        parent.Rect.Size = new Vector2(600, 300);
        Stage.Add(new SceneObject("Canvas", new Canvas(), parent));
        var screen = Screen("Screen", "shell", new PaintedAhead());
        screen.SetActive(false);
        // Root, screen and picture are all stretched, so the picture's size comes from the parent
        // alone: 600 by 300 at half scale is 300 by 150. A template measured without its parent
        // would give another size.
        Stretch(screen);
        Stretch(screen.Find("Picture")!);
        var root = new SceneObject("ShellScreen", screen);
        Stretch(root);
        Assets.AddTemplate("Screens/Shell", () => root);
        Graphics.ForeseeTemplate("Screens/Shell", () => parent);
        Runtime.DisplaySize = new Vector2(960, 540);
        Step();

        Assert.Equal([("shell", new Vector2(300, 150))], Foreseen());
        var template = Assets.Template("Screens/Shell")!;
        // Foreseeing must leave no trace on the template: no parent, not live and not among the
        // roots of the stage.
        Assert.Null(template.Parent);
        Assert.False(template.IsLive);
        Assert.DoesNotContain(template, Stage.Roots);
    }

    [Fact]
    public void Templates_are_built_one_at_a_time_and_one_whose_parent_is_gone_is_not_built()
    {
        List<string> built = [];
        var parent = new SceneObject("Parent");
        parent.Rect.Size = new Vector2(600, 300);
        Stage.Add(new SceneObject("Canvas", new Canvas(), parent));
        foreach (var name in (string[])["shell", "pearl", "crab"])
        {
            // The builder notes its name when it runs, so the list tells both how often and in
            // what order templates were built.
            Assets.AddTemplate(name, () =>
            {
                built.Add(name);
                return new SceneObject(name, Screen("Screen", name, new PaintedAhead()));
            });
        }
        Graphics.ForeseeTemplate("shell", () => parent);
        Graphics.ForeseeTemplate("pearl", () => parent);
        // A parent that answers null stands for one that is gone; its builder must not run at all.
        Graphics.ForeseeTemplate("crab", () => null);
        Step();

        var list = new DrawList();
        Assert.True(Graphics.Foresee(list));
        Assert.Equal(["shell"], Pictures(list).Select(picture => picture.Item1));
        // Once both are built, the copies that their openings will take follow, one a look.
        Assert.True(Graphics.Foresee(list));
        Assert.Equal(["shell", "pearl"], Pictures(list).Select(picture => picture.Item1));
        // This look makes the first copy and another is still waiting; the next makes the last, so
        // it answers false, as does one with nothing to do.
        Assert.True(Graphics.Foresee(list));
        Assert.False(Graphics.Foresee(list));
        Assert.False(Graphics.Foresee(list));
        Assert.Equal(["shell", "pearl"], built);
    }

    [Fact]
    public void A_copy_of_a_template_is_made_ahead_for_its_next_opening_made_again_once_taken_and_kept_across_scenes()
    {
        Runtime.Scenes.Add("Reef", () => [new SceneObject("Reef")]);
        var parent = new SceneObject("Parent");
        parent.Rect.Size = new Vector2(600, 300);
        // The parent has to outlive the change of scene below, because the last copy is put under
        // it.
        Stage.Add(new SceneObject("Canvas", new Canvas(), parent)).KeepAcrossLoads();
        Assets.AddTemplate("Screens/Net", () =>
        {
            var screen = Screen("Screen", "shell", new PaintedAhead());
            screen.SetActive(false);
            return new SceneObject("NetScreen", new Counted(), screen);
        });
        Graphics.ForeseeTemplate("Screens/Net", () => parent);
        Step();
        var list = new DrawList();
        // Runs until the template is built and its first copy lies ready, so that the counts below
        // start from a settled state.
        while (Graphics.Foresee(list))
        {
        }

        var made = Counted.Made;
        var opened = Assets.Copy("Screens/Net", parent);
        // An unchanged count shows that the opening took the copy made ahead instead of making
        // one.
        Assert.Equal(made, Counted.Made);
        Assert.NotSame(Assets.Template("Screens/Net"), opened);
        Assert.Equal(("NetScreen(Clone)", parent, true), (opened.Name, opened.Parent, opened.IsLive));
        // The screen was painted ahead as if open, yet the copy must come with it still switched
        // off, as in the template.
        Assert.False(opened.Find("Screen")!.ActiveSelf);

        // The ready copy has been taken, so this look makes its successor, which the next opening
        // takes without raising the count.
        Graphics.Foresee(list);
        Assert.Equal(made + 1, Counted.Made);
        Assert.NotSame(opened, Assets.Copy("Screens/Net", parent));
        Assert.Equal(made + 1, Counted.Made);

        // Made from the template alone, it holds nothing of the scene, and a change of scene has no need to make it again.
        Graphics.Foresee(list);
        Stage.Load("Reef");
        Step(2);
        Graphics.Foresee(list);
        // Only the copy made before the load was added, so the count is made + 2; a copy dropped
        // with the old scene would have made it 3.
        Assets.Copy("Screens/Net", parent);
        Assert.Equal(made + 2, Counted.Made);
    }

    /// <summary>Counts the copies made of it, which each make one.</summary>
    sealed class Counted : Component
    {
        /// <summary>
        /// Shared by the whole run, so tests compare it with an earlier reading and not with a
        /// fixed number.
        /// </summary>
        public static int Made { get; private set; }

        public Counted() => Made++;
    }

    [Fact]
    public void A_screen_is_foreseen_with_its_texts_and_the_parts_it_opens_with_once_what_fills_it_has_readied_it()
    {
        // This filler sits on the book, above the marked screen, and has no label: it only counts.
        // The one beside the label supplies the text, which is empty until ReadyAhead runs.
        var filler = new Filler();
        var label = new SceneObject("Label", new Label { Font = Assets.Font("Bold"), FontSize = 40 }, new Filler { Text = "Reef" });
        label.Rect.Size = new Vector2(400, 100);
        var page = Screen("Page", "pearl", new ShownOnOpening());
        var elsewhere = Screen("Elsewhere", "crab");
        var screen = Screen("Screen", "shell", new PaintedAhead()).With(label, page, elsewhere);
        page.SetActive(false);
        elsewhere.SetActive(false);
        screen.SetActive(false);
        Stage.Add(new SceneObject("Canvas", new Canvas(), new SceneObject("Book", filler, screen)));
        Runtime.DisplaySize = new Vector2(960, 540);
        Step();

        var list = new DrawList();
        Graphics.Foresee(list);
        // Page and Elsewhere are both switched off; only the one marked ShownOnOpening is painted
        // along with its screen.
        Assert.Equal(["shell", "pearl"], Pictures(list).Select(picture => picture.Item1));
        Assert.Equal("Reef", new string([.. list.Commands.ToArray().Where(command => command.Kind == DrawKind.Glyph)
            .Select(command => command.Character)]));
        Assert.Equal((1, 1), (filler.Readied, filler.Finished));
        // The page was painted as if shown, but its own switch must be as before.
        Assert.False(page.ActiveSelf);
    }

    [Fact]
    public void Cards_that_a_template_readied_from_a_scene_let_that_scene_go_once_it_is_unloaded_and_are_made_anew_from_the_next()
    {
        Runtime.Scenes.Add("Reef", () => [new SceneObject("Reef", new SceneObject("Catalogue", new Catalogue()))]);
        Runtime.Scenes.Add("Lagoon", () => [new SceneObject("Lagoon", new SceneObject("Catalogue", new Catalogue()))]);
        var parent = new SceneObject("Parent");
        parent.Rect.Size = new Vector2(600, 300);
        // The canvas stays through both loads, so the template's parent remains while the scenes
        // around it change.
        Stage.Add(new SceneObject("Canvas", new Canvas(), parent)).KeepAcrossLoads();
        var cards = new Cards();
        Assets.AddTemplate("Screens/Shop", () =>
        {
            var screen = Screen("Screen", "shell", new PaintedAhead()).With(new SceneObject("Panel", new GridLayout(), cards));
            screen.SetActive(false);
            return new SceneObject("ShopScreen", screen);
        });
        Graphics.ForeseeTemplate("Screens/Shop", () => parent);
        // Fetched through a separate method, so that this frame holds only a weak reference to the
        // scene.
        var reef = ForeseenIn("Reef");

        Stage.Load("Lagoon");
        Step(2);
        // The second collection takes what was still kept for its finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(reef.TryGetTarget(out _), "The unloaded scene is still held by the template's cards.");
        Graphics.Foresee(new DrawList());
        // The cards were asked to forget, so this look made a new card from the catalogue now on
        // stage.
        Assert.Equal("Lagoon", cards.Shown);
    }

    /// <summary>Apart, so that no local of the caller holds the scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> ForeseenIn(string scene)
    {
        Stage.Load(scene);
        Step(2);
        Graphics.Foresee(new DrawList());
        // The root is reached from the catalogue, the same object that the card's Item leads back
        // to. A card that is kept would therefore keep the whole scene.
        return new WeakReference<SceneObject>(Stage.First<Catalogue>()!.Owner.Root);
    }

    sealed class Catalogue : Component;

    /// <summary>Makes a card of the scene's catalogue once, stands it in its list while painted ahead, as a shop's list does.</summary>
    sealed class Cards : Component, IReadiedAhead
    {
        /// <summary>
        /// Kept between looks, so that a card is made once and only put back in its list
        /// afterwards.
        /// </summary>
        SceneObject? card;

        /// <summary>
        /// Names the scene whose catalogue the card was made from, or null while there is no card.
        /// </summary>
        public string? Shown => card?.Get<Card>().Item?.Owner.Root.Name;

        public void ReadyAhead()
        {
            card ??= new SceneObject("Card", new Card { Item = Stage.First<Catalogue>() });
            card.SetParent(Owner, keepWorld: false);
        }

        /// <summary>
        /// Takes the card out of the list but keeps it for the next readying; does nothing if none
        /// was made.
        /// </summary>
        public void AfterReadyingAhead() => card?.SetParent(null, keepWorld: false);

        /// <summary>
        /// Without this, the ??= in ReadyAhead would go on using a card that points into an
        /// unloaded scene.
        /// </summary>
        public void ForgetReadied() => card = null;
    }

    sealed class Card : Component
    {
        public Catalogue? Item { get; init; }
    }

    /// <summary>
    /// Font size 40 at half scale gives 20. With the panel swelling from 0.75 to 1.25, its B is
    /// also drawn at 15 and 25, while the title outside the panel keeps its single size.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 20f, 20f })]
    [InlineData("Panel", new[] { 20f, 20f, 15f, 25f })]
    public void The_texts_of_a_swelling_part_are_foreseen_at_both_ends_of_the_swell_and_the_rest_at_their_size(string? swelling, float[] sizes)
    {
        SceneObject Text(string name, string text)
        {
            var label = new SceneObject(name, new Label { Font = Assets.Font("Bold"), FontSize = 40, Text = text });
            label.Rect.Size = new Vector2(400, 100);
            return label;
        }
        var screen = new SceneObject("Screen", new PaintedAhead { Swelling = swelling, Swell = new Vector2(0.75f, 1.25f) },
            Text("Title", "A"), new SceneObject("Panel", Text("Body", "B")));
        screen.SetActive(false);
        Stage.Add(new SceneObject("Canvas", new Canvas(), screen));
        Runtime.DisplaySize = new Vector2(960, 540);
        Step();

        var list = new DrawList();
        Graphics.Foresee(list);
        var glyphs = list.Commands.ToArray().Where(command => command.Kind == DrawKind.Glyph).ToList();
        Assert.Equal(sizes, glyphs.Select(glyph => MathF.Round(glyph.ShownSize.Y)));
        // One A, then a B for each remaining size: one when nothing swells, three when the panel
        // does.
        Assert.Equal("A" + new string('B', sizes.Length - 1), new string([.. glyphs.Select(glyph => glyph.Character)]));
    }

    /// <summary>Fills its label as enabling would, and counts how often it is asked to.</summary>
    sealed class Filler : Component, IReadiedAhead
    {
        public string Text { get; set; } = "";
        public int Readied { get; private set; }
        public int Finished { get; private set; }

        public void ReadyAhead()
        {
            Readied++;
            if (Owner.TryGet<Label>() is { } label)
                label.Text = Text;
        }

        public void AfterReadyingAhead() => Finished++;
    }

    /// <summary>
    /// Anchors in opposite corners and no size of its own make the widget as large as its parent.
    /// </summary>
    static void Stretch(SceneObject widget) =>
        (widget.Rect.AnchorMin, widget.Rect.AnchorMax, widget.Rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);

    /// <summary>
    /// Takes a single look with a fresh list, which is enough where one screen or template is
    /// waiting.
    /// </summary>
    List<(string, Vector2)> Foreseen()
    {
        var list = new DrawList();
        Graphics.Foresee(list);
        return Pictures(list);
    }

    /// <summary>
    /// Letters are drawn without a sprite, so this leaves them out and keeps the pictures in
    /// drawing order.
    /// </summary>
    static List<(string, Vector2)> Pictures(DrawList list) =>
        [.. list.Commands.ToArray().Where(command => command.Sprite is not null).Select(command => (command.Sprite!.Name, command.ShownSize))];

    /// <summary>
    /// The sprite's name is what tests recognise a screen by. The picture is set to 200 square
    /// whatever the size of the drawing, so the expected sizes follow from the window alone.
    /// </summary>
    static SceneObject Screen(string name, string picture, params Component[] marks)
    {
        var sprite = Sprite.FromSvg(picture, """<svg xmlns="http://www.w3.org/2000/svg" width="50" height="50"><rect width="50" height="50"/></svg>""");
        var image = new SceneObject("Picture", new Image { Sprite = sprite });
        image.Rect.Size = new Vector2(200);
        return new SceneObject(name, [.. marks, image]);
    }
}
