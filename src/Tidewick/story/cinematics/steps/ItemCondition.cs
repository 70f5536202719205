using static Tidewick.Types.ItemCinematicCondition;

namespace Tidewick;

/// <summary>A test of the fish in the backpack or of the avatar's sex, for sequences and NPC stores.</summary>
public class ItemCondition
{
    public Types.ItemCinematicCondition condition;
    public Types.ItemType type;
    public bool anyItem;
    public string itemName = "";
    public int quantity;
    public bool startCountingFromNow;
    public bool firstGet;

    /// <summary>The fish already held at the first test, when counting from then on.</summary>
    public int diff;

    public bool ConditionCompleted()
    {
        if (type is Types.ItemType.PLAYER_IS_MALE or Types.ItemType.PLAYER_IS_FEMALE)
            return Belongings.AvatarIs(type == Types.ItemType.PLAYER_IS_MALE ? Types.Genre.MALE : Types.Genre.FEMALE);

        TakeBaseline();
        int? count = Count();
        return condition switch
        {
            QUANTITY_BIGGER_EQUAL_THAN => count >= quantity,
            QUANTITY_SMALLER_THAN => count <= quantity,
            QUANTITY_EQUAL => count == quantity,
            _ => false,
        };
    }

    void TakeBaseline()
    {
        if (!startCountingFromNow || firstGet)
            return;

        if (anyItem && type == Types.ItemType.FISH)
            diff = Belongings.TotalFish();
        firstGet = true;
    }

    int? Count()
    {
        if (type != Types.ItemType.FISH)
            return anyItem ? 0 : null;
        return anyItem ? Belongings.TotalFish() - diff : Belongings.FishCount(itemName);
    }
}
