namespace Tidewick;

/// <summary>The description of one destination.</summary>
public sealed class MapSettings : Component
{
    public string sceneName = "";
    public string showName = "";
    public string mapPreviewPath = "";

    /// <summary>Shown on the travel panel, never charged.</summary>
    public int travelCost;
    public Types.Maps map;
    public string mapBGMPath = "";

    public Sprite? MapPreview => Assets.Sprite(mapPreviewPath);

    public SceneObject? MapBGM => Assets.Template(mapBGMPath);

    public List<Fish> GetMapFishies() =>
        [.. Fishs.instance.fishsDictionary.Values.Where(fish => fish.localizations.Any(place => place.map == map))];

    public void Travel() => MapTravelManager.instance.SelectMap(sceneName);
}
