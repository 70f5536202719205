using System.Text.RegularExpressions;

namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>These follow the wall clock or the game's clock, or are rolled at each load.</summary>
    static readonly string[] ClockEntries =
    [
        "TotalTime", "global_data", "time", "last_energy_time", "containerTime", "weather_settings", "roulette_curResetTime",
        "daily_reward_data",
    ];

    /// <summary>Saves, and gives the entries of the file that time alone does not change.</summary>
    public Dictionary<string, string> SavedEntries()
    {
        Runtime.Enter();
        SecurePrefs.ForceSaveGame();
        return Comparable(DataHash.FromBytes(DataFolder.ReadBytes(SecurePrefs.SaveFile)).data);
    }

    /// <summary>The entries of a save that time alone does not change, as text after a mark of their kind.</summary>
    public static Dictionary<string, string> Comparable(Dictionary<string, object> entries)
    {
        return entries
            .Where(entry => !ClockEntries.Contains(entry.Key))
            .ToDictionary(
                entry => entry.Key,
                entry => KindOf(entry.Value) + (entry.Key == "player_data" ? Energy() : PlantGrowth()).Replace($"{entry.Value}", "$1"));
    }

    /// <summary>A whole number, a decimal and a text read back the same only as the same kind.</summary>
    static string KindOf(object value) => value switch
    {
        int => "int ",
        float => "float ",
        string => "",
        _ => value.GetType().Name + " ",
    };

    /// <summary>Makes these bytes the own save, as a restore from the cloud does, and starts the game on them.</summary>
    public void RestartFrom(byte[] save)
    {
        Runtime.Enter();
        SecurePrefs.instance.OverrwriteLocalSaveWithCloudSave(save, main: true);
        Reopen();
        UntilLoaded();
    }

    /// <summary>The own save as it stands, with some entries changed.</summary>
    public byte[] SaveWith(params (string Key, object Value)[] entries)
    {
        Runtime.Enter();
        SecurePrefs.ForceSaveGame();
        var save = DataHash.FromBytes(DataFolder.ReadBytes(SecurePrefs.SaveFile));
        foreach (var (key, value) in entries)
            save.set(key, value);
        return save.save().ToArray();
    }

    /// <summary>A line for each entry that differs, with the records that have gone and come.</summary>
    public static IEnumerable<string> Differences(Dictionary<string, string> before, Dictionary<string, string> after) =>
        from key in before.Keys.Union(after.Keys)
        let old = before.GetValueOrDefault(key, "").Split('|')
        let now = after.GetValueOrDefault(key, "").Split('|')
        where !old.SequenceEqual(now)
        select $"{key}: {string.Join('|', old.Except(now))} -> {string.Join('|', now.Except(old))}";

    /// <summary>What follows the seed in a plant's record: its water, its stage and the time spent in that.</summary>
    [GeneratedRegex(@"(PlantArea\w*(?:;[^;|]*){5})[^|]*")]
    private static partial Regex PlantGrowth();

    /// <summary>The avatar's fifth field, which comes back by itself.</summary>
    [GeneratedRegex(@"^((?:[^;]*;){4})\d+")]
    private static partial Regex Energy();
}
