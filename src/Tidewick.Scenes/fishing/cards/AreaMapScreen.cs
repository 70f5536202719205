/*
 * Builds the chart screen for an AreaMapManager that the caller supplies, filling the manager's
 * fields as it goes. The charts are made first, all inactive, and then placed on top of each other
 * in one inset. The screen itself also starts inactive, and its close button calls the manager's
 * Hide.
 */
namespace Tidewick.Scenes;

/// <summary>A map's chart, with a key to its coloured areas and the fish that bite in each.</summary>
static class AreaMapScreen
{
    /// <summary>
    /// Sets the order of the key from left to right. Each area here needs a colour from
    /// FishShowMap.AreaColor, because Key unwraps the result and a null would throw.
    /// </summary>
    static readonly Types.FishingArea[] Areas =
        [Types.FishingArea.PURPLE, Types.FishingArea.BLUE, Types.FishingArea.LIGHTBLUE, Types.FishingArea.GREEN,
            Types.FishingArea.RED];

    public static SceneObject Create(AreaMapManager chart)
    {
        // Kept only as a reference in the manager and not added to the screen's tree.
        FishIcons.MapIcon().Ref(out chart.fishShowMap);
        chart.mapsContent = [.. AreaMapManager.ChartedMaps.Select(ChartArt)];
        return Ui.Group("AreaMapScreen", new WidgetGroup(),
                Ui.Backdrop(),
                Ui.Panel("Panel",
                    Ui.Inset("Chart", chart.mapsContent).Size(860, 650).At(Anchor.TopLeft, 56, -76),
                    Ui.Row(22, Areas.Select(Key)).At(Anchor.BottomLeft, 70, 62),
                    Ui.Group("Fish", Ui.CardList("Icons", new Vector2(140, 104), 8, out chart.content)).Fill(932, 64, 48, 56),
                    Ui.Ribbon(Ui.Text("MapName", 46, TextStyle.Outlined).Ref(out chart.mapName)),
                    Ui.CloseButton(chart.Hide))
                .Size(1620, 850).At(0, -40))
            .PopsIn().Inactive().Ref(out chart.screen);
    }

    /// <summary>
    /// The file name comes from the map's term with hyphens for underscores: a term "north_bay"
    /// gives "fishing/chart-north-bay".
    /// </summary>
    static SceneObject ChartArt(Types.Maps map) =>
        Ui.Icon(map.ToString(), "fishing/chart-" + FishText.Term(map).Replace('_', '-')).Fill(10).Inactive();

    static SceneObject Key(Types.FishingArea area) =>
        Ui.Row(8, Ui.Icon("Colour", "ui/circle", 30).Tint(FishShowMap.AreaColor(area)!.Value).With(FishIcons.Veil("ui/circle")),
            Ui.Term("area_" + FishText.Term(area), 26).Snug());
}
