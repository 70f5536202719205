/*
 * Gives a map its background sounds and what passes overhead. Add hangs one Ambience object on the
 * scene, with loops for sea, day and night beside the gulls and cloud shadows. Patter is separate,
 * because the sound of rain needs the particle system that it belongs to. The sources come from
 * Sound, and components such as DayNightSound and RainSound hold a reference to the source they
 * govern.
 */
namespace Tidewick.Scenes;

/// <summary>The sounds of sea, rain, day and night, and the gulls and clouds overhead.</summary>
static class Ambience
{
    /// <summary>
    /// On VIROVEDAD the day and the night source load the same wind at the same volume, so the
    /// place sounds alike at both times.
    /// </summary>
    public static void Add(MapScene map) => map.Scene.With(new SceneObject("Ambience",
        new SceneObject("Sea", Sound("sea_loop", 0.35f), new AudioSourceController()),
        Timed("Day", Sound(map.Kind == Types.Maps.VIROVEDAD ? "wind_loop" : "birds_loop", 0.4f), atNight: false),
        Timed("Night", Sound(map.Kind == Types.Maps.VIROVEDAD ? "wind_loop" : "night_loop", 0.4f), atNight: true),
        Props.Deferred(Gulls()),
        Props.Deferred(CloudShadows.Create())));

    public static SceneObject Patter(Particles rain)
    {
        // A looping source plays on creation, so the zero volume and the disabled state keep the
        // rain silent at first.
        var source = Sound("rain_loop", volume: 0);
        source.Enabled = false;
        return new SceneObject("Patter", source, new AudioSourceController(), new RainSound { audioSource = source, rain = rain });
    }

    /// <summary>
    /// Without loops the source neither repeats nor starts by itself, as the gull's cry requires.
    /// </summary>
    static AudioSource Sound(string name, float volume, bool loops = true) =>
        new() { Clip = AudioClip.Load("sounds/" + name), Volume = volume, Loop = loops, PlayOnCreate = loops };

    static SceneObject Timed(string name, AudioSource source, bool atNight) =>
        new(name, source, new AudioSourceController(), new DayNightSound { audioSource = source, activeOnNight = atNight });

    static SceneObject Gulls()
    {
        var cry = Sound("gull", 0.2f, loops: false);
        return new SceneObject("Gulls", cry, new AudioSourceController(), new SeagullController
        {
            seagulls = [Gull(0.8f), Gull(1)],
            audio = cry,
            audioChance = 0.3f,
            spawnSwarm = 6,
            spawnTime = 4,
            limitXNeg = -60, limitXPos = 60, limitYNeg = -30, limitYPos = 25,
        });
    }

    static Seagull Gull(float scale)
    {
        // Two wing beats of four poses, then four level poses as a glide: twelve frames in 1.5
        // seconds.
        string[] beat = ["up", "level", "down", "level", "up", "level", "down", "level", "level", "level", "level", "level"];
        var wings = new Animator
        {
            Clips = [new Clip("Gull", 1.5f).Looping().Frames("", [.. beat.Select(pose => Art.Get("world/gull-" + pose))])]
        };
        var gull = new Seagull { animator = [wings] };
        // The new object is not kept in a variable, as the returned component leads to it through
        // its owner.
        new SceneObject("Gull", gull,
            Props.Picture("Shadow", "avatar/shadow", SortingLayers.Shadow).Placed(0.6f, -3).Scaled(0.7f),
            Props.Picture("Bird", "world/gull-level", SortingLayers.Effects, 40).With(wings)).Scaled(scale).OnLayer(Layers.Ui);
        return gull;
    }
}
