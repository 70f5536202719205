/*
 * Moves by direction times power times frame time, so the drift keeps its pace at any frame rate.
 */
namespace Tidewick;

/// <summary>Drifts with the wind.</summary>
public class MoveToWindDirection : Component
{
    protected override void OnUpdate()
    {
        var weather = WeatherManager.instance;
        if (weather.Exists())
            Owner.Position += weather.windDirection * weather.directionPower * Clock.Delta;
    }
}
