/*
 * Saves the quest log as a count and one text, and loads it from that text or, when its key is
 * absent, from an older layout with a key for each field. Both ways of loading use
 * QuestLog.Unknown to detect entries that name things the content lacks. The older layout is only
 * read here, never written.
 */
namespace Tidewick;

public partial class QuestLogManager
{
    const string CountKey = "quests_count";
    const string EntriesKey = "quest_log_add";

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set(CountKey, questLogs.Count);
        SecurePrefs.set(EntriesKey, QuestLogText.Write(questLogs));
    });

    public override void load() => GuardLoad(() =>
    {
        int count = SecurePrefs.getInt(CountKey);
        questLogs.Clear();
        // The text reader gets the check as an argument, while the older entries are filtered by
        // Known afterwards.
        questLogs.AddRange(SecurePrefs.hasKey(EntriesKey)
            ? QuestLogText.Read(SecurePrefs.getString(EntriesKey), count, EntriesKey, entry => entry.Unknown())
            : ReadOneKeyPerField(count).Where(Known));
        // Matching the count here keeps OnUpdate from taking the load for a change and asking for
        // another save.
        lastQuestsCount = questLogs.Count;
    });

    static bool Known(QuestLog entry)
    {
        // Null from Unknown means that everything the entry names was found.
        if (entry.Unknown() is not { } thing)
            return true;
        Log.Warning($"Left out of the quest log: \"{entry.questName}\" names no {thing}.");
        return false;
    }

    /// <summary>An entry that is missing, or misses one of its records, is dropped and the next one is read.</summary>
    static IEnumerable<QuestLog> ReadOneKeyPerField(int count) =>
        Enumerable.Range(0, Math.Max(0, count))
            .Select(position => $"{position}_quest_")
            .Where(IsWhole)
            .Select(ReadOlderEntry);

    /// <summary>
    /// The type key stands for the whole record. For entry 0 with two requirements and no rewards,
    /// this needs "0_quest_name", "0_quest_quests_0_type" and "0_quest_quests_1_type".
    /// </summary>
    static bool IsWhole(string prefix) =>
        SecurePrefs.hasKey(prefix + "name") && OlderRecords(prefix + "quests_").Concat(OlderRecords(prefix + "reward_"))
            .All(record => SecurePrefs.hasKey(record + "type"));

    /// <summary>
    /// The key names, with their spelling and mixed case, must stay as they are, or older saves can
    /// no longer be read.
    /// </summary>
    static QuestLog ReadOlderEntry(string prefix)
    {
        var entry = new QuestLog
        {
            questName = SecurePrefs.getString(prefix + "name"),
            questDescription = SecurePrefs.getString(prefix + "description"),
            msgReferenceUID = SecurePrefs.getString(prefix + "uid"),
            npcUID = SecurePrefs.getString(prefix + "npcuid"),
            quests = [.. OlderRecords(prefix + "quests_").Select(ReadOlderRequirement)],
            rewards = [.. OlderRecords(prefix + "reward_").Select(ReadOlderReward)],
        };
        // The stored number is the reverse of the field: 0 sets it to true, which shows the row
        // unfolded.
        entry.SetColapsed(SecurePrefs.getInt(prefix + "colapsed") == 0);
        return entry;
    }

    /// <summary>
    /// Turns a prefix and its stored count into one prefix per record: "0_quest_reward_" with a
    /// count of 2 gives "0_quest_reward_0_" and "0_quest_reward_1_". A negative count gives none,
    /// where Enumerable.Range would throw.
    /// </summary>
    static IEnumerable<string> OlderRecords(string prefix) =>
        Enumerable.Range(0, Math.Max(0, SecurePrefs.getInt(prefix + "count"))).Select(position => $"{prefix}{position}_");

    static Quest ReadOlderRequirement(string prefix) => new()
    {
        type = Defined<Types.ItemType>(SecurePrefs.getInt(prefix + "type")),
        itemName = SecurePrefs.getString(prefix + "itemname"),
        condition = Defined<Types.QuestCondition>(SecurePrefs.getInt(prefix + "condition")),
        value = SecurePrefs.getInt(prefix + "value"),
        fValue = SecurePrefs.getFloat(prefix + "fvalue"),
    };

    static Reward ReadOlderReward(string prefix) => new()
    {
        type = Defined<Types.ItemType>(SecurePrefs.getInt(prefix + "type")),
        itemName = SecurePrefs.getString(prefix + "itemname"),
        quantity = SecurePrefs.getInt(prefix + "quantity"),
        questStateName = SecurePrefs.getString(prefix + "queststateid"),
        questState = SecurePrefs.getInt(prefix + "questState") == 1,
    };

    /// <summary>The older layout kept these kinds as numbers; one that this version lacks reads as none.</summary>
    static T Defined<T>(int number) where T : struct, Enum => SavedRecords.Numbered<T>(number) ?? default;
}
