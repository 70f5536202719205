/*
 * Each marked tour drives a Playthrough through the game, tapping controls by name or setting game
 * state directly, and has the Gallery shoot the stages worth seeing. Steps depend on their order,
 * since a tap needs the screen that the step before it left open, and the waits give the game time
 * to show a change before the shot. The two internal helpers take a place name, which prefixes
 * their shots so that different places can share them.
 */
namespace Tidewick.Playtest;

/// <summary>The avatar's screens, the world map, work in the woods, and the island by night and in bad weather.</summary>
static class WorldTours
{
    [GalleryTour(FromLogo = true)]
    static void Naming(Playthrough play, Gallery gallery)
    {
        play.UntilNameScreen();
        play.Tap("FemaleCard");
        play.Wait(0.3f);
        gallery.Shot("name-screen");
        play.Tap("Confirm");
        // The notice is found by its translated text and must go before the name field can be
        // used.
        play.DismissNotice(Localisation.Translate("you_selected_the_characters_name"));
        play.See("NameField");
        play.Type("Marlo");
        gallery.Shot("name-typing");
        play.Tap("Done");
        play.Wait(3);
        gallery.Shot("name-question");
    }

    [GalleryTour]
    static void Profile(Playthrough play, Gallery gallery)
    {
        // Set before the screen opens, so that it is built with each skin already owned.
        Skins.instance.skins.ForEach(skin => skin.hasSkin = true);
        play.OpenPastAdvert("Avatar", "Female");
        gallery.Shot("avatar-screen");
    }

    [GalleryTour]
    static void WorldMap(Playthrough play, Gallery gallery)
    {
        play.ReachLevel(3);
        play.OpenPastAdvert("Map", "my-island");
        gallery.Shot("world-map");
        play.Tap("virovedad");
        play.Wait(3);
        gallery.Shot("world-map-locked");
        play.DismissNotice(Localisation.Translate("cant_travel_pt1"));
        play.Tap("south-paradise");
        play.Wait(1);
        gallery.Shot("travel-panel");
        // Lowered only after the travel panel has had its own shot. The first attempt's window is
        // closed, and the shot shows what a second attempt brings up.
        Player.instance.SetEnergy(2);
        play.Tap("SetSail");
        play.Wait(0.5f);
        play.Tap("Close");
        play.Tap("SetSail");
        play.Wait(0.5f);
        gallery.Shot("travel-without-energy");
    }

    [GalleryTour]
    static void Woodcutting(Playthrough play, Gallery gallery)
    {
        play.SailTo("SouthParadise");
        var tree = play.NearestThing("Palm").Get<ProgressiveAction>();
        play.Approach(tree.Owner);
        // Resistance below its full value means that a blow has landed, however long the walk
        // took.
        play.Until(() => tree.currentResistence < tree.resistence, "the first hit");
        play.Wait(0.1f);
        gallery.Shot("chopping");
        play.Until(() => !tree.Exists(), "the tree to fall");
        play.Wait(0.2f);
        gallery.Shot("drops");
    }

    [GalleryTour]
    static void Angling(Playthrough play, Gallery gallery)
    {
        play.StandOnShore();
        // A cell 2 units away is passed over even if it can be cast to.
        play.TapWorld(play.FindWater(cell =>
            Player.instance.CanCastTo(cell) && Vector3.Distance(cell, Player.instance.Owner.Position) > 2.2f));
        play.Wait(2);
        gallery.Shot("casting");
    }

    [GalleryTour]
    static void FoulWeather(Playthrough play, Gallery gallery)
    {
        play.SailTo("Barracuda");
        play.StandNear(Stage.First<StaticCar>()!.Owner.Position + new Vector3(10, 0, -2));
        WeatherManager.instance.SetWeather(Types.Weather.RAINING);
        TimeSystem.instance.SetTime(21);
        play.Wait(3);
        gallery.Shot("barracuda-rainy-night");
        play.SailTo("Virovedad");
        // Noon replaces the 21 hours set for the night shot.
        TimeSystem.instance.SetTime(12);
        WeatherManager.instance.SetWeather(Types.Weather.SNOW);
        play.Wait(2);
        gallery.Shot("virovedad-blizzard");
    }

    [GalleryTour]
    static void Skies(Playthrough play, Gallery gallery)
    {
        play.StandNear(Stage.FindWithTag(WorldTags.StartPos)!.Position);
        UnderEverySky(play, gallery, "island");
    }

    /// <summary>
    /// Each round sets both hour and weather, so none inherits from the last; the caller is left
    /// with snow at noon.
    /// </summary>
    internal static void UnderEverySky(Playthrough play, Gallery gallery, string place)
    {
        foreach (var (name, hour, weather) in (ValueTuple<string, int, Types.Weather>[])
            [("dusk", 18, Types.Weather.SUNNY), ("night", 23, Types.Weather.SUNNY), ("rain", 12, Types.Weather.RAINING),
                ("snow", 12, Types.Weather.SNOW)])
        {
            TimeSystem.instance.SetTime(hour);
            WeatherManager.instance.SetWeather(weather);
            play.Wait(3);
            gallery.Shot($"{place}-{name}");
        }
    }

    /// <summary>The whole map at once, as no player sees it.</summary>
    internal static void FromAbove(Playthrough play, Gallery gallery, string place, float size = 22)
    {
        MainCamera.instance.newOrthographicSize = size;
        play.Wait(1.5f);
        gallery.Shot($"{place}-from-above");
        // Returns to the outdoor size, not to whatever size the caller had.
        MainCamera.instance.newOrthographicSize = MainCamera.OutdoorSize;
        play.Wait(1.5f);
    }
}
