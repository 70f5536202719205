using Kind = Tidewick.Types.ItemType;

namespace Tidewick;

/// <summary>One open quest: who gave it, what it asks for and what it pays.</summary>
public class QuestLog
{
    public string questName = "";
    public string questDescription = "";
    public Quest[] quests = [];
    public Reward[] rewards = [];
    public bool removeRequiresOnComplete = true;
    public string npcUID = "";
    public string msgReferenceUID = "";

    // Despite its name, true shows the row unfolded.
    bool colapsed = true;

    public bool CanComplete() => quests.All(requirement => requirement.Completed(true));

    public void ProcessActions()
    {
        foreach (var requirement in quests)
            requirement.ProcessAction();
    }

    public bool IsColapsed() => colapsed;

    public void SetColapsed(bool value) => colapsed = value;

    public bool CameFrom(string messageUid) => msgReferenceUID != "" && msgReferenceUID == messageUid;

    /// <summary>
    /// The first thing that a requirement asks for or a reward pays which the content does not have, or null. Such an entry,
    /// saved before an update took the thing away, could never be finished or would pay nothing. A requirement without a
    /// name is left as it was, and so is an entry that names no character or message, as those of the sequences.
    /// </summary>
    public string? Unknown() => UnknownSource() ?? quests.Where(Names)
        .Select(quest => (Kind: quest.type == Kind.NONE ? Kind.FISH : quest.type, quest.itemName))
        .Concat(rewards.Where(reward => !reward.isFakeItem).Select(reward => (Kind: reward.type, reward.itemName)))
        .Where(thing => thing.itemName != "" && !Exists(thing.Kind, thing.itemName))
        .Select(thing => $"{thing.Kind} \"{thing.itemName}\"")
        .FirstOrDefault();

    /// <summary>The character who gave the entry, or the message it came from, when the content no longer has them.</summary>
    string? UnknownSource()
    {
        if (!NPCs.instance.Exists() || npcUID == "" && msgReferenceUID == "")
            return null;
        var cast = NPCs.instance.Everyone().ToList();
        if (npcUID != "" && !cast.Exists(npc => npc.uniqueID == npcUID))
            return $"character \"{npcUID}\"";
        var messages = cast.SelectMany(npc => npc.msgs.Concat(npc.otherDialogues.SelectMany(other => other.msgs)));
        return msgReferenceUID != "" && !messages.Any(msg => msg.uid == msgReferenceUID) ? $"message \"{msgReferenceUID}\"" : null;
    }

    static bool Names(Quest quest) => quest.type switch
    {
        Kind.FISH or Kind.ITEM or Kind.FURNITURE => true,
        Kind.ROD => quest.condition is Types.QuestCondition.HAS_ITEM or Types.QuestCondition.ITEM_EQUIPPED,
        Kind.SHIP => quest.condition is Types.QuestCondition.ITEM_EQUIPPED,
        Kind.NONE => quest.condition is Types.QuestCondition.FISH_ENCOUNTER,
        _ => false,
    };

    /// <summary>A catalogue that this map lacks counts as having the thing.</summary>
    static bool Exists(Kind kind, string name) => kind switch
    {
        Kind.FISH => !Fishs.instance.Exists() || Fishs.GetFish(name) is not null,
        Kind.ITEM or Kind.FURNITURE => !Items.instance.Exists() || Items.instance.GetItem(name) is not null,
        Kind.ROD => !Rods.instance.Exists() || Rods.HasItemWithName(name),
        Kind.RECIPE => !Recipes.instance.Exists() || Recipes.instance.FindRecipe(name) is not null,
        Kind.SHIP => !Ships.instance.Exists() || Ships.instance.HasShipWithName(name),
        _ => true,
    };
}
