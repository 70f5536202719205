/*
 * Holds the amounts as written and turns them into reward records, with items first, then recipe,
 * money, gems and experience.
 */
namespace Tidewick.Scenes;

/// <summary>What a quest or a sequence hands to the player.</summary>
public sealed class Payment
{
    public int money;
    public int exp;
    public int gems;
    public Dictionary<string, int> items = [];
    public string? recipe;

    public Reward[] ToRewards(StoryNames names)
    {
        // Item names are checked against the map's items even when their count is zero; the
        // recipe's name is not checked.
        Reward[] rewards =
        [
            .. items.Select(item => Of(Types.ItemType.ITEM, item.Value, names.Item(item.Key, this))),
            Of(Types.ItemType.RECIPE, recipe is null ? 0 : 1, recipe ?? ""),
            Of(Types.ItemType.MONEY, money),
            Of(Types.ItemType.GEM, gems),
            Of(Types.ItemType.EXP, exp),
        ];
        // Drops what was left at zero: money 50 alone gives one reward.
        return Array.FindAll(rewards, reward => reward.quantity > 0);
    }

    static Reward Of(Types.ItemType type, int quantity, string name = "") => new() { type = type, quantity = quantity, itemName = name };
}
