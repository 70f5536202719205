namespace Tidewick;

/// <summary>The weather over the map being fished.</summary>
static class FishingWeather
{
    public static Types.Weather Current => WeatherManager.instance.weather.GetValueOrDefault(Maps.instance.GetCurrentMap()!.map);
}
