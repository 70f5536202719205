/*
 * Tests one requirement against the present game state and can take what it asks for. Completed
 * chooses a test by type, and that test chooses a comparison by condition, so the same condition
 * can mean different things for different types. Size and star tests look for a single fitting
 * fish, while the others compare counts, amounts or story state. Process and ProcessAction change
 * the game; the tests only read it.
 */
using static Tidewick.Types.QuestCondition;

namespace Tidewick;

/// <summary>One requirement on the present state of the game, with the side effects that run while it is open.</summary>
public class Quest
{
    const string LegendaryRod = "legendary_rod";

    public Types.ItemType type;
    public List<SpecialQuestAction> specialQuestAction = [];
    public string itemName = "";
    public Types.QuestCondition condition;
    public int value;

    /// <summary>The size in metres that the size tests compare.</summary>
    public float fValue;

    /// <summary>Added to the bite weight of the required species while the quest is in the log.</summary>
    public float fishQuestChance;

    public bool IsSizeTest => condition is SIZE_BIGGER_EQUAL_THAN or SIZE_SMALLER_THAN or SIZE_EQUAL;
    public bool IsStarTest => condition is STAR_BIGGER_EQUAL_THAN or STAR_SMALLER_THAN or STAR_EQUAL;

    public bool Completed(bool isMission)
    {
        // The override reaches quest log entries, which pass true, but not offers, which pass
        // false.
        if (isMission && Global.instance.Exists() && Global.instance.forceMissionPass)
            return true;

        // Money and gems become null when there is no player. A comparison with null is false, so
        // even QUANTITY_SMALLER_THAN fails then.
        return type switch
        {
            Types.ItemType.NONE => StoryTestHolds(),
            Types.ItemType.FISH => FishTestHolds(),
            Types.ItemType.ITEM or Types.ItemType.FURNITURE => CountTestHolds(Belongings.ItemCount(itemName)),
            Types.ItemType.ROD => RodTestHolds(),
            Types.ItemType.MONEY => AmountTestHolds(Player.instance.Exists() ? Player.instance.money : null),
            Types.ItemType.GEM => AmountTestHolds(Player.instance.Exists() ? Player.instance.coin : null),
            Types.ItemType.SHIP => BoatTestHolds(),
            _ => false,
        };
    }

    /// <summary>Takes what the requirement asks for.</summary>
    public void Process()
    {
        // A star test must give up a fish that passes it, so removal by name and quantity alone
        // would not do: it says nothing about stars.
        if (type == Types.ItemType.FISH && IsStarTest)
            HandOverStarredFish();
        else
            ItemGetManager.instance.RemoveItem(type, itemName, value);
    }

    public void ProcessAction()
    {
        // An action that finishes at once removes itself from the list.
        foreach (var action in specialQuestAction.ToArray())
            action.ProcessAction(false, false);
    }

    public Fish? GetFish() => type == Types.ItemType.FISH ? Belongings.Species(itemName) : null;

    /// <summary>The first fish in the backpack that passes this size or star test.</summary>
    public InventoryFish? FirstFishThatFits() => Fishs.instance.inventoryFishs.Find(fish => fish.fish == itemName && Fits(fish));

    /// <summary>
    /// Levels count from zero and stars from one: a fish of level 2 has three stars, so it passes
    /// STAR_BIGGER_EQUAL_THAN with a value of 3 and fails STAR_SMALLER_THAN with the same value.
    /// </summary>
    bool Fits(InventoryFish fish) => condition switch
    {
        SIZE_BIGGER_EQUAL_THAN => fish.size >= fValue,
        SIZE_SMALLER_THAN => fish.size < fValue,
        SIZE_EQUAL => fish.size == fValue,
        STAR_BIGGER_EQUAL_THAN => fish.level + 1 >= value,
        STAR_SMALLER_THAN => fish.level + 1 < value,
        STAR_EQUAL => fish.level + 1 == value,
        _ => false,
    };

    void HandOverStarredFish()
    {
        // Removes nothing when no fish fits. The filter limits the removal to the entry that was
        // found, leaving others of the species alone.
        if (FirstFishThatFits() is { } caught)
            GetFish()?.Remove(1, entry => entry == caught);
    }

    /// <summary>
    /// Conditions not listed here hold. TALK_TO_NPC is one of them: QuestLogManager matches the
    /// conversation itself, by name, in IsFinishedBy. An unknown species gives null encounters,
    /// which equal no value.
    /// </summary>
    bool StoryTestHolds() => condition switch
    {
        HAS_QUEST => QuestLogManager.IsLogged(itemName),
        DONT_HAS_QUEST => !QuestLogManager.IsLogged(itemName),
        WORLD_CHANGE_TRUE => WorldChange.HasExactly(itemName, true),
        WORLD_CHANGE_FALSE => WorldChange.HasExactly(itemName, false),
        FISH_ENCOUNTER => Belongings.Species(itemName)?.GetEncounters() == value,
        FISH_RARITY_ENCOUNTER => RarityEncountersMatch(),
        IN_BATTLE => OpenScreens.Battle,
        OUT_BATTLE => !OpenScreens.Battle,
        _ => true,
    };

    /// <summary>
    /// The name is checked before Enum.Parse, which would throw on a name that is not a rarity.
    /// Owning the legendary rod makes the test fail whatever the count.
    /// </summary>
    bool RarityEncountersMatch() =>
        !Belongings.HasRod(LegendaryRod)
        && Enum.GetNames<Types.Rarity>().Contains(itemName)
        && Fishs.instance.GetTotalEncounter(Enum.Parse<Types.Rarity>(itemName)) == value;

    bool FishTestHolds() =>
        IsSizeTest || IsStarTest ? FirstFishThatFits() is not null : CountTestHolds(Belongings.FishCount(itemName));

    /// <summary>
    /// HAS_ITEM asks for at least one and ignores value; the other conditions compare the count
    /// with value.
    /// </summary>
    bool CountTestHolds(int? count) => condition == HAS_ITEM ? count > 0 : AmountTestHolds(count);

    bool AmountTestHolds(int? amount) => condition switch
    {
        QUANTITY_BIGGER_EQUAL_THAN => amount >= value,
        QUANTITY_SMALLER_THAN => amount < value,
        QUANTITY_EQUAL => amount == value,
        _ => true,
    };

    bool RodTestHolds() => condition switch
    {
        HAS_ITEM => Belongings.HasRod(itemName),
        ITEM_EQUIPPED => Belongings.UsesRod(itemName),
        _ => true,
    };

    /// <summary>
    /// HAS_ITEM does not look at itemName here, unlike ITEM_EQUIPPED.
    /// </summary>
    bool BoatTestHolds() => condition switch
    {
        HAS_ITEM => Belongings.OwnsCurrentBoat(),
        ITEM_EQUIPPED => Belongings.UsesBoat(itemName),
        _ => true,
    };
}
