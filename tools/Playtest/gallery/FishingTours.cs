/*
 * Takes the gallery's pictures of fishing: casts, battles, the fish book, spell cards and special
 * spots. Gallery.Walk finds each tour by its attribute and gives it a fresh playthrough from after
 * the tutorial, so no tour relies on another. A tour sets up the game through its managers or by
 * taps, lets time run until the wanted moment, and calls Shot. The waits choose what a picture
 * shows, so changing one can change the picture.
 */
namespace Tidewick.Playtest;

/// <summary>The battle, the fish book, the cards and the special spots.</summary>
static class FishingTours
{
    /// <summary>
    /// Follows one catch from the cast to the screen for a new fish, with a shot at each stage.
    /// </summary>
    [GalleryTour]
    static void FirstCatch(Playthrough play, Gallery gallery)
    {
        // Set before the cast, so that the tour does not depend on a random fish.
        Global.instance.forceFish = "anchovy";
        play.TapNearestWater();
        play.Wait(2);
        gallery.Shot("cast");
        play.UntilBite();
        play.Wait(0.4f);
        gallery.Shot("battle-intro");
        play.Wait(1.5f);
        gallery.Shot("battle-first");
        // Adds to the battle value directly in place of playing the fight out, so the win comes at
        // a known time.
        FishCatchManager.instance.battleValue.addValue(100);
        play.Wait(0.6f);
        gallery.Shot("battle-won");
        play.Wait(1.6f);
        gallery.Shot("new-fish");
    }

    /// <summary>Casts from the head of the home pier at the water's edge by the beach.</summary>
    [GalleryTour]
    static void PierHead(Playthrough play, Gallery gallery)
    {
        play.StandNear(new Vector3(16, 0, -3));
        // Offsets from the stand at 16, -3 are about 2.7 units for the first target and 2.1 for
        // the second, on either side of the pier head.
        foreach (var (name, x, z) in new[] { ("pier-cast-beach", 13.4f, -2.4f), ("pier-cast-shore", 14.4f, -4.4f) })
        {
            play.TapWorld(new Vector3(x, 0, z));
            play.Wait(1.6f);
            gallery.Shot(name);
            // A tap on the avatar's own position calls the cast off. The wait below makes sure
            // that it has ended before the next target is tapped.
            play.TapWorld(Player.instance.Owner.Position);
            play.Until(() => !Fishing.instance.isFishing, "the cast to be called off", 3);
        }
    }

    /// <summary>
    /// Plays two battles in one game: the first is given up after a push, the second is left to be
    /// lost.
    /// </summary>
    [GalleryTour]
    static void GreatBattles(Playthrough play, Gallery gallery)
    {
        var battle = FishCatchManager.instance;
        Rods.GetRod("glacier_rod")!.Equip();
        play.LearnSpells(Types.Effect.STRENGTH, Types.Effect.EXAUST, Types.Effect.FREEZE, Types.Effect.SILENCE);
        play.Hook("sunveil_monarch", level: 1);
        play.Tap("Decline");
        play.Wait(1.2f);
        play.Tap("Spell1");
        play.Tap("Spell2");
        // The bars are compared as fractions: 0.9 against 0.45 is a lead of 0.45 and passes, 0.9
        // against 0.5 does not. Push is tapped only after that.
        play.Until(() => battle.player.myBar.getNormalized() - battle.fish.myBar.getNormalized() > 0.4f, "a good lead");
        play.Tap("Push");
        play.Wait(0.2f);
        gallery.Shot("battle-push");
        play.Tap("GiveUp");
        play.Wait(1);

        // Hour and weather are set before the hook, since the backdrop follows the world outside.
        TimeSystem.setToNight();
        WeatherManager.instance.SetWeather(Types.Weather.RAINING);
        Rods.GetRod("harpoon")!.Equip();
        play.Hook("inkwell");
        play.Wait(2);
        play.Tap("Spell4");
        play.Tap("Spell3");
        play.Wait(0.4f);
        gallery.Shot("battle-boss-at-night");
        // After its two spells the player does nothing more, so the fight runs on to its end by
        // itself.
        play.Until(() => battle.ending, "the kraken to win");
        play.Wait(0.5f);
        gallery.Shot("battle-lost");
    }

    /// <summary>
    /// The battle's backdrop follows the map, the hour and the weather of the world outside; a duel's scoreboard stays clear
    /// of each map's shore.
    /// </summary>
    [GalleryTour]
    static void BattleSkies(Playthrough play, Gallery gallery)
    {
        Rods.GetRod("glacier_rod")!.Equip();
        foreach (var (scene, hour, weather, shot) in new[]
        {
            ("MyIsland", 17.2f, Types.Weather.SUNNY, "battle-home-at-dusk"),
            ("Barracuda", 22f, Types.Weather.RAINING, "battle-barracuda-rain-at-night"),
            ("Virovedad", 11f, Types.Weather.SNOW, "battle-virovedad-snow"),
            ("SouthParadise", 2f, Types.Weather.SUNNY, "battle-south-paradise-at-night"),
        })
        {
            // Each row brings its own map, hour and weather. The battle is given up and the
            // challenge ended before the next row, so that no duel carries over.
            play.HookInDuel(scene, hour, weather);
            play.Wait(2);
            gallery.Shot(shot);
            play.Tap("GiveUp");
            play.Wait(1.5f);
            ChallengeManager.instance.EndChallenge();
        }
    }

    [GalleryTour]
    static void FishBook(Playthrough play, Gallery gallery)
    {
        // Leaves out the fish at 2, 6, 10 and so on, so that the book has both caught and missing
        // entries. The level runs through its range as the index grows.
        foreach (var (index, fish) in Fishs.instance.fishs.Index().Where(entry => entry.Index % 4 != 2))
            play.GiveFish(fish.name, level: index % Fish.LevelCount);
        play.Give("Ammonite");
        play.Give("SunMask");
        play.Wait(6);
        play.Tap("Album");
        foreach (var tab in new[] { "Bronze", "Silver", "Legendary", "Boss", "Relic" })
        {
            // Bronze taps BronzeTab and is saved as book-bronze, so a new tab needs only its name
            // in the list above.
            play.Tap(tab + "Tab");
            play.Wait(0.5f);
            gallery.Shot("book-" + tab.ToLowerInvariant());
        }
        play.Tap("Close");
        play.OpenPouch("Fish");
        gallery.Shot("fish-cards");
        play.Tap("PouchClose");
        // Opens the map of another area directly, with no journey there.
        AreaMapManager.instance.Show(Types.Maps.SOUTH_PARADISE);
        play.Wait(0.6f);
        gallery.Shot("area-map");
    }

    [GalleryTour]
    static void SpellCards(Playthrough play, Gallery gallery)
    {
        // The level is written straight to its field, so the spells are brought up to date by hand
        // before any is learnt.
        LevelManager.instance.level = 6;
        EffectAttrs.instance.UpdateSpells();
        play.LearnSpells(Types.Effect.STRENGTH, Types.Effect.EXAUST);
        EffectAttrs.GetSpell(Types.Effect.EXAUST)!.UpgradeSpell();
        play.OpenPouch("PouchTabSpells");
        gallery.Shot("spell-cards");
        // Puts the pointer over the middle of the window first, so that the scroll acts on the
        // cards there.
        play.MoveTo(Sight.Window.Center);
        play.Scroll(-30);
        play.Wait(1);
        gallery.Shot("spell-cards-locked");
    }

    [GalleryTour]
    static void FishingSpots(Playthrough play, Gallery gallery)
    {
        play.SailTo("SouthParadise");
        play.CloseCalendar();
        play.Give("WormBait").Use(null);
        play.Give("LegendaryBait").Use(null);
        var boss = BossManager.instance.bosses[0].Owner.Position;
        play.StandNear(boss);
        play.Until(() => LegendaryManager.instance.legendaries.Count > 0, "a legendary fish");
        // Moves the legendary fish to 5 along x and -2 along z from the boss, so that one picture
        // holds both spots.
        LegendaryManager.instance.legendaries[0].Owner.Position = boss + new Vector3(5, 0, -2);
        var rival = play.Character("Nico").Owner.Get<NpcController>().anim;
        ChallengeManager.instance.StartChallenge(new Challenge { challengeCountToFinish = 3, enemyGraphic = rival });
        // One point of the three needed gives the scoreboard something to show and leaves the duel
        // running.
        ChallengeManager.instance.AddPoint(player: true);
        play.Wait(2.4f);
        gallery.Shot("boss-legendary-spot-baits-and-duel");
    }
}
