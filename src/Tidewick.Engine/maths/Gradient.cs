/*
 * Finds the first later stop that the time does not pass and blends towards it from the one
 * before, holding the end colours outside.
 */
namespace Tidewick.Engine;

/// <summary>Colours blended between stops given in rising order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops) : Asset
{
    public Color Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (time <= stops[i].Time)
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Maths.InverseLerp(stops[i - 1].Time, stops[i].Time, time));
        }
        return stops[^1].Color;
    }
}
