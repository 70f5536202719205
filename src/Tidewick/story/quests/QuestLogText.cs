/*
 * Turns the quest log into one string and back. Write appends each entry as ";" fields, closes it
 * with "|", and puts the side effects of its requirements behind "#". Read splits on the same
 * signs, builds each entry in ReadEntry, then lets Checked drop those that name something unknown.
 * The order of fields in the Append methods and in the Read methods is one contract, so a change
 * on one side needs the same change on the other.
 */
using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The quest log's saved form: per entry a header, requirements, rewards and one "#" segment per side effect.</summary>
public static class QuestLogText
{
    /// <summary>
    /// Name, description, message reference, collapse flag, NPC, number of requirements and number
    /// of rewards, in that order. The first requirement therefore starts at field 7.
    /// </summary>
    const int HeaderFields = 7;
    /// <summary>
    /// Requirements and rewards both take five fields, so one step width serves both loops in
    /// ReadEntry.
    /// </summary>
    const int RecordFields = 5;

    public static string Write(IEnumerable<QuestLog> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
            Append(text, entry);
        return text.ToString();
    }

    /// <summary>
    /// Reads the first <paramref name="count"/> entries; a damaged one is left out with one log line under
    /// <paramref name="key"/>, and the others load.
    /// </summary>
    /// <param name="unknown">Names what an entry asks for or pays that the game lacks, which leaves the entry out.</param>
    public static List<QuestLog> Read(string text, int count, string key = "quest_log_add", Func<QuestLog, string?>? unknown = null)
    {
        // Each entry ends with "|", so the split yields one empty piece after the last entry.
        // Take(count) or the blank-name test in ReadEntry keeps it from becoming an entry.
        string[] pieces = text.Split('|');
        return pieces[0] == ""
            ? []
            : [.. SavedRecords.Read(key, pieces.Take(count), piece => Checked(ReadEntry(piece), piece, unknown), separator: '#')
                .OfType<QuestLog>()];
    }

    /// <summary>
    /// The unknown test runs only on an entry that was read whole; a name it returns becomes the
    /// reason for the refusal, and the null result is filtered out by OfType in Read.
    /// </summary>
    static QuestLog? Checked(QuestLog? entry, SavedRecord piece, Func<QuestLog, string?>? unknown) =>
        entry is not null && unknown?.Invoke(entry) is { } thing ? piece.Refuse($"names no {thing}", (QuestLog?)null) : entry;

    static void Append(StringBuilder text, QuestLog entry)
    {
        // The flag is stored negated: it says that the entry is expanded, and ReadEntry takes a 0
        // in field 3 as collapsed.
        text.AppendJoin(';', entry.questName, entry.questDescription, entry.msgReferenceUID, SaveText.Flag(!entry.IsColapsed()),
            entry.npcUID, entry.quests.Length, entry.rewards.Length);
        foreach (var quest in entry.quests)
        {
            // Type and condition go out as numbers, so renumbering those enums changes the meaning
            // of existing saves. The float is rounded to two decimals, unlike the exact floats of
            // a side effect.
            text.Append(';').AppendJoin(';', (int)quest.type, quest.itemName, (int)quest.condition, quest.value,
                SaveText.Number(MathF.Round(quest.fValue, 2)));
        }
        foreach (var reward in entry.rewards)
        {
            text.Append(';').AppendJoin(';', (int)reward.type, reward.itemName, reward.quantity, reward.questStateName,
                SaveText.Flag(reward.questState));
        }
        // Side effects follow all the plain fields, and each carries the position of its
        // requirement, which is how ReadEntry finds the owner again.
        foreach (var (position, quest) in entry.quests.Index())
        {
            foreach (var action in quest.specialQuestAction)
                Append(text, position, action);
        }
        text.Append('|');
    }

    static void Append(StringBuilder text, int requirement, SpecialQuestAction action)
    {
        var flag = action.setWorldChange.worldBool;
        // Only the "after" world flag is stored with the action's own values. The "before" group,
        // NPC settings and challenges are not written, so a loaded action has their defaults.
        text.Append('#').AppendJoin(';', requirement, action.specialAction, action.iValue, Exact(action.fValue), action.sValue,
            SaveText.Flag(action.bValue), Exact(action.fVariable), SaveText.Flag(action.c_SetWorldChange), flag.tag,
            SaveText.Flag(flag.state));
    }

    /// <summary>A piece is the entry's fields, then one "#" segment for each side effect of a requirement.</summary>
    static QuestLog? ReadEntry(SavedRecord piece)
    {
        var fields = new SavedRecord(piece.Optional(0) ?? "", ';');
        // An entry with no name gives null without a refusal, so a blank piece is skipped rather
        // than treated as damage.
        if (fields.Optional(0) is null or "")
            return null;

        int requirements = fields.Amount(5), rewards = fields.Amount(6);
        var entry = new QuestLog
        {
            questName = fields.Field(0),
            questDescription = fields.Field(1),
            msgReferenceUID = fields.Field(2),
            npcUID = fields.Field(4),
        };
        List<Quest> quests = [];
        // The loop also ends at the first problem, so a damaged record does not run on to the
        // claimed count.
        for (var at = HeaderFields; quests.Count < requirements && fields.Problem is null; at += RecordFields)
            quests.Add(ReadRequirement(fields, at));
        List<Reward> gifts = [];
        // Rewards begin after all requirements: with two of them, at 7 + 5 * 2 = field 17.
        for (var at = HeaderFields + RecordFields * requirements; gifts.Count < rewards && fields.Problem is null; at += RecordFields)
            gifts.Add(ReadReward(fields, at));
        (entry.quests, entry.rewards) = ([.. quests], [.. gifts]);
        entry.SetColapsed(fields.Int(3) == 0);

        // Segment 0 holds the entry's own fields, so side effects start at 1.
        for (var at = 1; at < piece.Count && fields.Problem is null; at++)
        {
            var segment = new SavedRecord(piece.Field(at), ';');
            var requirement = segment.Int(0);
            var action = ReadAction(segment);
            // A problem in one segment is passed to the entry's fields, which ends the loop and
            // refuses the whole entry. A position that matches no requirement adds nothing.
            if (segment.Problem is not null)
                fields.Refuse($"{segment.Problem} of side effect {at}", 0);
            else
                entry.quests.ElementAtOrDefault(requirement)?.specialQuestAction.Add(action);
        }
        return fields.Problem is null ? entry : piece.Refuse(fields.Problem, (QuestLog?)null);
    }

    static Quest ReadRequirement(SavedRecord fields, int at) => new()
    {
        type = Defined<Types.ItemType>(fields, at),
        itemName = fields.Field(at + 1),
        condition = Defined<Types.QuestCondition>(fields, at + 2),
        value = fields.Int(at + 3),
        fValue = Global.FloatParseSecure(fields.Field(at + 4)),
    };

    static Reward ReadReward(SavedRecord fields, int at) => new()
    {
        type = Defined<Types.ItemType>(fields, at),
        itemName = fields.Field(at + 1),
        quantity = fields.Int(at + 2),
        questStateName = fields.Field(at + 3),
        questState = fields.Field(at + 4) == "1",
    };

    /// <summary>
    /// Field 0 is the requirement's position, already taken by ReadEntry, so the action starts at
    /// field 1. Its kind is stored by name, not by number.
    /// </summary>
    static SpecialQuestAction ReadAction(SavedRecord fields) => new()
    {
        specialAction = fields.Name<Types.SpecialAction>(1),
        iValue = fields.Int(2),
        fValue = Global.FloatParseSecure(fields.Field(3)),
        sValue = fields.Field(4),
        bValue = fields.Field(5) == "1",
        fVariable = Global.FloatParseSecure(fields.Field(6)),
        c_SetWorldChange = fields.Field(7) == "1",
        setWorldChange = new C_SetWorldChange { worldBool = new WorldBool(fields.Field(8), fields.Field(9) == "1") },
    };

    /// <summary>These kinds are kept as numbers; one that this version does not define is damage.</summary>
    static T Defined<T>(SavedRecord fields, int at) where T : struct, Enum =>
        SavedRecords.Numbered<T>(fields.Int(at)) ?? fields.Refuse($"holds no {typeof(T).Name} in field {at + 1}", default(T));

    /// <summary>
    /// The invariant culture writes a decimal point whatever the device's language, so a save reads
    /// the same elsewhere.
    /// </summary>
    static string Exact(float number) => number.ToString(CultureInfo.InvariantCulture);
}
