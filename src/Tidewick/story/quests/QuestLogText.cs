using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The quest log's saved form: per entry a header, requirements, rewards and one "#" segment per side effect.</summary>
public static class QuestLogText
{
    const int HeaderFields = 7;
    const int RecordFields = 5;

    public static string Write(IEnumerable<QuestLog> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
            Append(text, entry);
        return text.ToString();
    }

    /// <summary>Reads the first <paramref name="count"/> entries; a damaged one is dropped.</summary>
    public static List<QuestLog> Read(string text, int count)
    {
        string[] pieces = text.Split('|');
        return pieces[0] == "" ? [] : [.. pieces.Take(count).Select(TryReadEntry).OfType<QuestLog>()];
    }

    static void Append(StringBuilder text, QuestLog entry)
    {
        text.AppendJoin(';', entry.questName, entry.questDescription, entry.msgReferenceUID, SaveText.Flag(!entry.IsColapsed()),
            entry.npcUID, entry.quests.Length, entry.rewards.Length);
        foreach (var quest in entry.quests)
        {
            text.Append(';').AppendJoin(';', (int)quest.type, quest.itemName, (int)quest.condition, quest.value,
                SaveText.Number(MathF.Round(quest.fValue, 2)));
        }
        foreach (var reward in entry.rewards)
        {
            text.Append(';').AppendJoin(';', (int)reward.type, reward.itemName, reward.quantity, reward.questStateName,
                SaveText.Flag(reward.questState));
        }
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
        text.Append('#').AppendJoin(';', requirement, action.specialAction, action.iValue, Exact(action.fValue), action.sValue,
            SaveText.Flag(action.bValue), Exact(action.fVariable), SaveText.Flag(action.c_SetWorldChange), flag.tag,
            SaveText.Flag(flag.state));
    }

    static QuestLog? TryReadEntry(string piece)
    {
        try
        {
            return ReadEntry([.. piece.Split('#').Select(part => part.Split(';'))]);
        }
        catch (Exception damage) when (damage is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            Log.Caught(damage, "A quest log entry was left out");
            return null;
        }
    }

    static QuestLog? ReadEntry(string[][] parts)
    {
        string[] fields = parts[0];
        if (fields[0] == "")
            return null;

        int requirements = Whole(fields[5]);
        int rewards = Whole(fields[6]);
        var records = fields.Skip(HeaderFields).Chunk(RecordFields).ToArray();
        var entry = new QuestLog
        {
            questName = fields[0],
            questDescription = fields[1],
            msgReferenceUID = fields[2],
            npcUID = fields[4],
            quests = [.. records[..requirements].Select(ReadRequirement)],
            rewards = [.. records[requirements..(requirements + rewards)].Select(ReadReward)],
        };
        entry.SetColapsed(Whole(fields[3]) == 0);
        foreach (string[] segment in parts.Skip(1))
            entry.quests.ElementAtOrDefault(Whole(segment[0]))?.specialQuestAction.Add(ReadAction(segment));
        return entry;
    }

    static Quest ReadRequirement(string[] fields) => new()
    {
        type = Defined<Types.ItemType>(fields[0]),
        itemName = fields[1],
        condition = Defined<Types.QuestCondition>(fields[2]),
        value = Whole(fields[3]),
        fValue = Global.FloatParseSecure(fields[4]),
    };

    static Reward ReadReward(string[] fields) => new()
    {
        type = Defined<Types.ItemType>(fields[0]),
        itemName = fields[1],
        quantity = Whole(fields[2]),
        questStateName = fields[3],
        questState = fields[4] == "1",
    };

    static SpecialQuestAction ReadAction(string[] fields) => new()
    {
        specialAction = SavedRecords.TryName(fields[1], out Types.SpecialAction action) ? action : throw new FormatException(
            $"{fields[1]} is no special action."),
        iValue = Whole(fields[2]),
        fValue = Global.FloatParseSecure(fields[3]),
        sValue = fields[4],
        bValue = fields[5] == "1",
        fVariable = Global.FloatParseSecure(fields[6]),
        c_SetWorldChange = fields[7] == "1",
        setWorldChange = new C_SetWorldChange { worldBool = new WorldBool(fields[8], fields[9] == "1") },
    };

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>These kinds are kept as numbers; one that this version does not define is damage.</summary>
    static T Defined<T>(string text) where T : struct, Enum => Enum.IsDefined(typeof(T), Whole(text))
        ? (T)Enum.ToObject(typeof(T), Whole(text))
        : throw new FormatException($"{text} is no {typeof(T).Name}.");

    static string Exact(float number) => number.ToString(CultureInfo.InvariantCulture);
}
