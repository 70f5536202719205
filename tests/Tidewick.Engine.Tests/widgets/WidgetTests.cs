/*
 * Drives buttons, canvases and a scrolling list with a simulated pointer and checks which clicks
 * arrive. Button makes a widget that adds its name to the shared clicks list, and Stroke plays a
 * whole press, move and release through the runtime's input. The order of names in clicks is
 * therefore the order in which buttons were hit.
 */
namespace Tidewick.Engine.Tests;

public sealed class WidgetTests : TestRuntime
{
    readonly List<string> clicks = [];

    [Theory]
    [InlineData(960, 540)]
    [InlineData(3440, 1440)]
    [InlineData(800, 1200)]
    public void A_corner_button_is_hit_where_it_lies_in_any_window(int width, int height)
    {
        var button = Button("corner");
        button.Rect.AnchorMin = button.Rect.AnchorMax = button.Rect.Pivot = Vector2.One;
        Stage.Add(new SceneObject("Canvas", new Canvas(), button));
        Runtime.DisplaySize = new Vector2(width, height);
        // The smaller ratio sets the scale: 3440 by 1440 gives 1.33 and a side of 133, 800 by 1200
        // gives 0.42 and a side of 42. The strokes land 2 pixels outside and 2 inside.
        float side = 100 * MathF.Min(width / 1920f, height / 1080f);

        Stroke(Runtime.DisplaySize - new Vector2(side + 2));
        Assert.Empty(clicks);
        Stroke(Runtime.DisplaySize - new Vector2(side - 2));
        Assert.Equal(["corner"], clicks);
    }

    [Fact]
    public void The_highest_canvas_takes_the_click_and_a_locked_button_swallows_it()
    {
        // Its own canvas of order 5 lifts the button above the High canvas, although its parent
        // canvas lies below that.
        var lifted = Button("lifted").With(new Canvas { Order = 5 });
        Stage.Add(new SceneObject("Low", new Canvas(), lifted));
        Stage.Add(new SceneObject("High", new Canvas { Order = 1 }, Button("plain")));

        Stroke(Display.Size / 2);
        lifted.Get<Button>().Interactable = false;
        // Adds nothing to clicks: the locked button keeps the click from the plain one beneath it.
        Stroke(Display.Size / 2);
        lifted.SetActive(false);
        Stroke(Display.Size / 2);

        Assert.Equal(["lifted", "plain"], clicks);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_without_clicking_and_clipped_rows_cannot_be_hit()
    {
        var content = new SceneObject("Content", new ColumnLayout { FitHeight = true }, Button("first"), Button("second"), Button("third"));
        var view = new ScrollView { Content = content };
        Stage.Add(new SceneObject("Canvas", new Canvas(), new SceneObject("List", view, new Clipper(), content)));
        view.Owner.Rect.Size = new Vector2(100);
        view.NormalizedPosition = Vector2.UnitY;
        var middle = Display.Size / 2;

        // The second row lies here but is clipped by the view, which is 100 high and scrolled to
        // the top.
        Stroke(middle - new Vector2(0, 100));
        // Drags well past the 200 that the list can scroll, so it ends with the third row in view.
        Stroke(middle, to: middle + new Vector2(0, 500));
        Assert.Empty(clicks);
        Stroke(middle);
        Assert.Equal(["third"], clicks);
    }

    SceneObject Button(string name)
    {
        var button = new Button();
        button.Clicked.Subscribe(() => clicks.Add(name));
        return new SceneObject(name, button, new Image { CatchesPointer = true }) { Rect = { Size = new Vector2(100) } };
    }

    /// <summary>
    /// Each change of the pointer or button gets a step of its own, so that the widgets see it
    /// separately. Without a target the release happens where the press did, which makes a click.
    /// </summary>
    void Stroke(Vector2 from, Vector2? to = null)
    {
        Runtime.Input.MovePointer(from);
        Step();
        Runtime.Input.SetButton(true);
        Step();
        Runtime.Input.MovePointer(to ?? from);
        Step();
        Runtime.Input.SetButton(false);
        Step(2);
    }
}
