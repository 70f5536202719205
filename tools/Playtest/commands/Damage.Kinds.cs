namespace Tidewick.Playtest;

// The deliberate kinds of bad data: what an update of the content, a friend's newer game or a damaged disk leaves in a save.
static partial class Damage
{
    const string Unknown = "Sunken";
    const string UnknownName = "an unknown name";

    /// <param name="Undone">Whether the first save after the start must be the sound save again, the spoilt entries too.</param>
    /// <param name="Spoil">Spoils the save, and answers the entries that the start may rightly save otherwise than before.</param>
    sealed record Kind(string Name, bool Undone, Func<Dictionary<string, object>, Random, Playthrough, string[]> Spoil);

    /// <summary>Records that name a catalogue entry: their key, how they are cut, and the fields that hold a name.</summary>
    static readonly NamingRecord[] Named =
    [
        new("items_save", ';', ',', [0]), new("recipes_data", '|', ';', [0]), new("rods_data", '|', ';', [0]),
        new("boat_values", '|', ';', [0]), new("skins_data", '|', ';', [0]), new("fish_data", '|', ';', [4]),
        new("inventorty_fish_data", '|', ';', [0]), new("spells_data", '|', ';', [0]), new("island_objects", '|', ';', [0]),
        new("island_tiles", '|', ';', [0]), new("offer_data", '|', ';', [0]), new("weather_settings", '|', ';', [0]),
        new("crafting", '|', ',', [0, 1])
        {
            // The late game crafts nothing, so a craft of the first recipe stands in for the one to spoil.
            StandIn = () => $"{Recipes.instance.recipes[0].itemName},{Recipes.instance.recipes[0].uniqueName},1,5",
        },
    ];

    /// <param name="StandIn">A sound record to spoil when the save holds none.</param>
    sealed record NamingRecord(string Key, char Terminator, char Separator, int[] Fields)
    {
        public Func<string>? StandIn { get; init; }
    }

    /// <summary>
    /// Adds a record naming what the content lacks to each of <see cref="Named"/>, to the furniture of each interior that a
    /// start loads and to the quest log, all in the one start: a run of few starts reaches every kind of record.
    /// </summary>
    static string[] SpoilName(Dictionary<string, object> save, Random random, Playthrough play)
    {
        play.Runtime.Enter();
        var interiors = Stage.All<MyShip>(includeInactive: true).Select(interior => interior.forceUID + "_FurnituresData")
            .Where(key => save.ContainsKey(key)).Distinct().Order(StringComparer.Ordinal)
            .Select(key => new NamingRecord(key, '|', ';', [5]));
        var records = Named.Concat(interiors).Where(named => named.StandIn is not null || Records(save, named.Key, named.Terminator)
            .Any(record => record.Contains(named.Separator))).ToArray();
        foreach (var named in records)
            SpoilRecord(save, random, named, Unknown + random.Next(100_000));
        return [.. records.Select(named => named.Key), .. SpoilQuestLog(save, random, Unknown + random.Next(100_000))];
    }

    static void SpoilRecord(Dictionary<string, object> save, Random random, NamingRecord named, string name)
    {
        var (key, terminator, separator, fields) = named;
        var sound = Records(save, key, terminator).Where(record => record.Contains(separator)).ToArray();
        var copy = (sound.Length > 0 ? Pick(sound, random) : named.StandIn!()).Split(separator);
        copy[Pick(fields, random)] = key switch
        {
            "spells_data" => $"9{random.Next(100_000)}",
            "island_objects" => Pick(["", IslandRecords.NpcMarker, IslandRecords.MapMarker], random) + name,
            _ => name,
        };
        save[key] = Text(save, key) + string.Join(separator, copy) + terminator;
    }

    /// <summary>Adds an entry to the quest log that asks for, or pays, what the content lacks.</summary>
    static string[] SpoilQuestLog(Dictionary<string, object> save, Random random, string name)
    {
        var entry = new QuestLog { questName = "damaged_" + name, msgReferenceUID = name };
        if (random.Next(2) == 0)
            entry.quests = [new Quest { type = Pick([Types.ItemType.ITEM, Types.ItemType.FISH, Types.ItemType.FURNITURE], random),
                itemName = name, value = 1 }];
        else
            entry.rewards = [new Reward { type = Pick([Types.ItemType.ITEM, Types.ItemType.ROD, Types.ItemType.RECIPE], random),
                itemName = name, quantity = 2 }];
        var count = save.GetValueOrDefault("quests_count") as int? ?? 0;
        save["quest_log_add"] = string.Concat(Records(save, "quest_log_add", '|').Take(count).Select(record => record + "|"))
            + QuestLogText.Write([entry]);
        save["quests_count"] = count + 1;
        return ["quest_log_add"];
    }

    /// <summary>Records that are known by their place in a catalogue.</summary>
    static readonly string[] Placed = ["tools_data", "world_change_values", "daily_reward_data"];

    static readonly Kind[] Kinds =
    [
        new(UnknownName, Undone: true, SpoilName),
        new("a record beyond the catalogue", Undone: true, (save, random, _) =>
        {
            var key = Pick(Placed, random);
            save[key] = Text(save, key) + Records(save, key, '|')[^1] + "|";
            return [key];
        }),
        new("an unknown map", Undone: false, (save, random, _) =>
        {
            if (random.Next(2) == 0)
            {
                save["current_map"] = Unknown + random.Next(100);
                return ["current_map"];
            }
            var mooring = Text(save, "last_ship_pos").Split(',');
            save["last_ship_pos"] = random.Next(2) == 0 || mooring.Length < 2
                ? $"{Unknown}{random.Next(100)},{mooring[^1]}"
                : $"{mooring[0]},{Unknown}{random.Next(100)}";
            return ["last_ship_pos"];
        }),
        new("an unknown part of a boat", Undone: false, (save, random, _) =>
        {
            var key = Pick([.. save.Keys.Where(key => key.EndsWith("_color", StringComparison.Ordinal)).Order(StringComparer.Ordinal)],
                random);
            save[key] = Text(save, key) + $"1;0;0;1;{Unknown}{random.Next(100)}|";
            return [key];
        }),
        new("an unknown message", Undone: false, (save, random, _) =>
        {
            var key = Pick([.. save.Keys.Where(key => key.EndsWith("_quest_id_", StringComparison.Ordinal))], random);
            save[key] = 900 + random.Next(100);
            return [key];
        }),
        new("an unknown spell in a slot", Undone: false, (save, random, _) =>
        {
            save["actual_spell_0="] = 900 + random.Next(100);
            return ["actual_spell_0="];
        }),
        new("a coordinate that is not finite", Undone: true, (save, random, _) =>
            MoveIslandRecord(save, random, Pick(["NaN", "Infinity", "-Infinity"], random))),
        new("a far coordinate", Undone: true, (save, random, _) =>
            MoveIslandRecord(save, random, Pick(["1e30", "-1E+39", "4000", "-93,6", "2147483648"], random))),
        new("an unreadable number on the island", Undone: true, (save, random, _) =>
        {
            // The variant of any record, or the turn of a pier, the countdown of a felled tree or the growth of a plant.
            var fields = Pick(Records(save, "island_objects", '|').Where(record => !record.StartsWith('(')).ToArray(), random)
                .Split(';');
            // Text that is no number reads as 0 in a decimal field, and a plant with an unknown seed is an empty plot; so
            // only what is damage in every field is fed.
            var at = Pick([.. Enumerable.Range(4, fields.Length - 4).Where(at => at != 5 || !fields[0].Contains(IslandRecords.PlantSpotNamePart))],
                random);
            fields[at] = Pick(["NaN", "-Infinity", "1e99"], random);
            save["island_objects"] = Text(save, "island_objects") + string.Join(';', fields) + "|";
            return ["island_objects"];
        }),
        new("a number for a name", Undone: false, (save, random, _) =>
        {
            if (random.Next(2) == 0)
            {
                var days = Records(save, "daily_reward_data", '|');
                days[random.Next(days.Length)] = random.Next(-1, 9).ToString(System.Globalization.CultureInfo.InvariantCulture);
                save["daily_reward_data"] = string.Concat(days.Select(day => day + "|"));
                return ["daily_reward_data"];
            }
            var weather = Records(save, "weather_settings", '|').Select(record => record.Split(';') is [var map, var state]
                ? (random.Next(2) == 0 ? $"{random.Next(9)};{state}|" : $"{map};{random.Next(9)}|")
                : "");
            save["weather_settings"] = string.Concat(weather);
            return ["weather_settings"];
        }),
        new("an oversize count", Undone: false, (save, random, _) =>
        {
            var (key, terminator, separator, field) = Pick(
                [("items_save", ';', ',', 1), ("fish_data", '|', ';', 0), ("tools_data", '|', ';', 0)], random);
            var records = Records(save, key, terminator);
            var at = random.Next(records.Length);
            var fields = records[at].Split(separator);
            fields[field] = Pick(["2147483647", "99999999", "-5"], random);
            records[at] = string.Join(separator, fields);
            save[key] = string.Concat(records.Select(record => record + terminator));
            return key == "fish_data" ? [key, "inventorty_fish_data"] : [key];
        }),
        new("an unreadable avatar field", Undone: false, (save, random, _) =>
        {
            var fields = Text(save, "player_data").Split(';');
            var at = Pick([0, 1, 3, 4, 5, 6, 7, 8], random);
            if (at == 8)
                fields = fields[..8];
            else
                fields[at] = Pick(["NaN", "Infinity", "-Infinity", "east", "", "1e9", "2,5"], random);
            save["player_data"] = string.Join(';', fields);
            return ["player_data"];
        }),
        new("a newer cloud save whose keys clash", Undone: true, (save, random, play) =>
        {
            play.ExpectFault("A save that cannot be restored was dropped", "the cloud copy's keys clash on purpose");
            var clashing = new DataHash { data = { ["money>"] = 1, ["gems>"] = 2, ["money"] = random.Next(), ["TotalTime"] = 1e9f } };
            play.Runtime.Enter();
            using var cloud = play.OpenCloud();
            cloud.SavedGames.Commit(Player.GetUserID(), OtherDevice,
                new SavedGame("kwz_33657_save_data_", TimeSpan.FromDays(10_000), ""), clashing.save().ToArray());
            return [];
        }),
    ];

    /// <summary>Adds a copy of one of the island's records, moved to a place that is not on the island.</summary>
    static string[] MoveIslandRecord(Dictionary<string, object> save, Random random, string coordinate)
    {
        var fields = Pick(Records(save, "island_objects", '|'), random).Split(';');
        fields[random.Next(2) == 0 ? 1 : 3] = coordinate;
        save["island_objects"] = Text(save, "island_objects") + string.Join(';', fields) + "|";
        return ["island_objects"];
    }

    static string Text(Dictionary<string, object> save, string key) => save.GetValueOrDefault(key) as string ?? "";

    static string[] Records(Dictionary<string, object> save, string key, char terminator) => SaveText.Records(Text(save, key), terminator);

    static T Pick<T>(T[] choices, Random random) => choices.Length > 0
        ? choices[random.Next(choices.Length)]
        : throw new PlaytestException("The late game's save lacks what this kind of damage spoils.");
}
