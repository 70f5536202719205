namespace Tidewick.Scenes;

/// <summary>The two arrows and the page count at the foot of a window.</summary>
static class Pager
{
    public static SceneObject Build(Action previous, Action next, out Label count) =>
        Ui.Row(24,
            Ui.IconButton("PreviousPage", "ui/previous", 80, previous),
            Ui.Inset("Page", Ui.Text("Count", 34, TextStyle.Heading, "1/1").Ref(out count)).Size(150, 64),
            Ui.IconButton("NextPage", "ui/next", 80, next)).At(Anchor.Bottom, 0, 4);
}
