namespace Tidewick.Scenes;

/// <summary>The square button that the editor's palette and the seed list show an item on.</summary>
static class PaletteTiles
{
    public static readonly Vector2 Size = new(120, 124);

    /// <summary>The face is the first child, since that is what sinks while the button is selected.</summary>
    public static T Create<T>(T tile) where T : PaletteTile =>
        Ui.Area("Tile", tile,
            Ui.Picture("Face", "ui/sheet").Ref(out tile.backgroundImg).With(
                Ui.Icon("Icon", null, 88).At(0, 4).Ref(out tile.img),
                Ui.Picture("Count", "ui/tag-teal").Size(62, 38).At(Anchor.BottomRight, 4, -2).Ref(out tile.quantityBackgroundImg)
                    .With(Ui.Text("Text", 24, TextStyle.Outlined).Outline(Palette.DeepTeal).Fill(4).Ref(out tile.quantity))))
        .Size(Size.X, Size.Y).Get<T>();

    /// <summary>The states "Show" and "Hide" of a panel at the bottom of the screen, which gets out of the way of a drag.</summary>
    public static SceneObject Sliding(this SceneObject panel)
    {
        var away = new Vector2(0, -520);
        return panel.Animated(new Clip("Show", 0.25f).Move("", away, Vector2.Zero, Ease.OutCubic),
            new Clip("Hide", 0.18f).Move("", Vector2.Zero, away, Ease.InQuad));
    }
}
