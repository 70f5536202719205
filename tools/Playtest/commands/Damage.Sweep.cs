using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewick.Playtest;

/// <summary>
/// The sweep: for every entry of a late save in turn, starts the game once with that entry's value replaced by each hostile
/// form that fits its kind. Each start must reach the map without the error screen or a fault, and keep every other entry.
/// </summary>
static partial class Damage
{
    /// <summary>
    /// One hostile value for one entry: its column in the table, and the value that stands in for the sound one. An older
    /// layout takes the entry out and writes the entries that an older version kept in its place.
    /// </summary>
    sealed record Form(string Name, object? Value, (string Key, object Value)[]? Older = null);

    /// <summary>What a start on one form came to, as one sign of the table.</summary>
    /// <remarks>The failures come last.</remarks>
    enum Outcome { Kept, Mended, Clocked, Fault, ErrorScreen, Lost }

    static readonly Dictionary<Outcome, string> Signs = new()
    {
        [Outcome.Kept] = "=", [Outcome.Mended] = "~", [Outcome.Clocked] = "o", [Outcome.Fault] = "F", [Outcome.ErrorScreen] = "E", [Outcome.Lost] = "L",
    };

    const long MostMemory = 3L << 30;

    /// <summary>Entries that a start writes afresh whatever the save held, beside those that follow the clock.</summary>
    static readonly string[] Unswept = [SecurePrefs.TotalTimeKey];

    /// <summary>Entries that are another's copy, which a damaged entry may rightly change with it.</summary>
    static readonly Dictionary<string, string[]> Followers = new()
    {
        ["fish_data"] = ["inventorty_fish_data"],
        ["inventorty_fish_data"] = ["fish_data"],
        ["quest_log_add"] = ["quests_count"],
        ["quests_count"] = ["quest_log_add"],
        // The boat lies at a landing of the map that the avatar is on, so a map left out brings it home with the avatar; the
        // avatar's record writes the map's name beside its place.
        ["current_map"] = ["last_ship_pos", "player_data"],
        // An hour pulled to the end of the day turns the day.
        ["time"] = ["time_day"],
    };

    /// <summary>The entries that may change with a damaged one: its copies, and an interior's count of its furniture.</summary>
    static string[] Spared(string key) => [key, .. Followers.GetValueOrDefault(key, []),
        .. key.EndsWith(FurnitureRecords, StringComparison.Ordinal)
            ? [key[..^FurnitureRecords.Length] + "Furnitures"]
            : Array.Empty<string>()];

    const string FurnitureRecords = "_FurnituresData";

    public static void Sweep(Arguments arguments)
    {
        var clock = Stopwatch.StartNew();
        var play = LateSave(arguments);
        try
        {
            Sweep(arguments, play, clock);
        }
        finally
        {
            play.Dispose();
            if (arguments.Has("save"))
                Directory.Delete(play.DataPath, recursive: true);
        }
    }

    static void Sweep(Arguments arguments, Playthrough play, Stopwatch clock)
    {
        var expected = play.SavedEntries();
        var sound = DataHash.FromBytes(DataFolder.ReadBytes(SecurePrefs.SaveFile)).data;
        var snapshot = Directory.CreateTempSubdirectory("tidewick-sweep-sound-").FullName;
        try
        {
            foreach (var file in SoundFiles)
                File.Copy(Path.Combine(play.DataPath, file), Path.Combine(snapshot, file));
            Sweep(arguments, play, clock, expected, sound, snapshot);
        }
        finally
        {
            Directory.Delete(snapshot, recursive: true);
        }
    }

    /// <summary>The files that make the sound save: the save file and the preference store with its previous copy.</summary>
    static readonly string[] SoundFiles = [SecurePrefs.SaveFile, "preferences.json", "preferences.previous.json"];

    /// <summary>
    /// The save file never gets shorter, so one start on a count that swells it would leave every later start reading and
    /// uploading the swollen file. Then the sound files are put back and the game started on them, so each start stands alone.
    /// </summary>
    static void Unswell(Playthrough play, string snapshot, long soundLength)
    {
        if (new FileInfo(Path.Combine(play.DataPath, SecurePrefs.SaveFile)).Length <= soundLength * 4)
            return;
        foreach (var file in SoundFiles)
            File.Copy(Path.Combine(snapshot, file), Path.Combine(play.DataPath, file), overwrite: true);
        play.Reopen();
        play.UntilLoaded();
    }

    static void Sweep(Arguments arguments, Playthrough play, Stopwatch clock, Dictionary<string, string> expected,
        Dictionary<string, object> sound, string snapshot)
    {
        var soundLength = new FileInfo(Path.Combine(snapshot, SecurePrefs.SaveFile)).Length;
        var only = arguments.Text("keys")?.Split(',');
        var onlyForm = arguments.Text("form");
        // A slice takes that many forms of every entry, the turn deciding which, so that turn after turn reaches them all.
        var slice = arguments.Number("slice", int.MaxValue);
        var turn = arguments.Number("turn", 0);

        var forms = sound.Keys.Where(key => !Unswept.Contains(key) && (only is null || only.Contains(key)))
            .Order(StringComparer.Ordinal)
            .ToDictionary(key => key, key => Forms(sound[key]).Concat(OlderLayouts(key, sound[key] as string))
                .Where(form => onlyForm is null || form.Name.Contains(onlyForm, StringComparison.Ordinal)).ToArray())
            .Where(pair => pair.Value.Length > 0).ToDictionary();
        var chosen = (
            from pair in forms
            let all = pair.Value
            from at in Enumerable.Range(0, Math.Min(slice, all.Length))
            select (Key: pair.Key, Form: all[slice >= all.Length ? at : (int)(((long)turn * slice + at) % all.Length)])).ToList();
        var progress = arguments.Has("progress");

        // A start that runs away with the memory is failed before it takes the machine's.
        play.Stepped += () =>
        {
            if (GC.GetTotalMemory(forceFullCollection: false) > MostMemory && GC.GetTotalMemory(forceFullCollection: true) > MostMemory)
                throw new PlaytestException($"The start took more than {MostMemory >> 30} GB.");
        };
        var results = new SortedDictionary<string, List<(string Form, Outcome Outcome, string? Why)>>(StringComparer.Ordinal);
        int round = 0;
        foreach (var (key, form) in chosen)
        {
            Unswell(play, snapshot, soundLength);
            var (outcome, why) = SweepStart(play, sound, expected, key, form, round++);
            if (progress)
                Console.WriteLine($"  {round}/{chosen.Count} {key}, {form.Name}: {outcome} {why}");
            if (!results.TryGetValue(key, out var row))
                results[key] = row = [];
            row.Add((form.Name, outcome, why));
        }

        int failed = PrintTable(results);
        var slicing = slice < int.MaxValue ? $", {slice} forms of each entry on turn {turn}" : "";
        Console.WriteLine($"{sound.Count} entries, {results.Count} of them swept, {chosen.Count} starts of "
            + $"{forms.Values.Sum(all => all.Length)}{slicing}, {chosen.Select(start => start.Form.Name).Distinct().Count()} forms, "
            + $"in {clock.Elapsed.TotalMinutes:0.0} min.");
        if (failed > 0)
            throw new PlaytestException($"Of the starts on damaged entries, {failed} failed.");
        Console.WriteLine("Every start reached the map and kept every other entry.");
    }

    /// <summary>
    /// Starts on the sound save with one entry's value replaced, and judges the first save after the start.
    /// </summary>
    static (Outcome, string?) SweepStart(Playthrough play, Dictionary<string, object> sound, Dictionary<string, string> expected,
        string key, Form form, int round)
    {
        var spoilt = new Dictionary<string, object>(sound);
        if (form.Value is { } value)
            spoilt[key] = value;
        else
            spoilt.Remove(key);
        foreach (var (older, olderValue) in form.Older ?? [])
            spoilt[older] = olderValue;
        try
        {
            StartOn(play, spoilt, round, 0);
            play.Wait(1);
            var after = play.SavedEntries();
            var spared = Spared(key).Concat(form.Older?.Select(entry => entry.Key) ?? []).ToArray();
            if (Playthrough.Differences(expected, after).FirstOrDefault(line => !spared.Any(name => line.StartsWith(name + ":")))
                is { } lost)
                return (Outcome.Lost, lost);
            if (!expected.ContainsKey(key) && !after.ContainsKey(key))
                return (Outcome.Clocked, null);
            return (after.GetValueOrDefault(key) == expected.GetValueOrDefault(key) ? Outcome.Kept : Outcome.Mended, null);
        }
        catch (PlaytestException failure)
        {
            Recover(play);
            var first = failure.Message.Split('\n').Take(3);
            return (failure.Message.StartsWith("The fatal-error screen", StringComparison.Ordinal) ? Outcome.ErrorScreen : Outcome.Fault,
                string.Join(" / ", first));
        }
    }

    /// <summary>
    /// The save of a whole story when <c>--save</c> names the data folder that a campaign left, or else the late game's.
    /// The sweep plays on a copy, so the folder stays as it was.
    /// </summary>
    static Playthrough LateSave(Arguments arguments)
    {
        if (arguments.Text("save") is not { } folder)
            return Playthrough.LateGame(arguments.PlayOptions);
        var copy = Directory.CreateTempSubdirectory("tidewick-sweep-").FullName;
        foreach (var file in Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != "lock"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        var play = Playthrough.NewGame(arguments.PlayOptions with { DataPath = copy });
        play.CloseCalendar();
        play.CloseWelcome();
        return play;
    }

    /// <summary>After a failed start, brings the game back far enough that the next start can be made.</summary>
    static void Recover(Playthrough play)
    {
        play.ExpectsFailure = true;
        try
        {
            play.Runtime.Enter();
            if (!SecurePrefs.instance.Exists())
            {
                play.Reopen();
                play.Until(() => SecurePrefs.instance.Exists(), "the save store");
            }
        }
        finally
        {
            play.ExpectsFailure = false;
        }
    }

    /// <summary>The entries that an older version kept in place of this one, for the records whose older layout is still read.</summary>
    static IEnumerable<Form> OlderLayouts(string key, string? text)
    {
        var records = SaveText.Records(text).Select(record => record.Split(';')).ToArray();
        static int Whole(string field) => SaveText.TryParseInt(field, out var value) ? value : 0;
        IEnumerable<(string, object)> older = key switch
        {
            "tools_data" => records.SelectMany((fields, at) => new (string, object)[]
                { ($"tools{at}.l=", Whole(fields[0])), ($"tools{at}.h=", Whole(fields.ElementAtOrDefault(1) ?? "0")) }),
            "recipes_data" => records.Where(fields => fields is [_, "1", ..]).Select(fields => ($"recipe_{fields[0]}_has", (object)1)),
            "rods_data" => records.Skip(1).Where(fields => fields is [_, "1", ..])
                .Select(fields => ($"rods{Rods.instance.rods.FindIndex(rod => rod.uniqueName == fields[0])}.a=", (object)1))
                .Append(("actual_rod=", Whole(records.FirstOrDefault()?[0] ?? "0"))),
            "fish_data" => records.SelectMany((fields, at) => new (string, object)[]
            {
                ($"fish_{at}_quantity", Whole(fields[0])), ($"fish_{at}_size_record", Global.FloatParseSecure(fields[1])),
                ($"fish_{at}_level_record", Whole(fields[2])), ($"fish_{at}_know", Whole(fields[3])),
            }),
            "skins_data" => records.SelectMany(fields => fields is [var name, var owned, var worn]
                ? new (string, object)[] { ($"{name}_skin", Whole(owned)), ($"{name}_skin_equipped", Whole(worn)) }
                : [($"{fields[0]}_skin_equipped", Whole(fields.ElementAtOrDefault(1) ?? "0"))]),
            "spells_data" => records.Where(fields => fields.Length >= 5).SelectMany(fields => new (string, object)[]
            {
                ($"available_spell_{fields[0]}=", Whole(fields[1])), ($"buyed_spell_{fields[0]}=", Whole(fields[2])),
                ($"currentCooldownTime_spell_{fields[0]}=", Global.FloatParseSecure(fields[3])),
                ($"level_spell_{fields[0]}=", Whole(fields[4])),
            }),
            // The older keys hold no count of opened chests; the instant craft and the faster energy were the stove and the bed.
            "global_data" => SaveText.Fields(text ?? "")
                is [var login, var ads, var master, var stove, var bed, var consent, var language, var id, ..]
                ?
                [
                    ("last_login", login), ("remove_ads", Whole(ads)), ("master_key", Whole(master)), ("ultra_stove", Whole(stove)),
                    ("ultra_bed", Whole(bed)), ("consent_data_collection", Whole(consent)), ("language", language), ("saveUID", id),
                ]
                : [],
            "player_data" => SaveText.Fields(text ?? "")
                is [var x, var z, _, var inside, var energy, var money, var gems, var sex, var name, ..]
                ?
                [
                    ("player_pos_x", Global.FloatParseSecure(x)), ("player_pos_z", Global.FloatParseSecure(z)),
                    ("external_internal", Whole(inside)), ("energy", Global.FloatParseSecure(energy)), ("money", Whole(money)),
                    ("coin", Whole(gems)), ("genre", Whole(sex)), ("playername", name),
                ]
                : [],
            _ => [],
        };
        var entries = older.ToArray();
        return entries.Length > 0 ? [new Form("the older layout", null, entries)] : [];
    }

    /// <summary>The hostile forms that fit a value: by its kind, and for a text of records, field by field.</summary>
    static IEnumerable<Form> Forms(object value)
    {
        switch (value)
        {
            case int:
                return [new("negative", -3), new("most negative", int.MinValue), new("zero", 0), new("beyond its table", 1000),
                    new("huge", int.MaxValue), new("another kind", Unknown)];
            case float:
                return [new("negative", -3.5f), new("zero", 0f), new("huge", float.MaxValue), new("NaN", float.NaN),
                    new("infinity", float.PositiveInfinity), new("-infinity", float.NegativeInfinity), new("another kind", Unknown)];
            default:
                return TextForms((string)value);
        }
    }

    /// <summary>The forms of a number or name written as text, or of each field of a text of records.</summary>
    static IEnumerable<Form> TextForms(string text)
    {
        yield return new("empty", "");
        var (terminator, separator) = Layout(text);
        if (terminator is null && separator is null)
        {
            foreach (var (name, field) in FieldForms(text))
                yield return new(name, field);
            yield break;
        }

        var records = terminator is { } end ? text.Split(end) : [text];
        var fields = records.Select(record => separator is { } cut ? record.Split(cut) : [record]).ToArray();
        string Join(IEnumerable<string[]> changed) => string.Join(terminator?.ToString() ?? "",
            changed.Select(record => string.Join(separator?.ToString() ?? "", record)));
        // The piece after the last terminator is empty and stays so.
        bool IsRecord(string[] record) => record is not [""];

        if (separator is not null)
        {
            yield return new("a field too many", Join(fields.Select(record => IsRecord(record) ? [.. record, "1"] : record)));
            yield return new("a field too few",
                Join(fields.Select(record => IsRecord(record) && record.Length > 1 ? record[..^1] : record)));
        }
        var width = fields.Max(record => record.Length);
        for (var at = 0; at < width; at++)
        {
            var sample = fields.Where(IsRecord).Select(record => at < record.Length ? record[at] : null)
                .FirstOrDefault(field => field is not null and not "");
            if (sample is null)
                continue;
            foreach (var (name, field) in FieldForms(sample))
            {
                var place = at;
                yield return new(width > 1 ? $"{name} in field {at + 1}" : name, Join(fields.Select(record =>
                    IsRecord(record) && place < record.Length ? [.. record[..place], field, .. record[(place + 1)..]] : record)));
            }
        }
    }

    /// <summary>The hostile forms of one field, by what its sound text is: a whole number, a decimal or a name.</summary>
    static (string Name, string Field)[] FieldForms(string sound)
    {
        if (long.TryParse(sound, CultureInfo.InvariantCulture, out _))
            return [("negative", "-3"), ("zero", "0"), ("beyond its table", "1000"), ("huge", "2147483647"),
                ("beyond a number", "99999999999999999999")];
        if (Decimal().IsMatch(sound))
            return [("negative", "-3,5"), ("zero", "0"), ("huge", "1e30"), ("NaN", "NaN"), ("infinity", "Infinity"),
                ("-infinity", "-Infinity")];
        return [("an unknown name", Unknown + "Name")];
    }

    /// <summary>
    /// How a text is cut: records end in "|" with fields between ";" or ","; the item list and terrain cells end each record
    /// in ";" and cut fields with ","; a lone record has no end; a number or a name is cut not at all.
    /// </summary>
    static (char? Terminator, char? Separator) Layout(string text)
    {
        if (text.Contains('|'))
            return ('|', text.Contains(';') ? ';' : text.Contains(',') ? ',' : null);
        if (text.Contains(';'))
            return text.Contains(',') && text.EndsWith(';') ? (';', ',') : (null, ';');
        if (text.Contains(',') && !Decimal().IsMatch(text))
            return (null, ',');
        return (null, null);
    }

    [GeneratedRegex(@"^-?(\d+([.,]\d*)?([eE][-+]?\d+)?|NaN|-?Infinity)$")]
    private static partial Regex Decimal();

    /// <returns>How many starts failed.</returns>
    static int PrintTable(SortedDictionary<string, List<(string Form, Outcome Outcome, string? Why)>> results)
    {
        Console.WriteLine("Starts on one damaged entry: = came back as it was, ~ pulled into range or left out, o follows the "
            + "clock so is not compared, F a fault, E the error screen, L another entry lost.");
        int failed = 0;
        foreach (var (key, row) in results)
        {
            Console.WriteLine($"{key}:");
            Console.WriteLine("    " + string.Join("  ", row.Select(cell => $"{cell.Form} {Signs[cell.Outcome]}")));
            foreach (var (form, outcome, why) in row.Where(cell => cell.Outcome >= Outcome.Fault))
            {
                failed++;
                Console.WriteLine($"    ! {form}: {why}");
            }
        }
        return failed;
    }
}
