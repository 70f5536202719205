namespace Tidewick;

/// <summary>The description of one destination.</summary>
public sealed class MapSettings : Component
{
    public string sceneName = "";
    public string showName = "";
    public string mapPreviewPath = "";

    /// <summary>The energy that the journey from the travel panel takes.</summary>
    public int travelCost;
    public Types.Maps map;
    public string mapBGMPath = "";

    public Sprite? MapPreview => Assets.Sprite(mapPreviewPath);

    public SceneObject? MapBGM => Assets.Template(mapBGMPath);

    public List<Fish> GetMapFishies() =>
        [.. Fishs.instance.fishsDictionary.Values.Where(fish => fish.localizations.Any(place => place.map == map))];

    public void Travel() => MapTravelManager.instance.SelectMap(sceneName);
}
