/*
 * Answers questions about a thing known only by its kind and name. Each public getter calls
 * Describe, which looks the thing up in the catalogue for its kind and copies the figures into a
 * Description, and then picks one value from it. Nothing is cached, so every call reflects the
 * present stock. A failed lookup falls through to the empty Description, so callers get defaults
 * and not an exception.
 */
using Kind = Tidewick.Types.ItemType;

namespace Tidewick;

public sealed partial class ItemGetManager
{
    /// <summary>Everything that can be asked about one thing; the defaults answer for what does not exist.</summary>
    sealed record Description(string ShowName = "", Sprite? Sprite = null, Color? Color = null)
    {
        /// <summary>
        /// Stays 0 for money, gems and experience, so GetItemQuantity does not give the player's
        /// balance.
        /// </summary>
        public int Quantity { get; init; }
        public int Price { get; init; }
        public int GemPrice { get; init; }
    }

    public int GetItemQuantity(Kind type, string itemName) => Describe(type, itemName).Quantity;

    /// <summary>The translation term of the thing's name.</summary>
    public string GetItemShowName(Kind type, string itemName) => Describe(type, itemName).ShowName;

    /// <summary>
    /// Grey stands for a missing colour: an unknown name gets it, and so does a ship, whose
    /// description carries only a sprite.
    /// </summary>
    public Color GetItemColor(Kind type, string itemName) => Describe(type, itemName).Color ?? Color.Grey;

    public Sprite? GetItemSprite(Kind type, string itemName) => Describe(type, itemName).Sprite;

    /// <summary>
    /// An answer of 0 can mean an unknown name as well as a price of 0.
    /// </summary>
    public int GetPrice(Kind type, string itemName) => Describe(type, itemName).Price;

    /// <summary>The gems that stand in for one missing unit.</summary>
    public int GetCraftByPrice(Kind type, string itemName) => Describe(type, itemName).GemPrice;

    /// <summary>
    /// The guards both look up and test, so a kind whose name is not found moves on to the last
    /// arm. A tool is described by its next level, and tools and ships leave the show name empty.
    /// </summary>
    Description Describe(Kind type, string itemName) => type switch
    {
        Kind.FISH when FindFish(itemName) is { } fish => Describe(fish),
        Kind.ITEM or Kind.FURNITURE when GetItemValues(itemName) is { } item => Describe(item),
        Kind.ROD when Rods.GetRod(itemName) is { } rod => Describe(rod),
        Kind.RECIPE when Recipes.instance.GetRecipe(itemName) is { } recipe => Describe(recipe),
        Kind.TOOL when Tools.instance.GetTool(itemName) is { } tool => new("", tool.NextLevel.Sprite, tool.NextLevel.color),
        Kind.SHIP when Ships.instance.GetShip(itemName) is { } ship => new("", ship.ShipSprite),
        Kind.MONEY => new("money", Global.instance.moneySpr, Global.instance.moneyColor),
        Kind.GEM => new("gem", Global.instance.goldSpr, Global.instance.goldColor),
        Kind.EXP => new("experience", Global.instance.expSpr, Global.instance.expColor),
        _ => new(),
    };

    static Description Describe(Fish fish) =>
        new(fish.showName, fish.Sprite, fish.color)
        {
            Quantity = fish.Quantity(),
            Price = fish.price,
            GemPrice = fish.craftBuyValue,
        };

    static Description Describe(ItemValues item) =>
        new(item.showName, item.Sprite, item.color)
        {
            Quantity = item.globalCount,
            Price = item.buyValue,
            GemPrice = item.craftBuyValue,
        };

    /// <summary>
    /// A recipe is owned or not, so its quantity is only ever 1 or 0.
    /// </summary>
    static Description Describe(Recipe recipe) =>
        new(recipe.recipeName, recipe.sprite, Color.White)
        {
            Quantity = recipe.hasRecipe ? 1 : 0,
            Price = recipe.price,
            GemPrice = recipe.craftBuyValue,
        };
}
