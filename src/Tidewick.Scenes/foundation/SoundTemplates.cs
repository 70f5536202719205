namespace Tidewick.Scenes;

/// <summary>Makes a template of every score. A sound plays as soon as it is copied, and music when it is told to.</summary>
static class SoundTemplates
{
    /// <summary>Music that belongs to no map is asked for by name, so it is in the sound table too.</summary>
    const string NamedTrackPrefix = "Music/music_";

    public static void Register()
    {
        foreach (string clip in AudioClip.PathsIn("sounds"))
            Assets.AddTemplate(TemplatePath(clip), () => Source(clip, Mixer.Effects));
        foreach (string clip in AudioClip.PathsIn("music"))
            Assets.AddTemplate(TemplatePath(clip), () => Source(clip, Mixer.Music));
    }

    public static List<string> Paths() =>
    [
        .. AudioClip.PathsIn("sounds").Select(TemplatePath),
        .. AudioClip.PathsIn("music").Select(TemplatePath).Where(path => path.StartsWith(NamedTrackPrefix, StringComparison.Ordinal)),
    ];

    static string TemplatePath(string clip) => char.ToUpperInvariant(clip[0]) + clip[1..];

    static SceneObject Source(string path, string bus)
    {
        var clip = AudioClip.Load(path)!;
        bool isEffect = bus == Mixer.Effects;
        var source = new AudioSource
        {
            Clip = clip, Bus = bus, Loop = clip.Score.Loops, PlayOnCreate = isEffect, DestroyWhenDone = true,
            Spatial = isEffect && !clip.Score.Loops,
        };
        return new SceneObject(clip.Name, source, new AudioSourceController());
    }
}
