namespace Tidewick.Scenes;

/// <summary>
/// Dresses the battle's sea as the world outside is: the hour's sky, the weather's clouds, rain and snow, and on the horizon the
/// shore of the map where the line was cast.
/// </summary>
sealed class BattleBackdrop : Component
{
    /// <summary>The clock's dawn and dusk, and the hours of glow before dusk and after dawn.</summary>
    const float Dawn = 6, Dusk = 18, EveningGlow = 1.5f, MorningGlow = 1;

    static readonly Color NightCloud = Color.Hex("#6E76A8"), RainCloud = Color.Hex("#A3ACBC"), NightRainCloud = Color.Hex("#5C6480");
    static readonly Color NightShade = Color.Hex("#0A1446"), GreyShade = Color.Hex("#34405A");
    static readonly Color NightRainSky = Color.Hex("#5A6584");

    public Image sky;
    public Sprite day, dusk, night, rainy, snowy;
    public SceneObject clouds;
    public SceneObject stars;
    public SceneObject shores;
    public Image shade;
    public SceneObject rain;
    public SceneObject snow;

    protected override void OnEnable()
    {
        var hour = TimeSystem.instance.Exists() ? TimeSystem.getTime() : 12;
        var map = Maps.instance.Exists() ? Maps.instance.GetCurrentMap()?.map ?? Types.Maps.MY_ISLAND : Types.Maps.MY_ISLAND;
        var weather = WeatherManager.instance.Exists() ? WeatherManager.instance.weather.GetValueOrDefault(map) : Types.Weather.SUNNY;
        Dress(hour, TimeSystem.instance.Exists() && TimeSystem.isNight(), weather, map);
    }

    void Dress(float hour, bool dark, Types.Weather weather, Types.Maps map)
    {
        var glowing = !dark && (hour >= Dusk - EveningGlow || hour < Dawn + MorningGlow);
        var grey = weather is Types.Weather.RAINING or Types.Weather.STORM or Types.Weather.CLOUDY or Types.Weather.SNOW;

        sky.Sprite = grey ? (weather == Types.Weather.SNOW ? snowy : rainy) : dark ? night : glowing ? dusk : day;
        sky.Color = grey && dark ? NightRainSky : Color.White;
        var cloud = dark ? (grey ? NightRainCloud : NightCloud) : grey ? RainCloud : Color.White;
        foreach (var puff in clouds.Children)
            puff.Tint(cloud);
        stars.SetActive(dark && !grey);

        shade.Owner.SetActive(dark || grey);
        shade.Color = dark ? NightShade.WithAlpha(grey ? 0.42f : 0.34f) : GreyShade.WithAlpha(0.16f);

        rain.SetActive(weather is Types.Weather.RAINING or Types.Weather.STORM);
        snow.SetActive(weather == Types.Weather.SNOW);

        var shore = shores.Find(map.ToString()) ?? shores.Find(nameof(Types.Maps.MY_ISLAND))!;
        foreach (var each in shores.Children)
            each.SetActive(each == shore);
    }
}
