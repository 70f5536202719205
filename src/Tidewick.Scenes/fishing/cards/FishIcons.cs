namespace Tidewick.Scenes;

/// <summary>The small picture of a species on a chart or in the travel dialog.</summary>
public static class FishIcons
{
    public static SceneObject MapIcon()
    {
        var icon = new FishShowMap { blackWhiteGroup = new BlackWhiteGroup() };
        return Ui.Picture("FishIcon", "ui/rounded", icon, icon.blackWhiteGroup,
                Veil("ui/rounded"),
                Ui.Picture("Water", "book/slot").Fill(6),
                Ui.Icon("Fish", null).Fill(9).Ref(out icon.fishImage))
            .Tagged(BlackWhiteGroup.IgnoreTag).Tint(Palette.PaperShade).Size(104, 84).Ref(out icon.background);
    }

    /// <summary>Laid over an area's pure colour, it gives the soft shade that the charts are painted in.</summary>
    public static SceneObject Veil(string shape) => Ui.Picture("Veil", shape).Tint(Color.White.WithAlpha(0.38f));
}
