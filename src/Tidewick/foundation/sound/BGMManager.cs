namespace Tidewick;

/// <summary>Plays the music, cross-fading from one track to the next. A request made during a fade is dropped.</summary>
public class BGMManager : Component
{
    public AudioSource? currentSound;
    public bool fading;

    public static BGMManager instance => Instance.Find<BGMManager>(includeInactive: true);

    /// <summary>Plays the current map's music. The fade's "speed" is its length in real seconds.</summary>
    public void PlayMapMusic(float fadeSpeed)
    {
        if (Maps.instance.Exists() && Maps.instance.GetCurrentMap() is { } map && map.Exists())
            Play(MusicOf(map), fadeSpeed);
    }

    /// <summary>
    /// Plays a named track or, when no sound has that name, the music of the map that has it.
    /// A map without music of its own is a silent one, so its music ends the track that was playing.
    /// </summary>
    public void PlayMapMusic(string mapName, float fadeSpeed)
    {
        var track = SoundManager.instance.Exists() ? SoundManager.instance.AudioSources(mapName) : null;
        if (track.Exists())
            Play(track, fadeSpeed);
        else if (Maps.instance.Exists() && Maps.instance.GetMapSettings(mapName) is { } map && map.Exists())
            Play(MusicOf(map), fadeSpeed);
    }

    protected override void OnCreate() => Instance.Set(this);

    static AudioSource? MusicOf(MapSettings map) => map.MapBGM is { } music ? music.Get<AudioSource>() : null;

    void Play(AudioSource? template, float seconds)
    {
        if (fading)
            return;
        AudioSource? next = null;
        if (template.Exists())
        {
            next = Stage.Copy(template);
            next.Owner.KeepAcrossLoads();
        }
        StartRoutine(CrossFade(currentSound, next, seconds));
    }

    IEnumerator<Wait> CrossFade(AudioSource? old, AudioSource? next, float seconds)
    {
        fading = true;
        if (next.Exists())
        {
            var oldVolume = old.Exists() ? old.Volume : 0;
            var nextVolume = next.Volume;
            next.Play();
            for (var position = 0f; position < 1; position += Clock.UnscaledDelta / seconds)
            {
                next.Volume = nextVolume * position;
                if (old.Exists())
                    old.Volume = oldVolume * (1 - position);
                yield return Wait.Frame;
            }
            next.Volume = nextVolume;
        }
        if (old.Exists())
            old.Owner.Destroy();
        currentSound = next;
        fading = false;
    }
}
