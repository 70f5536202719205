/*
 * Holds the data of one recipe, which the shop card and the crafting card read, and whether the
 * player owns it. The product's picture is looked up on first use and then kept. Ownership gained
 * in play goes through SetOwned, so that Recipes knows there is something to save.
 */
namespace Tidewick;

/// <summary>Turns materials into a batch of one item, given time.</summary>
public sealed class Recipe : Component
{
    /// <summary>
    /// Leaves a crafting card where the list put it; any other siblingIndex moves the card there
    /// when it is built.
    /// </summary>
    public const int ListOrder = -1;

    public string recipeName = "";
    public string uniqueName = "";
    public string itemName = "";
    public Types.ItemType itemType = Types.ItemType.ITEM;
    public string description = "";
    public int quantity = 1;
    public bool hasRecipe;
    public bool startWith;
    public bool hide;
    public bool useExampleAsImage;
    public List<Image> exampleRenderers = [];
    public int price;
    public int craftBuyValue;
    public Types.MoneyType moneyType = Types.MoneyType.MONEY;
    public int levelToBuy;
    public int siblingIndex = ListOrder;
    public List<RequireItem> requireItems = [];

    /// <summary>Seconds per batch.</summary>
    public float craftingTime;

    Sprite? cachedSprite;

    public Sprite? sprite
    {
        get => cachedSprite ??= ItemGetManager.instance.GetItemSprite(itemType, itemName);
        set => cachedSprite = value;
    }

    public void SetOwned(bool owned)
    {
        hasRecipe = owned;
        // Recipes.save writes nothing while this flag is false.
        Recipes.instance.dirt = true;
    }
}

/// <summary>A material that a recipe, a boat or a house asks for.</summary>
public sealed class RequireItem
{
    public string itemName = "";
    public Types.ItemType itemType = Types.ItemType.ITEM;
    public int quantity;
}
