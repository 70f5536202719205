/*
 * Looks up a destination's settings by scene name and keeps currentMap in the secure store between
 * sessions.
 */
namespace Tidewick;

/// <summary>The registry of destinations. It saves the map last loaded, so that the next start opens there.</summary>
public sealed class Maps : SaveLoad
{
    const string Key = "current_map";

    public string currentMap = SceneNames.Load;
    public List<MapSettings> maps = [];

    public static Maps instance => Instance.Find<Maps>(includeInactive: false);

    /// <summary>
    /// The first entry with exactly this scene name wins; an unknown name gives null, which callers
    /// must allow for.
    /// </summary>
    public MapSettings? GetMapSettings(string mapName) => maps.Find(settings => settings.sceneName == mapName);

    public MapSettings? GetCurrentMap() => GetMapSettings(Stage.SceneName);

    public string GetLastLoadedMapName() => currentMap;

    public string GetMapName(Types.Maps m) => m switch
    {
        Types.Maps.MY_ISLAND => Localisation.Translate("map_1"),
        Types.Maps.SOUTH_PARADISE => Localisation.Translate("map_2"),
        Types.Maps.BARRACUDA => Localisation.Translate("map_3"),
        _ => "???",
    };

    public override void save() => GuardSave(() => SecurePrefs.set(Key, currentMap));

    /// <summary>
    /// A missing key and a saved empty string both fall back to the load scene, so a read does not
    /// leave currentMap empty.
    /// </summary>
    public override void load() =>
        GuardLoad(() => currentMap = SecurePrefs.getString(Key, "") is { Length: > 0 } saved ? saved : SceneNames.Load);

    protected override void OnCreate() => Instance.Set(this);
}
