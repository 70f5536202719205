namespace Tidewick;

/// <summary>Plays sound effects by name, and pauses everything that sounds for adverts and loss of focus.</summary>
public class SoundManager : Component
{
    const float PitchSpread = 0.5f;

    /// <summary>Paths of audio templates. A sound's name is the last segment of its path.</summary>
    public List<string> audioSourcesPaths = [];

    [NotCopied] public Dictionary<string, string> audios = [];
    [NotCopied] public List<AudioSourceController> allAudios = [];

    public static SoundManager instance => Instance.Get<SoundManager>();

    /// <summary>
    /// Returns the sounding object, or null for a name that is not in the table. A sound that cannot be made is
    /// not worth stopping its caller for, so it plays nothing either.
    /// </summary>
    public static SceneObject? PlayAudio(string? soundName, SceneObject? pos = null, bool randomPitch = false)
    {
        try
        {
            var effects = AreaEffectManager.instance;
            var template = instance.Exists() ? instance.AudioSources(soundName) : null;
            if (!template.Exists() || !effects.Exists() || !effects.parent.Exists())
                return null;

            var sound = Stage.Copy(template, effects.parent);
            if (randomPitch)
                sound.Pitch += Dice.Range(-PitchSpread, PitchSpread);
            sound.Spatial &= pos.Exists();
            sound.Owner.Position = pos.Exists() ? pos.Position : Vector3.Zero;
            return sound.Owner;
        }
        catch (Exception fault)
        {
            Log.Caught(fault, $"playing the sound {soundName}");
            return null;
        }
    }

    public AudioSource? AudioSources(string? soundName) =>
        soundName != null && audios.TryGetValue(soundName, out var path) && Assets.Template(path) is { } template
            ? template.Get<AudioSource>()
            : null;

    public void PauseAllAudios(bool isPaused)
    {
        foreach (var controller in allAudios)
        {
            if (!controller.Exists() || !controller.audioSource.Exists())
                continue;
            if (isPaused)
                controller.audioSource.Pause();
            else
                controller.audioSource.Resume();
        }
    }

    protected override void OnCreate()
    {
        Instance.Set(this);
        foreach (var path in audioSourcesPaths)
            audios.Add(path[(path.LastIndexOf('/') + 1)..], path);
    }
}
