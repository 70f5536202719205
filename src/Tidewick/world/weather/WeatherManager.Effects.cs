/*
 * Turns the stored weather into what the player sees. ShowCurrentWeather starts and stops the
 * particle systems for the current map, hides them if the avatar is indoors and refreshes the
 * penalty labels. In each late update, raindrops about to end in view may leave a splash.
 */
namespace Tidewick;

public sealed partial class WeatherManager
{
    const string BlizzardOverFlag = "Fim da Nevasca Intensa";
    const float SplashLeadSeconds = 0.02f;
    const float SplashShare = 0.5f;

    public Particles[] rain = [];
    public Particles[] snow = [];
    public Particles[] snowStorm = [];
    public Particles splash;

    Particles? splashes;

    /// <summary>
    /// Decides which kind of snow falls: on VIROVEDAD the blizzard replaces the plain snow until
    /// the world flag is set.
    /// </summary>
    static bool InBlizzard => CurrentMap == Types.Maps.VIROVEDAD && !WorldChange.IsSet(BlizzardOverFlag);

    public void ShowCurrentWeather()
    {
        var snowing = CurrentWeather == Types.Weather.SNOW;
        var blizzard = snowing && InBlizzard;
        SetPlaying(rain, CurrentWeather == Types.Weather.RAINING);
        SetPlaying(snow, snowing && !blizzard);
        SetPlaying(snowStorm, blizzard);

        // A map's effects are new at each load, while the avatar may still stand in the room it was saved in.
        if (Player.instance.Exists())
            Shelter(Player.instance.IsIndoors);
        UpdateDebuffText();
    }

    /// <summary>Hides rain, snow and the blizzard from the camera indoors, where the room fills the view.</summary>
    public void Shelter(bool indoors)
    {
        // Only the layer changes and the systems play on, so code that asks IsPlaying, as
        // RainSound does, still finds rain indoors.
        foreach (var system in rain.Concat(snow).Concat(snowStorm))
            system.Owner.Layer = indoors ? Layers.Hidden : Layers.Default;
    }

    public void UpdateDebuffText()
    {
        var avatar = Player.instance;
        if (!avatar.Exists())
            return;

        ShowPenalty(avatar.debuffText, Types.Weather.RAINING, static () => Rods.GetRod().isHarpoon);
        ShowPenalty(avatar.debuffTextSnow, Types.Weather.SNOW, EffectAttrs.EquippedColdPosition);
    }

    protected override void OnLateUpdate()
    {
        // Splashes come from the drops of the first rain system only; an empty array fails the
        // pattern and ends here.
        if (lockRain || rain is not [{ IsPlaying: true } drops, ..] || !Player.instance.Exists() || !Player.instance.IsOutdoors)
            return;

        var view = MainCamera.instance.camera.View;
        foreach (var drop in drops.Live)
        {
            // At 60 frames a second a drop qualifies with about 0.017 + 0.02 = 0.037 seconds left.
            // The dice come last, so only drops ending in view are rolled for, and half of the
            // rolls splash.
            if (drop.Remaining <= Clock.Delta + SplashLeadSeconds && view.Contains(drop.Position.XZ()) && Dice.Value >= SplashShare)
                SplashAt(drop.Position);
        }
    }

    /// <summary>One copy of the template emits them all, since there are hundreds a second.</summary>
    void SplashAt(Vector3 place)
    {
        if (!splashes.Exists())
            splashes = Stage.Copy(splash);
        splashes.Owner.Position = place;
        splashes.Emit(1);
    }

    static void SetPlaying(Particles[] systems, bool playing)
    {
        // Systems already in the wanted state are skipped, so refreshing the weather does not
        // restart a running shower.
        foreach (var system in systems.Where(system => system.IsPlaying != playing))
        {
            if (playing)
                system.Play();
            else
                system.Stop();
        }
    }

    void ShowPenalty(Label label, Types.Weather cause, Func<bool> isProtected)
    {
        var avatar = Player.instance;
        // An avatar that is neither indoors nor outdoors leaves the label as it was, provided the
        // weather matches.
        if (CurrentWeather != cause || avatar.IsIndoors)
            label.Owner.SetActive(false);
        else if (avatar.IsOutdoors)
            label.Owner.SetActive(!isProtected());
    }
}
