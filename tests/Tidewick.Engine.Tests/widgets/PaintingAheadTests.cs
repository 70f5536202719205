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

        Assert.Equal([("shell", new Vector2(100))], Foreseen());
        closed.SetActive(true);
        open.SetActive(false);
        Step();
        Assert.Equal([("pearl", new Vector2(100))], Foreseen());
    }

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
            Assets.AddTemplate(name, () =>
            {
                built.Add(name);
                return new SceneObject(name, Screen("Screen", name, new PaintedAhead()));
            });
        }
        Graphics.ForeseeTemplate("shell", () => parent);
        Graphics.ForeseeTemplate("pearl", () => parent);
        Graphics.ForeseeTemplate("crab", () => null);
        Step();

        Assert.Equal(["shell"], Foreseen().Select(picture => picture.Item1));
        Assert.Equal(["shell", "pearl"], Foreseen().Select(picture => picture.Item1));
        Foreseen();
        Assert.Equal(["shell", "pearl"], built);
    }

    static void Stretch(SceneObject widget) =>
        (widget.Rect.AnchorMin, widget.Rect.AnchorMax, widget.Rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);

    List<(string, Vector2)> Foreseen()
    {
        var list = new DrawList();
        Graphics.Foresee(list);
        return [.. list.Commands.ToArray().Where(command => command.Sprite is not null).Select(command => (command.Sprite!.Name, command.ShownSize))];
    }

    static SceneObject Screen(string name, string picture, params Component[] marks)
    {
        var sprite = Sprite.FromSvg(picture, """<svg xmlns="http://www.w3.org/2000/svg" width="50" height="50"><rect width="50" height="50"/></svg>""");
        var image = new SceneObject("Picture", new Image { Sprite = sprite });
        image.Rect.Size = new Vector2(200);
        return new SceneObject(name, [.. marks, image]);
    }
}
