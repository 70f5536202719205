using static Tidewick.Types.QuestCondition;

namespace Tidewick.Scenes;

/// <summary>What a quest asks for: fish by count, stars or size, an item, a rod in hand, a flag, or meeting someone.</summary>
public sealed class Need
{
    public string? fish;
    public string? item;
    public string? rod;
    public string? flag;
    public string? meet;
    public int count = 1;
    public int stars;
    public float metres;

    /// <summary>Extra bite weight for the fish while the quest is open.</summary>
    public float luck;

    public Quest ToQuest(StoryNames names) => this switch
    {
        { fish: { } species } => FishQuest(names.Fish(species, this)),
        { item: { } thing } => new Quest { type = Types.ItemType.ITEM, itemName = names.Item(thing, this), value = count },
        { rod: { } held } => new Quest { type = Types.ItemType.ROD, condition = ITEM_EQUIPPED, itemName = names.Item(held, this) },
        { flag: { } tag } => new Quest { condition = WORLD_CHANGE_TRUE, itemName = names.Flag(tag, this) },
        { meet: { } id } => new Quest { condition = TALK_TO_NPC, itemName = names.Character(id, this).ObjectName },
        _ => throw Content.Mistake(this, "expected a fish, an item, a rod, a flag or someone to meet"),
    };

    Quest FishQuest(string species) => new()
    {
        type = Types.ItemType.FISH,
        itemName = species,
        fishQuestChance = luck,
        condition = stars > 0 ? STAR_BIGGER_EQUAL_THAN : metres > 0 ? SIZE_BIGGER_EQUAL_THAN : QUANTITY_BIGGER_EQUAL_THAN,
        value = stars > 0 ? stars : metres > 0 ? 0 : count,
        fValue = metres,
    };
}
