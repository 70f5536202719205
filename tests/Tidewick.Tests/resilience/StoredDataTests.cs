/*
 * Writes altered entries into a save, restarts the game from it and checks three things: what is
 * live, what the log says and what the next save holds. SaveWith and RestartFrom carry most tests,
 * while LoadIslandAgain reloads just the island within a running game. The small predicate
 * builders Lacks, Swaps and Counts describe an acceptable saved text. Saved numbers use a decimal
 * comma, so 2,5 in a record is 2.5 in an assertion.
 */
using System.Globalization;

namespace Tidewick.Tests;

/// <summary>Saves that outlived an update of the content, damaged ones and other people's: the game goes on with what it can use.</summary>
public sealed class StoredDataTests : IDisposable
{
    readonly Playthrough play = Playthrough.AfterTutorial();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Every saved record that names something, with a record naming what the content does not have. The save must load,
    /// play and save again without the unknown record, keeping the known ones.
    /// </summary>
    public static TheoryData<string> NamingKeys =>
    [
        "items_save", "recipes_data", "tools_data", "rods_data", "spells_data", "actual_spell_0=", "boat_values",
        "Puffin_FurnituresData", "skins_data", "fish_data", "inventorty_fish_data", "quest_id", "world_change_values",
        "current_map", "weather_settings", "crafting", "island_objects", "daily_reward_data", "unreadable furniture",
        "island_tiles", "quest_log_add", "offer_data", "WoodBoat_color", "last_ship_pos", "bait_data", "FirstHouse_FurnituresData",
        "island markers",
    ];

    [Theory]
    [MemberData(nameof(NamingKeys))]
    public void A_save_that_names_what_the_content_lacks_loads_plays_and_saves_again_without_it(string what)
    {
        // The key can differ from the case name: "unreadable furniture" and "island markers" are
        // further cases for keys that are also tested under their own names.
        var (key, stored, isWithout) = UnknownRecord(what);
        // The quest log keeps its number of records under a separate key, and 5 matches the five
        // records this case stores.
        play.RestartFrom(key == "quest_log_add" ? play.SaveWith((key, stored), ("quests_count", 5)) : play.SaveWith((key, stored)));
        play.CloseCalendar();
        // Goes by the key, so both furniture cases board the boat whose furniture they damage.
        if (key == "Puffin_FurnituresData")
            play.TakeBoat("Puffin");
        play.Wait(3);

        SecurePrefs.ForceSaveGame();
        // A key missing from the save is read as empty text. That satisfies Lacks, but not Swaps,
        // which also wants a known record.
        var saved = DataHash.FromBytes(DataFolder.ReadBytes(SecurePrefs.SaveFile)).data.GetValueOrDefault(key)?.ToString() ?? "";
        Assert.True(isWithout(saved), $"{key} was saved as {saved}");
    }

    /// <summary>
    /// Gives the key to overwrite, the value to store and a test of the text saved afterwards.
    /// Where records carry names, an invented name is planted and must vanish, often beside a known
    /// one that must stay. Tables kept by position have no name to look for, so one record too many
    /// is appended and the count must return to the table's length.
    /// </summary>
    static (string Key, object Stored, Func<string, bool> IsWithout) UnknownRecord(string what) => what switch
    {
        "items_save" => (what, "Wood,3;Driftglass,2;", Swaps("Driftglass", "Wood,3")),
        "recipes_data" => (what, "SunkenRecipe;1|", Lacks("SunkenRecipe")),
        "tools_data" => (what, Current(what) + "7;1|", Counts(Tools.instance.tools.Count)),
        "rods_data" => (what, "0|SunkenRod;1|", Lacks("SunkenRod")),
        "spells_data" => (what, "977;1;1;0;0|", Lacks("977;")),
        "actual_spell_0=" => (what, 977, Lacks("977")),
        "boat_values" => (what, "0|SunkenBoat;1|WoodBoat;1|", Swaps("SunkenBoat", "WoodBoat;1")),
        "Puffin_FurnituresData" => (what, "Puffin;0;1;2;0;SunkenChair;0;|Puffin;1;1;2;1;Bed;0;|", Swaps("SunkenChair", "Bed")),
        "unreadable furniture" => ("Puffin_FurnituresData", "Puffin;0;one;2;0;Bed;0;|Puffin;0;3;2;0;Bed;1;4,5;90;|"
            + "Puffin;1;1;2;1;Bed;0;|", saved => Lacks(";one;")(saved) && Lacks(";90;|")(saved) && saved.Contains("Puffin;1;")),
        "skins_data" => (what, "SunkenHat;1;1|", Lacks("SunkenHat")),
        "fish_data" => (what, "1;1;1;1;Sunkenfish;1;1;1;0;0;0;0;0;0;0;0|", Lacks("Sunkenfish")),
        "inventorty_fish_data" => (what, "Sunkenfish;1,5;0|", Lacks("Sunkenfish")),
        "quest_id" => (Stage.All<NpcSettings>().First(npc => npc.uniqueID != "").uniqueID + "_quest_id_", 977, Lacks("977")),
        "world_change_values" => (what, Current(what) + "1|", Counts(WorldChange.instance.worldChanges.Count)),
        "current_map" => (what, "Atlantis", Lacks("Atlantis")),
        "weather_settings" => (what, "ATLANTIS;SUNNY|", Lacks("ATLANTIS")),
        "crafting" => (what, "Sunken plank,SunkenRecipe,2,5|", Lacks("Sunken plank")),
        "island_objects" => (what, IslandRecords.Objects + "SunkenStatueDecoration;1;0;1;0|", Lacks("SunkenStatue")),
        "island_tiles" => (what, IslandRecords.Tiles + "SunkenTile;grass_Tilemap;1;1|sand tileset;sand_Tilemap;one;2|",
            saved => Lacks("SunkenTile")(saved) && Lacks(";one;")(saved) && saved.Contains("sand tileset;sand_Tilemap;")),
        "daily_reward_data" => (what, Current(what) + "COLLECTED|", Counts(DailyRewardManager.instance.rewards.Length)),
        "quest_log_add" => (what, "sunken_errand;d;;0;;1;0;2;SunkenLantern;0;1;0|kept_errand;d;dulce_stew;0;dulce;0;1;2;Wood;2;;0|"
            + "sunken_gift;d;;0;;0;1;2;SunkenCoin;2;;0|gone_giver;d;dulce_stew;0;sunken_keeper;0;0|gone_offer;d;sunken_offer;0;dulce;0;0|",
            saved => Lacks("sunken_")(saved) && saved.Contains("kept_errand;")),
        "offer_data" => (what, "SunkenOffer;TRUE|" + Current(what), Swaps("SunkenOffer", ";FALSE|")),
        "WoodBoat_color" => (what, Current(what) + "1;0;0;1;sunken_sail|", Swaps("sunken_sail", ";hull|")),
        "last_ship_pos" => (what, "MyIsland,SunkenPier", Lacks("SunkenPier")),
        "bait_data" => (what, "SunkenBait;1|", _ => BaitManager.instance.OrNull()?.baitSettings.Count is null or 0),
        "FirstHouse_FurnituresData" => (what, Current(what) + "FirstHouse;0;1;3;0;SunkenLamp;0;|", Swaps("SunkenLamp", "Floor_Wood")),
        "island markers" => ("island_objects", IslandRecords.Objects + "(NPC)SunkenKeeper;1;0;1;0|(MAP)SunkenShed;2;0;1;0|",
            saved => Lacks("Sunken")(saved) && saved.Contains("(NPC)Agent;")),
        _ => throw new ArgumentException(what),
    };

    static string Current(string key) => SecurePrefs.getString(key);

    static Func<string, bool> Lacks(string unknown) => saved => !saved.Contains(unknown, StringComparison.Ordinal);

    /// <summary>
    /// For "boat_values" this means that SunkenBoat is gone and "WoodBoat;1" is still there, so
    /// dropping the whole entry would not pass.
    /// </summary>
    static Func<string, bool> Swaps(string unknown, string known) =>
        saved => Lacks(unknown)(saved) && saved.Contains(known, StringComparison.Ordinal);

    static Func<string, bool> Counts(int records) => saved => SaveText.Records(saved).Length == records;

    /// <summary>
    /// Saved values that the content cannot hold, as an update that shortens a table or a damaged disk leaves them: the start
    /// reaches the map, the value is pulled into range or its default stands, one line says so, and the next save holds it.
    /// </summary>
    [Theory]
    [InlineData("cur_level=", "beyond the table")]
    [InlineData("cur_level=", -3)]
    [InlineData("cur_level=", int.MinValue)]
    [InlineData("cur_exp=", -40)]
    [InlineData("DoubleExpTime", "Sunken")]
    [InlineData("actual_spell_0=", "Sunken")]
    [InlineData("containerTime", "Sunken")]
    [InlineData("fish_data", "every species met without end")]
    [InlineData("last_energy_time", "")]
    [InlineData("last_energy_time", "99999999999999999999")]
    [InlineData("roulette_curResetTime", float.NaN)]
    [InlineData("roulette_curResetTime", float.NegativeInfinity)]
    [InlineData("time", float.PositiveInfinity)]
    public void A_saved_value_beyond_what_the_content_holds_is_pulled_into_range_with_one_line(string key, object stored)
    {
        // Read before the restart, because the value to be stored depends on the size of the level
        // table.
        var levelMax = LevelManager.instance.levelMax;
        var species = SaveText.Records(Current("fish_data"));
        // Attribute arguments must be constants, so two texts act as markers and are replaced here
        // by values worked out from the content. Other values, including the text "Sunken", are
        // stored as they are.
        var value = stored switch
        {
            "beyond the table" => levelMax + 1,
            // The sixth field counts the times the species was met.
            "every species met without end" => string.Concat(species.Select(record => string.Join(';', record.Split(';')
                .Select((field, at) => at == 5 ? int.MaxValue.ToString(CultureInfo.InvariantCulture) : field)) + "|")),
            _ => stored,
        };
        // A negative experience is stored together with level 3. For other keys the same pair is
        // passed twice, merely to fill the second place.
        play.RestartFrom(play.SaveWith((key, value), key == "cur_exp=" ? ("cur_level=", 3) : (key, value)));

        var lines = play.RecentLog.Count(entry => entry.Kind == LogKind.Warning && entry.Message.Contains($"\"{key}\""));
        // Damage was done to the record of each species, so that case logs one line per species; a
        // single value logs one.
        Assert.Equal(key == "fish_data" ? species.Length : 1, lines);
        // Pairs the live value with the expected one. Levels below the table become 1 and those
        // above it levelMax. A species' count is capped at int.MaxValue divided by the number of
        // species, so that the sum cannot overflow: with 100 species the cap is 21,474,836 and the
        // total 2,147,483,600. Keys without a case compare 0 with 0 and rest on the log and the
        // saved type.
        var (live, pulled) = key switch
        {
            "cur_level=" => (LevelManager.instance.level, stored is "beyond the table" ? levelMax : 1),
            "cur_exp=" => (LevelManager.instance.exp, 0),
            "fish_data" => (Fishs.instance.GetTotalEncounter(), int.MaxValue / Fishs.instance.fishs.Count * species.Length),
            _ => (0, 0),
        };
        Assert.Equal(pulled, live);
        SecurePrefs.ForceSaveGame();
        // Read from the file rather than from memory, so the corrected value must have reached the
        // disk.
        var entry = DataHash.FromBytes(DataFolder.ReadBytes(SecurePrefs.SaveFile)).data.GetValueOrDefault(key);
        // The time of the last gain of energy is written at the next gain.
        Assert.True(entry is int or float || key is "fish_data" or "last_energy_time", $"{key} was saved as {entry}");
    }

    /// <summary>Records kept by place rather than by name: the rod in hand, the current boat, where the boat lies.</summary>
    [Theory]
    [InlineData("rods_data", "977|", "977")]
    [InlineData("boat_values", "977|WoodBoat;1|", "977")]
    [InlineData("last_ship_pos", "MyIsland,SunkenPier", "SunkenPier")]
    public void A_record_naming_what_the_content_lacks_is_left_out_with_one_line(string key, string stored, string unknown)
    {
        // An empty record holds nothing, so what a start with it shows is the designer's.
        play.RestartFrom(play.SaveWith((key, "")));
        var designers = KeptByPlace();
        play.RestartFrom(play.SaveWith((key, stored)));

        // Requires exactly one warning that names both the key and the unknown part; a repeated
        // complaint fails as well.
        Assert.Single(play.RecentLog, entry => entry.Kind == LogKind.Warning
            && entry.Message.StartsWith($"Left out of \"{key}\"", StringComparison.Ordinal) && entry.Message.Contains(unknown));
        Assert.Equal(designers, KeptByPlace());
    }

    /// <summary>
    /// The landing is null where no landing area is current, and comparing the tuples then expects
    /// null both times.
    /// </summary>
    static (int Rod, int Boat, string? Landing) KeptByPlace() =>
        (Rods.instance.actual, Ships.instance.actual, LandingManager.instance.GetCurrentLandingArea()?.uniqueID);

    [Fact]
    public void Island_records_that_lie_nowhere_on_the_island_are_left_out_and_the_rest_loads()
    {
        // These places are unusable in different ways: not a number, infinite, finite but hugely
        // distant, and too large for a float, as -1E+39 is. The last, 300, is an ordinary number
        // that still lies beyond the 100 allowed below.
        string[] nowhere =
        [
            "BushDecoration;NaN;0;3;0|", "BushDecoration;1e30;0;-1e30;0|", "StoneDecoration;Infinity;0;4;0;12|",
            "TreeDecoration;-1E+39;0;5;0|", "TreeDecoration;300;0;2;0|",
        ];
        // The good record comes last, so it appears only if loading carries on past the bad ones.
        var text = IslandRecords.Objects + string.Concat(nowhere) + "BushDecoration;2,5;0;1,5;0|";
        play.RestartFrom(play.SaveWith(("island_objects", text)));

        Assert.True(MyIsland.instance.loadedIsland);
        var decorations = Stage.All<EnvironmentDecoration>().Select(env => env.Owner.Position).ToList();
        Assert.Contains(decorations, place => place.XZ().IsNear(new Vector2(2.5f, 1.5f)));
        // A comparison with NaN is false, so a decoration at such a place would fail here too.
        Assert.All(decorations, place => Assert.True(MathF.Abs(place.X) < 100 && MathF.Abs(place.Z) < 100, $"{place}"));
        // The first record would end up at (0, 3) if its NaN were quietly replaced by zero.
        Assert.DoesNotContain(decorations, place => place.XZ().IsNear(new Vector2(0, 3)));
        Assert.All(nowhere, record => Assert.DoesNotContain(record, IslandRecords.Objects.ToString()));
    }

    [Fact]
    public void Island_records_whose_numbers_cannot_be_read_are_left_out_with_one_line_each()
    {
        // The damage moves through the record, from index 4 in the bush ("one") to index 8 in the
        // last planting ("-Infinity"), so checking just the leading fields would not be enough.
        string[] unreadable =
        [
            "BushDecoration;2;0;2;one|", "LittlePierDecoration;20,5;0;-40,5;0;east|", "TreeDecoration;3;0;-2;0;Infinity|",
            "PlantAreaDecoration;-6;0;8;0;apple_seed;NaN;0;8,3|", "PlantAreaDecoration;-7;0;8;0;apple_seed;10;two;8,3|",
            "PlantAreaDecoration;-8;0;8;0;apple_seed;10;0;-Infinity|",
        ];
        play.RestartFrom(play.SaveWith(("island_objects", IslandRecords.Objects + string.Concat(unreadable))));

        Assert.True(MyIsland.instance.loadedIsland);
        var lines = play.RecentLog.Where(entry => entry.Message.StartsWith("Left out of the island", StringComparison.Ordinal));
        Assert.Equal(unreadable.Length, lines.Count());
        // The live records must have dropped them too, or the next save would carry them on.
        Assert.All(unreadable, record => Assert.DoesNotContain(record, IslandRecords.Objects.ToString()));
        // A planting that belongs to the island must survive, so discarding all plantings would
        // not pass.
        Assert.Contains("PlantAreaDecoration;-5;0;6,28;0;apple_seed;", IslandRecords.Objects.ToString());
    }

    [Fact]
    public void A_record_whose_loading_fails_in_any_way_is_left_out_and_the_island_still_loads()
    {
        // The announcement has to come before the load, since a caught fault that nobody expects
        // fails the playthrough.
        play.ExpectFault("Left out of the island: \"TreeDecoration;3;0;-2;0;12\"", "the stump's example is taken away on purpose");
        var island = MyIsland.instance;
        var example = island.respawnItemExample;
        // Loading the tree record needs this example, so null provokes an exception of a kind that
        // checking the text beforehand cannot prevent.
        island.respawnItemExample = null!;
        LoadIslandAgain("TreeDecoration;3;0;-2;0;12|");
        // Put back once the load is over, so the rest of the playthrough has its example again.
        island.respawnItemExample = example;

        // This is the shell that LoadIslandAgain places after the failing record.
        Assert.Contains(Stage.All<EnvironmentDecoration>(), env => env.Owner.Position.XZ().IsNear(new Vector2(2.5f, 1.5f)));
        Assert.Single(play.RecentLog, line => line.Kind == LogKind.CaughtFault && line.Message.Contains("TreeDecoration;3;0;-2"));
        Assert.DoesNotContain("TreeDecoration;3;0;-2", IslandRecords.Objects.ToString());
    }

    [Fact]
    public void A_record_that_fails_after_its_object_is_made_takes_the_object_away()
    {
        play.ExpectFault("Left out of the island: \"PlantAreaDecoration;-6;0;8;0;apple_seed;", "the seed's stages are broken on purpose");
        var stages = Items.instance.GetItem("apple_seed")!.stages!;
        // The settings belong to the shared item, not to one plant, so they are kept here and
        // restored after the load.
        var settings = stages.plantSettings;
        stages.plantSettings = null!;
        LoadIslandAgain("PlantAreaDecoration;-6;0;8;0;apple_seed;10;1;8,3|");
        stages.plantSettings = settings;

        // The fault strikes after the planting's object exists; leaving the record out is not
        // enough if an empty spot stays at (-6, 8).
        Assert.DoesNotContain(Stage.All<PlantController>(), spot => spot.Owner.Position.XZ().IsNear(new Vector2(-6, 8)));
        Assert.Contains(Stage.All<EnvironmentDecoration>(), env => env.Owner.Position.XZ().IsNear(new Vector2(2.5f, 1.5f)));
        Assert.DoesNotContain("PlantAreaDecoration;-6;0;8", IslandRecords.Objects.ToString());
    }

    /// <summary>Loads the island anew from the failing record and a shell at (2.5, 1.5) that must load after it.</summary>
    void LoadIslandAgain(string failing)
    {
        // Replaces the live records in place, then runs the loading routine by hand. The flag is
        // cleared before the routine starts, because the wait below would otherwise end at once on
        // the value left by the previous load. Callers must break what they want broken beforehand
        // and restore it afterwards.
        var island = MyIsland.instance;
        IslandRecords.Objects.Clear().Append(failing + "Concha4Decoration;2,5;0;1,5;0|");
        island.loadedIsland = false;
        island.StartRoutine(island.LoadingIsland());
        play.Until(() => island.loadedIsland, "the island to load");
    }

    /// <summary>Painting water turns the cell to sea at once; the eraser lifts one layer a stroke, the last leaving water.</summary>
    [Theory]
    [InlineData("TerrainWater")]
    [InlineData("Eraser")]
    public void A_felled_tree_whose_stump_is_turned_to_water_does_not_grow_back_in_the_sea(string tool)
    {
        // Holds on to the tree's owner, because the wait below asks whether that very object still
        // exists.
        var tree = Stage.All<EnvironmentDecoration>().First(env => env.Owner.Name.StartsWith("Tree")
            && env.Owner.Position.XZ().IsNear(new Vector2(7.33f, 5.53f))).Owner;
        play.Approach(tree);
        play.Until(() => !tree.Exists(), "the tree to fall");
        Items.instance.GetItem("TerrainWater")!.globalCount = 1;
        play.OpenIslandEditor();
        play.Tap("TerrainTab");
        play.Tap(tool);
        // The tree at (7.33, 5.53) stands on cell (7, 6). Painting needs one stroke and the eraser
        // one for each layer, so the loop stops as soon as the cell is water and gives up after
        // four.
        for (var stroke = 0; stroke < 4 && MapEditorController.instance.terrainInfos[new Vector3(7, 0, 6)].terrainType != Types.TerrainType.WATER; stroke++)
            play.Paint(7, 6);
        // Tells a cell that became water from a loop that merely ran out of strokes.
        Assert.Equal(Types.TerrainType.WATER, MapEditorController.instance.terrainInfos[new Vector3(7, 0, 6)].terrainType);
        play.LeaveIslandEditor();
        // The restart makes the island load from its saved records, so a stump that was kept there
        // would come back.
        play.Restart();

        // Gives a leftover stump time to grow before its absence is checked.
        play.Wait(70);
        Assert.DoesNotContain(Stage.All<ItemSpawnController>(), spot => spot.Owner.Position.XZ().IsNear(new Vector2(7.33f, 5.53f)));
        Assert.DoesNotContain("TreeDecoration;7,33;0;5,53", IslandRecords.Objects.ToString());
    }

    /// <summary>
    /// Enum parsing in .NET accepts more than names: "7" and "-1" yield undefined values, and
    /// "COLLECTED, MISSED" combines two members. A successful parse therefore does not prove that
    /// the state exists.
    /// </summary>
    [Theory]
    [InlineData("7|")]
    [InlineData("COLLECTED, MISSED|")]
    [InlineData("-1|")]
    public void A_calendar_day_saved_as_a_number_or_an_unknown_state_keeps_its_designed_state(string first)
    {
        // ToList copies the states now, before the restart can change them.
        var designed = DailyRewardManager.instance.rewards.Select(day => day.state).ToList();
        // Leaves out the first day, whose damaged text is put in front, so the record keeps its
        // full number of days.
        var rest = string.Concat(designed.Skip(1).Select(state => $"{state}|"));
        play.RestartFrom(play.SaveWith(("daily_reward_data", first + rest), ("first_reward_claim", "0")));

        Assert.Equal(designed[0], DailyRewardManager.instance.rewards[0].state);
        Assert.True(Enum.IsDefined(DailyRewardManager.instance.rewards[0].state));
    }

    /// <summary>A field of the avatar's record, and what damage left in it; null cuts the record short before it.</summary>
    [Theory]
    [InlineData(0, "NaN")]
    [InlineData(1, "Infinity")]
    [InlineData(0, "east")]
    [InlineData(1, "")]
    [InlineData(3, "indoors")]
    [InlineData(4, "NaN")]
    [InlineData(5, "lots")]
    [InlineData(6, "1e9")]
    [InlineData(7, "she")]
    [InlineData(8, null)]
    public void A_damaged_avatar_field_keeps_its_designed_value_and_the_rest_of_the_avatar_loads(int field, string? damage)
    {
        // Recognisable values are saved first, so that a field which was lost can be told from one
        // that was loaded.
        Player.instance.SetMoney(777);
        Player.instance.SetCoin(33);
        Player.instance.Rename("Wren");
        SecurePrefs.ForceSaveGame();
        var fields = SecurePrefs.getString("player_data", "", true).Split(';');
        // With null and field 8, indexes 0 to 7 are kept and the record ends there; otherwise one
        // field is exchanged and the number of fields stays the same.
        var record = damage is null
            ? string.Join(';', fields.Take(field))
            : string.Join(';', fields.Select((text, at) => at == field ? damage : text));
        play.RestartFrom(play.SaveWith(("player_data", record)));

        var player = Player.instance;
        // Money sits at index 5 and coins at index 6. Damage there gives 0, also for "1e9", which
        // is not taken as a whole number; damage elsewhere leaves 777 and 33.
        Assert.Equal((field == 5 ? 0 : 777, field == 6 ? 0 : 33), (player.money, player.coin));
        // The name lies beyond the cut, so it is lost in the shortened record and must survive in
        // the other cases.
        Assert.Equal(damage is not null, player.playerName == "Wren");
        Assert.True(float.IsFinite(player.curEnergy) && float.IsFinite(player.agent.Owner.Position.X), $"{player.curEnergy}");
    }

    [Fact]
    public void Unreadable_game_wide_fields_keep_their_values_with_one_line_each_and_the_rest_loads()
    {
        Global.instance.totalOpenChests = 12;
        SecurePrefs.ForceSaveGame();
        var fields = SecurePrefs.getString("global_data").Split(';');
        (fields[0], fields[2], fields[8]) = ("yesterday", "yes", "many");
        play.RestartFrom(play.SaveWith(("global_data", string.Join(';', fields))));

        var lines = play.RecentLog.Select(entry => entry.Message)
            .Where(line => line.StartsWith("Kept as it was in \"global_data\"", StringComparison.Ordinal));
        // Distinct removes repeated lines, so three different fields must have been reported.
        Assert.Equal(3, lines.Distinct().Count());
        // Index 7 lies between the damaged indexes 2 and 8, which shows that reading went on after
        // a bad field.
        Assert.Equal(fields[7], Global.instance.saveUID);
        // Saving again must replace the unreadable text by the value that was kept.
        SecurePrefs.ForceSaveGame();
        Assert.DoesNotContain("many", SecurePrefs.getString("global_data"), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_equip_field_still_counts_the_item_as_unequipped_without_a_complaint()
    {
        // The third field is the equip flag, and "yes" cannot be read as one; the count of 2
        // before it must still arrive.
        play.RestartFrom(play.SaveWith(("items_save", "GhostFishersMask,2,yes;")));

        var mask = Items.instance.GetItem("GhostFishersMask")!;
        Assert.Equal((2, false), (mask.globalCount, mask.onEquipAttrs.equipped));
        Assert.DoesNotContain(play.RecentLog, entry => entry.Message.Contains("item not loaded"));
    }

    [Fact]
    public void The_play_time_of_a_cloud_save_counts_as_zero_unless_it_is_a_float_and_the_own_data_stays_selected()
    {
        (object? Stored, float Seconds)[] cases = [(12.5f, 12.5f), ("lots", 0), (7, 0), (null, 0)];
        // The stored type decides, not whether a conversion would work: the float 12.5 is taken,
        // while the whole number 7, a text and a missing key give 0.
        foreach (var (stored, seconds) in cases)
        {
            var blob = new DataHash { data = { ["money"] = 3 } };
            if (stored is not null)
                blob.set(SecurePrefs.TotalTimeKey, stored);
            play.Runtime.Enter();
            Assert.Equal(seconds, SecurePrefs.instance.GetCloudSaveTime(blob.save().ToArray()));
            // Reading the time means opening another save's data, and afterwards the own data must
            // be the selected one again.
            Assert.True(SecurePrefs.instance.isNormalMode(), $"after {stored}");
        }
        play.Wait(1);
    }

    [Fact]
    public void A_newer_cloud_save_that_cannot_be_restored_is_dropped_and_the_local_save_plays_on()
    {
        play.ExpectFault("A save that cannot be restored was dropped", "the cloud copy's keys clash on purpose");
        Player.instance.SetMoney(4321);
        SecurePrefs.ForceSaveGame();
        Assert.True(SecurePrefs.hasKey("ResetedGame"));
        // The play time of 1e7 seconds, about 116 days, makes this copy look far ahead of the
        // local save, so the start has a reason to prefer it.
        var clashing = new DataHash { data = { ["money>"] = 1, ["gems>"] = 2, ["money"] = 3, ["TotalTime"] = 1e7f } };
        // The block closes the cloud before the restart that is to find the copy.
        using (var cloud = play.OpenCloud())
        {
            // Committed for the same user but from another device, so the start meets it as that
            // player's own progress made elsewhere.
            cloud.SavedGames.Commit(Player.GetUserID(), "another-device",
                new SavedGame("kwz_33657_save_data_", TimeSpan.FromDays(300), ""), clashing.save().ToArray());
        }

        play.Restart();
        Assert.Equal(4321, Player.instance.money);
    }
}
