/*
 * Loads the WeatherManager from the catalogue and gives it the particle systems for rain, snow,
 * blizzard and splashes. Falling builds the first three from one recipe and hangs them on the
 * camera's object, so they follow the view. None of the four plays when enabled, so each has to be
 * started.
 */
namespace Tidewick.Scenes;

/// <summary>The weather's rules, and the rain and snow that fall around the camera.</summary>
static class WeatherEffects
{
    static readonly Vector2 Sky = new(46, 28);

    public static void Add(MapScene map, MainCamera view)
    {
        var weather = map.AddManager(Content.Load<WeatherManager>("catalogues/world/weather.yaml"));
        // Rate times lifetime gives the load: about 234 drops at once here, 440 flakes in the snow
        // and 806 in the blizzard.
        weather.rain =
            [Falling(view, "Rain", "world/raindrop", rate: 520, seconds: 0.45f, size: 0.7f, speed: 15, direction: 260, spread: 0)];
        weather.snow =
            [Falling(view, "Snow", "world/snowflake", rate: 110, seconds: 4, size: 0.22f, speed: 1.6f, direction: 255, spread: 50)];
        weather.snowStorm =
            [Falling(view, "Blizzard", "world/snowflake", rate: 620, seconds: 1.3f, size: 0.26f, speed: 11, direction: 205, spread: 18)];
        // Must come after the rain is assigned, since it takes the first system of that list.
        map.Scene.With(Ambience.Patter(weather.rain[0]));
        new SceneObject("Splash", weather.splash = new Particles
        {
            Sprite = Art.Get("world/splash"), SortingLayer = SortingLayers.Shadow, WorldSpace = true, PlayOnEnable = false,
            Lifetime = 0.3f, StartSize = 0.18f, EndSize = 2.6f, FadeOut = 0.8f,
        }).OnLayer(Layers.Ui);
    }

    static Particles Falling(
        MainCamera view, string name, string art, float rate, float seconds, float size, float speed, float direction, float spread)
    {
        // WorldSpace lets particles already in the air keep their course when the camera moves on.
        var system = new Particles
        {
            Sprite = Art.Get(art), SortingLayer = SortingLayers.Effects, SortingOrder = 50, WorldSpace = true,
            PlayOnEnable = false, Area = Sky,
            Rate = rate, Lifetime = seconds, StartSize = size, StartSpeed = speed, Direction = direction, Spread = spread,
            FadeIn = 0.2f, FadeOut = 0.15f, Variation = 0.4f,
        };
        view.Owner.With(new SceneObject(name, system));
        return system;
    }
}
