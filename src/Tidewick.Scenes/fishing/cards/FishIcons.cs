namespace Tidewick.Scenes;

/// <summary>The small picture of a species on a chart or in the travel dialog.</summary>
public static class FishIcons
{
    public static SceneObject MapIcon()
    {
        var icon = new FishShowMap { blackWhiteGroup = new BlackWhiteGroup() };
        return Ui.Picture("FishIcon", "ui/rounded", icon, icon.blackWhiteGroup,
                Ui.Picture("Water", "book/slot").Fill(6),
                Ui.Icon("Fish", null).Fill(9).Ref(out icon.fishImage))
            .Tagged(BlackWhiteGroup.IgnoreTag).Tint(Palette.PaperShade).Size(104, 84).Ref(out icon.background);
    }
}
