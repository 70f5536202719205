/*
 * Fills a chart screen for one map. Show turns on that map's art, writes its name and replaces the
 * icons; Hide clears the art and the name but leaves the icons for the next Show to destroy. Art
 * is matched to maps by position, so mapsContent must keep the order of ChartedMaps.
 */
namespace Tidewick;

/// <summary>The chart of a map, with an icon for each place where a species bites on it.</summary>
public sealed class AreaMapManager : Component
{
    public static readonly IReadOnlyList<Types.Maps> ChartedMaps = [Types.Maps.SOUTH_PARADISE, Types.Maps.BARRACUDA];

    public SceneObject screen;

    /// <summary>The art of each of <see cref="ChartedMaps"/>.</summary>
    public SceneObject[] mapsContent = [];

    public Label mapName;
    public FishShowMap fishShowMap;
    public SceneObject content;

    public static AreaMapManager instance => Instance.Find<AreaMapManager>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);

    public void Show(Types.Maps area)
    {
        screen.SetActive(true);
        ShowArt(area);
        mapName.Text = Maps.instance.GetMapName(area);
        content.DestroyChildren();
        // A species gets one icon per matching place, so two areas on this map give it two icons.
        var icons = from fish in Fishs.instance.fishs
                    from place in fish.localizations
                    where place.map == area
                    orderby place.area descending
                    select (fish, place.area);
        foreach (var icon in icons)
            Stage.Copy(fishShowMap, content).Build(icon.fish, null, icon.area);
    }

    public void Hide()
    {
        screen.SetActive(false);
        ShowArt(Types.Maps.NONE);
        mapName.Text = "";
    }

    void ShowArt(Types.Maps shown)
    {
        foreach (var (art, map) in mapsContent.Zip(ChartedMaps))
            art.SetActive(map == shown);
    }
}
