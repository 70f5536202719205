namespace Tidewick;

/// <summary>The stock and the sign of an NPC's store.</summary>
public sealed class ShopItem
{
    public ShopItems[] items = [];
    public string customStoreName = "";
}

/// <summary>One item, rod or outfit in an NPC's store, offered while its conditions hold.</summary>
public sealed class ShopItems
{
    public string name = "";
    public Types.ItemType type = Types.ItemType.ITEM;
    public ItemCondition[] conditionToBuildItem = [];

    public bool Complete() => conditionToBuildItem.All(condition => condition.ConditionCompleted());

    public ItemValues? GetItemValues() => Items.instance.GetItem(name);

    public Skin? GetSkin() => Skins.instance.GetSkin(name);

    public Rod? GetRod() => Rods.GetRod(name);
}
