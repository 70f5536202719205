namespace Tidewick;

/// <summary>Plays sound effects by name, and pauses everything that sounds for adverts and loss of focus.</summary>
public class SoundManager : Component
{
    const float PitchSpread = 0.5f;

    /// <summary>Paths of audio templates. A sound's name is the last segment of its path.</summary>
    public List<string> audioSourcesPaths = [];

    [NotCopied] public Dictionary<string, string> audios = [];
    [NotCopied] public List<AudioSourceController> allAudios = [];

    /// <summary>Copies that <see cref="PlayOnce"/> made and that have played out, by their template, to play again.</summary>
    [NotCopied] readonly Dictionary<AudioSource, Stack<AudioSource>> resting = [];

    /// <summary>Copies that <see cref="PlayOnce"/> started, with their templates.</summary>
    [NotCopied] readonly List<(AudioSource Sound, AudioSource Template)> sounding = [];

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

    /// <summary>
    /// As <see cref="PlayAudio"/>, for a sound whose object nobody keeps, such as a footstep: a copy that has played out rests,
    /// and plays again the next time, rather than a new copy being made for every step and destroyed after it.
    /// </summary>
    public static void PlayOnce(string? soundName, SceneObject? pos = null, bool randomPitch = false)
    {
        var manager = instance.OrNull();
        var template = manager?.AudioSources(soundName);
        var effects = AreaEffectManager.instance;
        if (manager is null || !template.Exists() || template.Loop || !effects.Exists() || !effects.parent.Exists())
        {
            PlayAudio(soundName, pos, randomPitch);
            return;
        }
        try
        {
            if (manager.Rested(template, effects.parent) is not { } sound)
            {
                sound = PlayAudio(soundName, pos, randomPitch)?.TryGet<AudioSource>();
                if (sound is not null)
                {
                    sound.DestroyWhenDone = false;
                    manager.sounding.Add((sound, template));
                }
                return;
            }
            sound.Pitch = template.Pitch + (randomPitch ? Dice.Range(-PitchSpread, PitchSpread) : 0);
            sound.Spatial = template.Spatial && pos.Exists();
            sound.Owner.Position = pos.Exists() ? pos.Position : Vector3.Zero;
            sound.Owner.SetActive(true);
            manager.sounding.Add((sound, template));
        }
        catch (Exception fault)
        {
            Log.Caught(fault, $"playing the sound {soundName}");
        }
    }

    AudioSource? Rested(AudioSource template, SceneObject parent)
    {
        if (!resting.TryGetValue(template, out var copies))
            return null;
        while (copies.TryPop(out var copy))
        {
            // One left under an earlier map's effects went with that map.
            if (copy.Exists() && copy.Owner.Parent == parent)
                return copy;
        }
        return null;
    }

    /// <summary>Puts to rest what <see cref="PlayOnce"/> started and has played out, as the copy would otherwise be destroyed.</summary>
    protected override void OnUpdate()
    {
        for (var index = sounding.Count - 1; index >= 0; index--)
        {
            var (sound, template) = sounding[index];
            if (sound.Exists() && !sound.HasPlayedOut)
                continue;
            sounding.RemoveAt(index);
            if (!sound.Exists())
                continue;
            sound.Owner.SetActive(false);
            if (!resting.TryGetValue(template, out var copies))
                resting[template] = copies = new Stack<AudioSource>();
            copies.Push(sound);
        }
    }

    /// <summary>
    /// Lets go of the copies that rested under the last map's effects: they went with that map, and a destroyed copy still
    /// holds its parent, and through it every object of that map, until the same sound happens to be played again.
    /// </summary>
    protected override void OnSceneLoaded(string sceneName)
    {
        foreach (var copies in resting.Values)
        {
            if (copies.All(copy => copy.Exists()))
                continue;
            var living = copies.Where(copy => copy.Exists()).Reverse().ToArray();
            copies.Clear();
            foreach (var copy in living)
                copies.Push(copy);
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
