/*
 * Plays fishing through the screen: casting, fighting, selling the catch, changing rods and
 * spells, and browsing the fish book and charts. Most tests hook a named fish through the
 * Playthrough helpers, act by tapping, and then compare what is on screen with the state in the
 * game's managers. Some set levels, money, hour or weather directly, so that the part under test
 * is reached without playing up to it. The layout tests measure drawn boxes with Ink and Sight
 * instead of reading values. The managers are static instances, so each test begins its own
 * Playthrough and disposes of it at the end.
 */
namespace Tidewick.Tests;

/// <summary>From the tap on water to the fish in the pouch.</summary>
public sealed class FishingJourneys
{
    static FishCatchManager Battle => FishCatchManager.instance;

    /// <summary>
    /// The size is read from the battle before the restart, since the record loaded afterwards is
    /// compared with it to four decimals, and the pouch must show the same size in metres.
    /// </summary>
    [Fact]
    public void A_first_catch_keeps_its_records_over_a_restart()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        Global.instance.forceFish = "anchovy";
        var energy = Player.instance.curEnergy;
        play.TapNearestWater();
        // The card stays open so that the "New fish!" text can be checked before it is dismissed.
        play.WinBattle(dismissCard: false);
        var size = Battle.currentFish!.size;
        play.See("New fish!");
        play.DismissNewFish();
        Assert.False(play.Sees("New fish!"));
        Assert.Equal(energy - Player.instance.fishingEnergyCost, Player.instance.curEnergy, tolerance: 0.5f);

        play.Restart();

        var anchovy = Fishs.GetFish("anchovy")!;
        Assert.Equal((true, 1, 1, 1), (anchovy.know, anchovy.quantity, anchovy.encounters, anchovy.wins));
        Assert.Equal(size, anchovy.sizeRecord, precision: 4);
        play.OpenPouch("Fish");
        play.See(FishText.Metres(size));
    }

    /// <summary>
    /// Follows three endings of a cast, then a tap where there is no water. The two sardine battles
    /// add up in the records: two encounters, one loss, one surrender and none in the pouch.
    /// </summary>
    [Fact]
    public void A_cast_can_be_cancelled_and_a_battle_lost_or_given_up()
    {
        using var play = Playthrough.AfterTutorial();
        var water = play.TapNearestWater();
        play.Wait(1.5f);
        // A second tap on the same water, while the line is out and nothing has bitten, takes the
        // cast back. The pouch button answering again shows that the controls have returned.
        play.TapWorld(water);
        Assert.False(Fishing.instance.isFishing);
        Assert.True(play.CanTap("Pouch"));

        play.Hook("sardine");
        play.LoseBattle();
        play.Hook("sardine");
        // The second battle must start clean: the ending text of the lost one is gone, and the
        // line, which that ending may have hidden, is drawn.
        play.Wait(1.2f);
        Assert.False(play.Sees("It got away..."), "the last battle's ending is gone");
        Assert.True(Sight.Graphics().Any(graphic => graphic.Owner.Name == "Line"), "the line is drawn again");
        play.Tap("GiveUp");
        play.TapAt(play.Reach("GiveUp"));
        play.UntilBattleCloses();
        var sardine = Fishs.GetFish("sardine")!;
        Assert.Equal((2, 1, 1, 0), (sardine.encounters, sardine.loses, sardine.giveUps, sardine.quantity));
        // The clock must be back at normal speed once the battles have closed, or the rest of the
        // game would run at the wrong pace.
        Assert.Equal(1, Clock.Scale);

        // Removes the tile under the earlier cast, so that the same tap now meets no water. World
        // X and Z become the tile's first two coordinates, and the casts drop the fraction.
        TilemapLayerArea.instance.tilemap.SetTile(new Int3((int)water.X, (int)water.Z, 0), null);
        play.TapWorld(water);
        play.Wait(0.5f);
        Assert.False(Fishing.instance.isFishing);
    }

    [Fact]
    public void A_double_click_on_give_up_does_not_open_the_profile_that_lies_beneath()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.Hook("sardine");
        play.Wait(1);
        var giveUp = play.Reach("GiveUp");
        play.TapAt(giveUp);
        // A second click as the fight fades, and one just after it has gone.
        foreach (var frames in new[] { 12, 18 })
        {
            play.Step(frames);
            play.TapAt(giveUp);
        }
        play.Wait(2);
        Assert.False(play.Sees("AvatarScreen"), "the profile opened under the give-up button");
        Assert.True(play.CanTap("Avatar"), "the portrait takes no click once the moment has passed");
    }

    /// <summary>
    /// Sets the limits by hand to the awkward cases: five apart, one apart, one apart at the top of
    /// the scale where 100 needs three digits, and far apart. The lower number must end strictly
    /// left of where the upper one begins, and both must stay inside the window.
    /// </summary>
    [Fact]
    public void A_bars_two_limits_keep_their_numbers_apart_however_close_they_come()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.Hook("sardine");
        var bar = Battle.fish.myBar;
        foreach (var (low, high) in new[] { (37f, 42f), (41f, 42f), (99f, 100f), (5f, 60f) })
        {
            (bar.minValue, bar.maxValue) = (low, high);
            // Gives the labels time to reach their new places before they are measured.
            play.Wait(1);
            var (lower, upper) = (Ink(bar.minText), Ink(bar.maxText));
            Assert.True(lower.Max.X < upper.Min.X, $"{low} and {high} are written into each other");
            Assert.True(Sight.Window.Contains(lower.Min) && Sight.Window.Contains(upper.Max), $"{low} and {high} leave the window");
        }
    }

    /// <summary>A push's number flies up to the tug marker while the word that grades the push still shows.</summary>
    [Fact]
    public void A_pushs_number_never_flies_over_the_word_that_grades_it()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        Rods.GetRod("harpoon")!.Equip();
        play.Hook("inkwell");
        play.Wait(2);
        var seen = new HashSet<string>();
        // The differing delays let the pushes land at different moments, so that they earn
        // different grades. The count at the end requires at least two, since a single word would
        // leave the other grades' layouts untested.
        foreach (float delay in new[] { 0f, 0.3f, 0.6f, 0.15f, 0.45f })
        {
            play.Until(() => !Battle.atkCooldown, "the push to be ready", 5);
            play.Wait(delay);
            play.Tap("Push");
            // Checks 60 single frames after each push, because the number moves and an overlap may
            // last only a few of them.
            for (int frame = 0; frame < 60; frame++)
            {
                play.Step();
                var grades = Floating("Grades").ToList();
                var numbers = Floating("HitNumbers").ToList();
                seen.UnionWith(grades.Select(Sight.PlainText));
                // Pairs each visible grade with each visible number; a frame that lacks either
                // gives no pairs and passes.
                foreach (var (grade, number) in grades.SelectMany(grade => numbers.Select(number => (grade, number))))
                {
                    // An overlap counts only if it exceeds 2 in both directions: 10 by 1.5 passes,
                    // 3 by 3 fails.
                    var both = Ink(grade).Intersect(Ink(number));
                    Assert.False(both.Size.X > 2 && both.Size.Y > 2,
                        $"'{Sight.PlainText(number)}' is over '{Sight.PlainText(grade)}' {frame} frames after the push");
                }
            }
        }
        Assert.True(seen.Count >= 2, $"the pushes were graded only {string.Join(", ", seen)}");

        // Finds labels by the name of their grandparent in the scene, not of their direct parent.
        // Those faded to a tint alpha of 0.2 or less are left out, as they hardly show.
        static IEnumerable<Label> Floating(string layer) => Runtime.Slot<CanvasSystem>().Shown
            .Where(shown => shown.Tint.A > 0.2f && shown.Graphic is Label
                && shown.Graphic.Owner.Parent is { Parent: { } above } && above.Name == layer)
            .Select(shown => (Label)shown.Graphic);
    }

    /// <summary>
    /// Estimates the box of the text itself, which can be much smaller than the label's. The ratio
    /// of world width to local width turns the preferred size into world units: a label 200 wide
    /// drawn 100 wide has a scale of 0.5, so text of 60 by 20 becomes 30 by 10. The result is
    /// centred on the label, so it fits centred text scaled alike in both directions, and the
    /// label's width must not be zero.
    /// </summary>
    static Box Ink(Label label)
    {
        var box = label.Owner.Rect.WorldBox;
        float scale = box.Size.X / label.Owner.Rect.Size.X;
        return Box.Around(box.Center, label.PreferredSize * scale);
    }

    [Fact]
    public void A_bite_in_water_that_holds_no_fish_here_ends_the_cast_with_a_word()
    {
        using var play = Playthrough.AfterTutorial();
        // Starts the hunt directly at a chosen cell and area, with no cast before it. The battle
        // must not open, and the game must not stay locked behind the message.
        FishCatchManager.instance.StartHunt(new Int3(0, -99, 0), Types.FishingArea.DARK_GREEN);
        play.Step();
        Assert.False(FishCatchManager.IsOpen);
        play.See(Localisation.Translate("nothing_bites"));
        Assert.False(Global.instance.lockGame);
    }

    /// <summary>
    /// The pouch holds one perch of level 0 and two of level 2. Two taps on the level 2 card sell
    /// both, the emptied card goes away, and the level 0 fish remains. Each sale brings the price
    /// plus 28, so a price of 10 would add 76 in all.
    /// </summary>
    [Fact]
    public void Selling_from_one_card_leaves_the_same_species_at_another_level()
    {
        using var play = Playthrough.AfterTutorial();
        play.GiveFish("perch", level: 0);
        play.GiveFish("perch", level: 2);
        var perch = play.GiveFish("perch", level: 2);
        var money = Player.instance.money;
        play.OpenPouch("Fish");

        var card = play.Card<FishCardView>(card => card.inventoryFishReference!.level == 2);
        play.TapOnCard(card.moneyView!.Owner);
        play.TapOnCard(card.moneyView.Owner);
        play.Wait(2);

        Assert.False(card.Exists());
        Assert.Equal(0, Assert.Single(Fishs.instance.inventoryFishs).level);
        Assert.Equal(money + 2 * (perch.price + 28), Player.instance.money);
    }

    /// <summary>
    /// Buys two rods, then fights with each under a set hour and weather and compares the force
    /// written on screen with the limits of the player's bar.
    /// </summary>
    [Fact]
    public void The_hour_and_the_weather_change_what_a_bought_rod_pulls()
    {
        using var play = Playthrough.AfterTutorial();
        LevelManager.instance.level = 8;
        Player.instance.AddMoney(5000, false, null);
        play.OpenShop("ShopTabRods");
        foreach (var name in new[] { "harpoon", "moonlight_rod" })
            play.TapOnCard(play.Card<RodBaseView>(card => card.reference.uniqueName == name).moneyView.Owner);
        play.Tap("ShopClose");
        WeatherManager.instance.lockWeather = true;

        (string Rod, float Hour, Types.Weather Weather, string Force)[] cases =
        [
            ("moonlight_rod", 12, Types.Weather.SUNNY, "14-44"),
            ("moonlight_rod", 23, Types.Weather.SUNNY, "17-54"),
            ("moonlight_rod", 23, Types.Weather.RAINING, "14-49"),
            ("moonlight_rod", 12, Types.Weather.SNOW, "10-37"),
            ("harpoon", 12, Types.Weather.RAINING, "18-56"),
            ("harpoon", 12, Types.Weather.STORM, "15-51"),
        ];
        foreach (var (rod, hour, weather, force) in cases)
        {
            Assert.True(Rods.GetRod(rod)!.available);
            // The pouch is opened only when the rod changes. The card filter skips cards marked
            // `buy`, so the tap lands on a rod that can be equipped.
            if (Rods.GetRod().uniqueName != rod)
            {
                play.OpenPouch("PouchTabGear", "Rods");
                play.TapOnCard(play.Card<RodBaseView>(card => card.reference.uniqueName == rod && !card.buy).equipButton.Owner);
                play.Tap("PouchClose");
            }
            TimeSystem.instance.SetTime(hour);
            WeatherManager.instance.SetWeather(weather);
            play.Hook("anchovy");
            play.See(force);
            Assert.Equal(force, $"{Battle.player.myBar.minValue}-{Battle.player.myBar.maxValue}");
            play.GiveUp();
        }
    }

    [Fact]
    public void A_spell_is_bought_moved_fully_upgraded_and_cast_at_a_fish_that_fights_back()
    {
        using var play = Playthrough.AfterTutorial();
        LevelManager.instance.level = 20;
        // The level was assigned directly, so the spells are updated by hand before the pouch
        // shows them.
        EffectAttrs.instance.UpdateSpells();
        Player.instance.AddMoney(20_000, false, null);
        play.OpenPouch("PouchTabSpells");
        var strength = play.Card<SkillCardView>(card => card.reference!.type == Types.Effect.STRENGTH);
        var assist = play.Card<SkillCardView>(card => card.reference!.type == Types.Effect.ASSITENCE);
        play.TapOnCard(assist.moneyBtn.Owner);
        play.TapOnCard(strength.moneyBtn.Owner);
        // The array holds a spell number for each of four slots, with 0 for an empty one. After
        // the move below, the number that stood first is third and the one that stood second is
        // first.
        Assert.Equal([2, 1, 0, 0], EffectAttrs.instance.actual);
        play.TapOnCard(strength.overrideBtn);
        play.Tap("SpellSlot3");
        play.TapOnCard(assist.equipBtn);
        Assert.Equal([1, 0, 2, 0], EffectAttrs.instance.actual);

        // Array.Find returns null when no upgrade button is active, which ends the loop at the top
        // level. The direct UpgradeSpell call afterwards must then change neither the level nor
        // the money.
        while (Array.Find(strength.upgradeButton, button => button.Owner.ActiveInHierarchy) is { } upgrade)
            play.TapOnCard(upgrade.Owner);
        var money = Player.instance.money;
        strength.UpgradeSpell();
        Assert.Equal((4, money), (strength.reference!.level, Player.instance.money));
        play.Tap("PouchClose");
        play.Restart();

        Rods.GetRod("coral_rod")!.Equip();
        play.Hook("icefish");
        var bar = Battle.player.myBar;
        var usual = bar.maxValue;
        // The restart lies between equipping and casting, so this also shows that the slots were
        // saved. The usual limit is noted before the cast, as both the gain of 15 and the later
        // return are measured from it.
        play.Tap("Spell1");
        Assert.Equal(usual + 15, bar.maxValue);
        play.Until(() => Battle.player.silenced, "the fish to silence the angler");
        play.Step(2);
        Assert.False(play.CanTap("Spell3"));
        Assert.Contains(Types.Effect.SILENCE, Battle.fish.skillInCooldown.Select(skill => skill.effect));
        // Moves the battle value by hand and then waits for the fish to answer by freezing the
        // bar.
        Battle.battleValue.addValue(60);
        play.Until(() => bar.freezed, "the fish to freeze the angler's bar");
        // Both conditions are needed in the same frame: the spell's 15 gone and the freeze lifted.
        play.Until(() => bar.maxValue == usual && !bar.freezed, "the effects to wear off");
    }

    [Fact]
    public void The_book_turns_its_pages_and_a_chart_lists_a_maps_fish()
    {
        using var play = Playthrough.AfterTutorial();
        play.GiveFish("anchovy", level: 1);
        play.Give("BarracudaChart");
        play.Tap("Album");
        // Read straight after the tap, when the book must still be below full size; a book that
        // opened at once would fail here.
        Assert.InRange(FishpediaManager.instance._bookBackground.LocalScale.X, 0, 0.99f);
        play.See("Size: 0.40m");
        play.Until(() => FishpediaManager.instance._bookBackground.LocalScale == Vector3.One, "the book to swell to its size");
        play.Tap("BronzeTab");
        Assert.True(FishpediaManager.instance._bronzeButton.Owner.Find("Selected")!.ActiveSelf, "the open tab stays chosen");
        // The counter names the last page in view, and these tabs open with 02 in view. A tab with
        // a single page, like the boss one, shows 01/01.
        foreach (var (tab, pages) in new[] { ("Silver", 6), ("Gold", 5), ("Platinum", 4), ("Diamond", 3), ("Legendary", 2),
            ("Relic", 2) })
        {
            play.Tap(tab + "Tab");
            play.See($"02/0{pages}");
        }
        play.Tap("BossTab");
        play.See("01/01");
        play.Tap("GoldTab");
        // The pages turn in pairs and stop at the ends of the tab. From 02 of 5, Next gives 04,
        // then 05, and once more stays at 05; Previous goes back to 04 and then 02.
        foreach (var (arrow, counter) in new[] { ("Next", "04"), ("Next", "05"), ("Next", "05"), ("Previous", "04"),
            ("Previous", "02") })
        {
            play.Tap(arrow + "Page");
            play.See(counter + "/05");
        }
        play.Tap("Close");
        play.Until(() => !FishpediaManager.instance.Exists(), "the book to close");

        play.OpenPouch("Food");
        play.TapOnCard(play.ItemCard("BarracudaChart").useBtnForAction!);
        var areas = AreaMapManager.instance.content.GetAllInChildren<FishShowMap>().Select(icon => icon.areaReference).ToList();
        Assert.Equal(areas.OrderDescending(), areas);
        Assert.Equal(5, areas.Distinct().Count());
        play.Tap("Close");
        play.UntilGone("AreaMapScreen");
        play.Tap("PouchClose");

        play.OpenPastAdvert("Map", "my-island");
        play.Tap("my-island");
        play.See("Fish discovered: 1/");
        var icons = MapTravelMsgManager.instance.content.GetAllInChildren<FishShowMap>();
        // Only the anchovy was given, so the map counts one discovery and shows its icon, while
        // cod has no icon in this map's list at all.
        Assert.Contains(icons, icon => icon.reference.name == "anchovy" && icon.Owner.ActiveInHierarchy);
        Assert.DoesNotContain(icons, icon => icon.reference.name == "cod");
    }

    [Fact]
    public void The_battle_is_fought_before_the_shore_hour_and_weather_of_the_map_where_the_line_was_cast_and_a_duel_leaves_the_shore_in_view()
    {
        using var play = Playthrough.AfterTutorial();
        // Rain and snow decide the sky whatever the hour, as the rainy 22h row shows; the night
        // sky appears under clear weather. A null in the last column expects both the rain and the
        // snow layer to be off.
        foreach (var (scene, hour, weather, shore, sky, falling) in new[]
        {
            ("Barracuda", 22f, Types.Weather.RAINING, "BARRACUDA", "battle/sky-rain", "Rain"),
            ("Virovedad", 11f, Types.Weather.SNOW, "VIROVEDAD", "battle/sky-snow", "Snow"),
            ("Virovedad", 23f, Types.Weather.SUNNY, "VIROVEDAD", "battle/sky-night", null),
            ("SouthParadise", 9f, Types.Weather.SUNNY, "SOUTH_PARADISE", "battle/sky", null),
            ("MyIsland", 12f, Types.Weather.SUNNY, "MY_ISLAND", "battle/sky", null),
        })
        {
            play.HookInDuel(scene, hour, weather);
            play.Wait(1);

            var sea = FishCatchManager.instance.screen.Find("Sea")!;
            var context = $"{scene} at {hour}h in {weather}";
            Assert.True(sea.Find("Shores/" + shore)!.ActiveInHierarchy, context);
            // The check above proves the right shore is on; this one proves no second shore was
            // left on from an earlier round of the loop.
            Assert.Single(sea.Find("Shores")!.Children, each => each.ActiveSelf);
            Assert.Same(Art.Get(sky), sea.Find("Sky")!.Get<Image>()!.Sprite);
            Assert.Equal(falling == "Rain", sea.Find("Rain")!.ActiveSelf);
            Assert.Equal(falling == "Snow", sea.Find("Snow")!.ActiveSelf);

            var board = ChallengeManager.instance.screen.Rect.WorldBox;
            Assert.True(Sight.Window.Contains(board.Min) && Sight.Window.Contains(board.Max), context);
            Assert.All(sea.Find("Shores/" + shore)!.GetAllInChildren<Image>(),
                part => Assert.False(part.Owner.Rect.WorldBox.Overlaps(board), $"{context}: the duel's board covers {part.Owner.Name}"));
            // Ends the battle and then the duel, so that the next row starts its own from a clear
            // state.
            play.Tap("GiveUp");
            play.Wait(1.5f);
            ChallengeManager.instance.EndChallenge();
        }
    }
}
