namespace Tidewick;

/// <summary>Lists its source with <see cref="SoundManager"/>, so that it pauses with all the others.</summary>
public class AudioSourceController : Component
{
    public AudioSource? audioSource;

    protected override void OnEnable() => Register();

    protected override void OnStart() => Register();

    protected override void OnDestroy()
    {
        if (SoundManager.instance.Exists())
            SoundManager.instance.allAudios.Remove(this);
    }

    void Register()
    {
        if (!audioSource.Exists())
            audioSource = Owner.TryGet<AudioSource>();
        var sounds = SoundManager.instance;
        if (sounds.Exists() && !sounds.allAudios.Contains(this))
            sounds.allAudios.Add(this);
    }
}
