namespace Tidewick;

/// <summary>The materials that a craft or a purchase lacks, and the card that offers to cover them with gems.</summary>
public sealed class ItemValuesForCraftPrice
{
    public List<string> itemValues = [];
    public List<int> quantity = [];
    public List<Types.ItemType> itemType = [];
    public ShipCardView? shipCardViewReference;
    public HouseCardView? houseCardViewReference;
    public CraftRecipeBaseView? craftRecipeBaseViewReference;

    public int GetTotalGemPrice() =>
        itemValues.Select((name, i) => ItemGetManager.instance.GetCraftByPrice(itemType[i], name) * quantity[i]).Sum();

    /// <summary>Lists what is missing of the requirements and asks the player to pay for it.</summary>
    public void Offer(IEnumerable<RequireItem> requirements)
    {
        foreach (var required in requirements)
        {
            var owned = ItemGetManager.instance.GetItemQuantity(required.itemType, required.itemName);
            itemValues.Add(required.itemName);
            itemType.Add(required.itemType);
            quantity.Add(Math.Max(0, required.quantity - owned));
        }
        MsgInfoManager.instance.Show("cant_buy_boat_mat", "", "", "", Types.MsgInfoPos.MIDDLE, true, this);
    }
}
