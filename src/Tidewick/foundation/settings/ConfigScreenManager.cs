namespace Tidewick;

/// <summary>The settings screen: volumes, links and the entry of a recovery code.</summary>
public partial class ConfigScreenManager : SaveLoad
{
    const string MusicKey = "bgm_volume";
    const string EffectsKey = "sfx_volume";

    public SceneObject screen;

    /// <summary>The sliders' values are decibels.</summary>
    public Slider BGMSlider, SFXSlider;

    public static ConfigScreenManager instance => Instance.Find<ConfigScreenManager>(includeInactive: true);

    /// <summary>For the music of the first load, which starts before this screen exists.</summary>
    public static void ApplySavedMusicVolume() => Mixer.Set(Mixer.Music, SecurePrefs.getFloat(MusicKey, forceMain: true));

    public void Show()
    {
        screen.GetAllInChildren<LinkButton>(includeInactive: true).ForEach(link => link.Refresh());
        screen.SetActive(true);
    }

    public void Hide() => screen.SetActive(false);

    public void UpdateBGMSlider() => SetVolume(Types.AudioType.BGM, BGMSlider.Value);

    public void UpdateSFXSlider() => SetVolume(Types.AudioType.SFX, SFXSlider.Value);

    public void SetVolume(Types.AudioType audioType, float volume) =>
        Mixer.Set(audioType == Types.AudioType.BGM ? Mixer.Music : Mixer.Effects, volume);

    public void OpenURL(string url) => MsgInfoManager.instance.Ask("Default/community_redirect", go =>
    {
        if (go)
            App.OpenLink(url);
    });

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set(MusicKey, BGMSlider.Value);
        SecurePrefs.set(EffectsKey, SFXSlider.Value);
    });

    public override void load() => GuardLoad(() =>
    {
        // The player's own volumes also hold on a friend's island.
        BGMSlider.Value = SecurePrefs.getFloat(MusicKey, 0f, forceMain: true);
        SFXSlider.Value = SecurePrefs.getFloat(EffectsKey, 0f, forceMain: true);
        UpdateBGMSlider();
        UpdateSFXSlider();
    });

    protected override void OnCreate() => Instance.Set(this);
}
