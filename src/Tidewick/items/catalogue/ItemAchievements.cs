/*
 * Reports the achievements that depend on the player's stock of items. ItemValues.Stock calls in
 * after it has raised the count, because the relic checks read those counts back through Items.
 */
namespace Tidewick;

/// <summary>The achievements for collecting relics and earning fishing licences.</summary>
static class ItemAchievements
{
    public static void ReportRelics(Types.Maps map)
    {
        if (Items.instance.FoundAllRelics())
            Achievements.Report("relic_hunter");
        // A map without an explorer achievement gives null here, which skips the search through
        // its relics.
        if (ExplorerOf(map) is { } explorer && Items.instance.FoundAllRelics(map))
            Achievements.Report(explorer);
    }

    public static void ReportLicence(string uniqueName)
    {
        if (uniqueName == "FIFCard")
            Achievements.Report("fif_fisherman");
        else if (uniqueName == "FIFCardD")
            Achievements.Report("prodigy_fisherman");
    }

    static string? ExplorerOf(Types.Maps map) => map switch
    {
        Types.Maps.SOUTH_PARADISE => "south_paradise_explorer",
        Types.Maps.BARRACUDA => "barracuda_explorer",
        Types.Maps.VIROVEDAD => "virovedad_explorer",
        _ => null,
    };
}
