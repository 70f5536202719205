/*
 * Holds one weather per map, SUNNY at first, which load then overwrites with the saved ones. Until
 * Barracuda is unlocked, a check repeats every 5 seconds; after that OnUpdate adds up time and
 * rolls whenever it passes timeToCheck. A change on the map being played goes through SetWeather
 * so that the effects follow at once, while other maps only get a new entry. OnCreate has to fill
 * the dictionary first, because a roll covers only the maps it holds.
 */
namespace Tidewick;

/// <summary>Keeps the weather of every map and, once Barracuda is unlocked, rolls it anew at intervals.</summary>
public sealed partial class WeatherManager : SaveLoad
{
    const string Key = "weather_settings";
    const float UnlockCheckSeconds = 5;

    /// <summary>Set for a scene without weather.</summary>
    public bool lockRain;
    public bool lockWeather = true;
    [NotCopied] public SerializableDictionary<Types.Maps, Types.Weather> weather = new();
    public List<WeatherSettings> weatherSettings = [];
    public float timeToCheck;
    public float time;
    public Vector3 windDirection;
    public float directionPower;

    public static WeatherManager instance => Instance.Get<WeatherManager>();

    static Types.Maps CurrentMap => Maps.instance.GetCurrentMap() is { } settings ? settings.map : Types.Maps.NONE;

    /// <summary>
    /// A map without an entry, NONE included, gets the enum's default value.
    /// </summary>
    Types.Weather CurrentWeather => weather.GetValueOrDefault(CurrentMap);

    public void SetWeather(Types.Weather type)
    {
        // Without a current map nothing is stored, but the effects are still refreshed below.
        if (CurrentMap != Types.Maps.NONE)
            weather[CurrentMap] = type;
        ShowCurrentWeather();
    }

    public void CheckBarracudaUnlocked()
    {
        if (MapTravelManager.instance.GetMapInfo(Types.Maps.BARRACUDA).Locked())
            return;

        lockWeather = false;
        CancelCalls(CheckBarracudaUnlocked);
    }

    /// <summary>Every rule judges the weather as it was before the roll, so a later rule wins over an earlier one.</summary>
    public void GetNewWeather()
    {
        time = 0;
        var before = weather.ToList();
        foreach (var rule in weatherSettings)
        {
            foreach (var (map, was) in before.Where(entry => rule.maps.Contains(entry.Key)))
            {
                var ending = was == rule.weather;
                // The same roll either ends or starts the rule's weather. Suppose a map was
                // raining: a rain rule with chanceToEnd 0.3 and a roll of 0.2 makes it SUNNY, and
                // a later snow rule that also hits still sees rain, so it starts and the map ends
                // up with SNOW.
                if (Dice.Value <= (ending ? rule.chanceToEnd : rule.chanceToStart))
                    Change(map, ending ? Types.Weather.SUNNY : rule.weather);
            }
        }
    }

    public override void save() => GuardSave(() =>
    {
        // An empty dictionary writes nothing, so an earlier save is kept.
        if (weather.Count == 0)
            return;
        var text = SaveText.Kept(Key);
        var record = new SaveText.RecordWriter(text);
        foreach (var (map, kind) in weather)
        {
            // Map first, weather second: load reads them back by these positions. Both are stored
            // by name, so renaming an enum member breaks the match with existing saves.
            record.Add(map.ToString());
            record.Add(kind.ToString());
            record.End();
        }
        SecurePrefs.set(Key, text);
    });

    public override void load() => GuardLoad(() =>
    {
        var stored = SavedRecords.Read(Key, SecurePrefs.getString(Key, ""),
            record => (Map: record.Name<Types.Maps>(0), Weather: record.Name<Types.Weather>(1)));
        // Maps that the save does not mention keep the weather they have.
        foreach (var (map, saved) in stored)
            weather[map] = saved;
    });

    protected override void OnCreate()
    {
        Instance.Set(this);
        foreach (var settings in Maps.instance.maps)
            weather.Add(settings.map, Types.Weather.SUNNY);
    }

    protected override void OnStart()
    {
        base.OnStart();

        // The world flags and the rods, which decide what is shown, load after this.
        CallAfter(0, ShowCurrentWeather);
        // Checked at once, so a game with Barracuda already open rolls right away. If a repeated
        // check opens it later, the first roll waits for timeToCheck.
        CheckBarracudaUnlocked();
        if (lockWeather)
            CallRepeating(UnlockCheckSeconds, UnlockCheckSeconds, CheckBarracudaUnlocked);
        else
            GetNewWeather();
    }

    protected override void OnUpdate()
    {
        if (lockRain || lockWeather)
            return;

        time += Clock.Delta;
        if (time > timeToCheck)
            GetNewWeather();
    }

    void Change(Types.Maps map, Types.Weather to)
    {
        if (map == Map.instance.map)
            SetWeather(to);
        else
            weather[map] = to;
    }
}
