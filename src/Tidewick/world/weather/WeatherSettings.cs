namespace Tidewick;

/// <summary>One weather rule: where a weather may come, and its chances per roll to start and to end.</summary>
public sealed class WeatherSettings
{
    public Types.Weather weather;
    public List<Types.Maps> maps = [];
    public float chanceToStart;
    public float chanceToEnd;
}
