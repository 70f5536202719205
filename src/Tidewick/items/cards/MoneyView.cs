/*
 * Holds what the price button offers and passes its clicks on. BuildFor, BuildItemPrices and
 * Rebuild all end in Build, which stores the offer and draws it. Click goes by stateButton to Buy,
 * Sell or Consume, and these choose by itemType which kind of card to look for above the button.
 * Sell and Consume leave the trade itself to that card.
 */
namespace Tidewick;

/// <summary>The price button of a card. It buys, sells or uses, and hands the outcome to the card above it.</summary>
public sealed partial class MoneyView : Component
{
    const int EnergyIcon = 3;
    const int ExpIcon = 4;

    public Label moneyText;

    /// <summary>Indexed by currency; a use button goes on with the energy and experience icons.</summary>
    public SceneObject[] moneyTypesObjects = [];

    public Types.MoneyViewButton stateButton;
    public string itemName = "";
    /// <summary>
    /// The total shown on the button, which TryPay also charges.
    /// </summary>
    public int itemValue;
    /// <summary>
    /// The value as given to Build, before any multiplying, kept for Rebuild.
    /// </summary>
    public int originalValue;
    public Types.MoneyType moneyType;
    public Types.ItemType itemType;
    public int quantity = 1;
    public ItemValuesForCraftPrice? itemValuesForCraftPriceReference;
    public ItemValues? itemValuesReference;

    public bool Sells => stateButton == Types.MoneyViewButton.SELL;

    public void Build(
        int value,
        Types.MoneyType type,
        Types.ItemType iType,
        int quantityToSell = 1,
        string iName = "",
        ItemValues? consumeItem = null)
    {
        // Replaced on each build: without consumeItem it becomes null, and a use button falls back
        // to the energy icon.
        itemValuesReference = consumeItem;
        moneyType = type;
        itemType = iType;
        itemName = iName;
        originalValue = value;
        // A sale is capped at what the player owns but does not drop below 1: asking for 10 with 4
        // owned gives 4, and with none owned gives 1.
        quantity = Sells
            ? Math.Max(1, Math.Min(quantityToSell, ItemGetManager.instance.GetItemQuantity(iType, iName)))
            : quantityToSell;
        // Selling multiplies the value, so 4 pieces at 25 show "100 (4)". When buying, value is
        // already the whole price.
        itemValue = Sells ? value * quantity : value;

        ShowIcons();
        moneyText.Owner.SetActive(true);
        moneyText.Text = $"{itemValue:#,##0}" + (quantity >= 2 ? $"<color=yellow> ({quantity})</color>" : "");
    }

    /// <summary>Prices a catalogue item: its full value on a buy button, else what selling it pays.</summary>
    public void BuildFor(ItemValues item, Types.ItemType kind)
    {
        var price = stateButton == Types.MoneyViewButton.BUY ? item.buyValue : item.SellPrice;
        Build(price, item.moneyType, kind, 1, item.uniqueName);
    }

    public void BuildItemPrices(ItemValuesForCraftPrice items)
    {
        // PayForMissingMaterials reads this list at the click and works out the gems again, so it
        // must be set along with the price.
        itemValuesForCraftPriceReference = items;
        Build(items.GetTotalGemPrice(), Types.MoneyType.GEM, Types.ItemType.PACK_OF_ITEMS);
    }

    public void Rebuild(int quantity)
    {
        // Starts from originalValue because itemValue may already be multiplied: 3 sold at 10 hold
        // 30, and 2 pieces must then give 20, not 60. A use button is left alone, as this call
        // would drop its item.
        if (stateButton is Types.MoneyViewButton.BUY or Types.MoneyViewButton.SELL)
            Build(originalValue, moneyType, itemType, quantity, itemName);
    }

    public void Click()
    {
        switch (stateButton)
        {
            case Types.MoneyViewButton.BUY:
                Buy();
                break;
            case Types.MoneyViewButton.SELL:
                Sell();
                break;
            case Types.MoneyViewButton.CONSUME:
                Consume();
                break;
        }
    }

    public void Sell()
    {
        // Items are sold one piece per click whatever quantity says; fish are sold by the whole
        // quantity.
        if (itemType == Types.ItemType.ITEM)
            HandTo<ItemCardView>(card => card.Sell());
        else if (itemType == Types.ItemType.FISH)
            HandTo<FishCardView>(card => card.Sell(quantity));
    }

    public void Consume()
    {
        if (itemType == Types.ItemType.ITEM)
            HandTo<ItemCardView>(card => card.Use());
    }

    void HandTo<TCard>(Action<TCard> act) where TCard : Component
    {
        // Without a card of this type above the button, the action is not run and nothing is
        // reported.
        if (Owner.GetInParent<TCard>() is { } card)
            act(card);
    }

    void ShowIcons()
    {
        if (stateButton != Types.MoneyViewButton.CONSUME)
        {
            moneyTypesObjects[(int)moneyType].SetActive(true);
        }
        else if (itemValuesReference.Exists())
        {
            moneyTypesObjects[EnergyIcon].SetActive(itemValuesReference.onUseAttrs.GivesEnergy);
            moneyTypesObjects[ExpIcon].SetActive(itemValuesReference.onUseAttrs.GivesExp);
        }
        else
        {
            moneyTypesObjects[EnergyIcon].SetActive(true);
        }
    }
}
