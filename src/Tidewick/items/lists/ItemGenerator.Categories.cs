/*
 * Chooses which game entries a list panel shows and in what order, and turns each into a card.
 * Cards serves a full fill and AddedCards the refill done by Rebuild; both pick a source by the
 * slot's area, narrow and sort it through the helpers below, and pass each entry to a card maker.
 * The caller sets the pace by enumerating: Generate drains the sequence at once, _Generate takes
 * one card a frame. Unlisted records its cards in instantiatedObjects, which DeleteAll must empty
 * before the same entries can be made again.
 */
using Area = Tidewick.Types.ItemGeneratorArea;

namespace Tidewick;

// Every sequence here is lazy: a card is made at the moment it is asked for.
public sealed partial class ItemGenerator
{
    // Puts everything priced in gems after everything priced in money.
    const float GemSortWeight = 100_000;

    /// <summary>
    /// A guarded arm must stay above the plain arm for the same area, or it would never be reached:
    /// RECIPES with buy set offers recipes not yet owned, and without it falls through to crafting
    /// cards for the owned ones. Makes reads the slot's template, so AllCards drops unusable slots
    /// first.
    /// </summary>
    IEnumerable<Component> Cards(Slot slot, bool ownedRodsOnly) => slot.Area switch
    {
        Area.FISH when isFishInventory => BackpackCards(slot),
        Area.FISH => SpeciesCards(slot, Fishs.instance.fishsDictionary.Values.OrderBy(fish => fish.pouchOrder)),
        Area.MATERIAL => UnlistedItemCards(slot, Stocked(ItemType.MATERIAL).OrderBy(item => item.sellFactor)),
        Area.CONSUMABLES => ConsumableCards(slot),
        Area.QUEST_ITEM => UnlistedItemCards(slot, Stocked(ItemType.QUEST_ITEM)),
        Area.SKILL => SpellCards(slot),
        Area.RECIPES when buy => Listed(owned: false).Select(recipe => slot.Make<RecipeItemView>(card => card.Build(recipe))),
        Area.RECIPES => Listed(owned: true).Select(recipe => CraftingCard(slot, recipe)),
        Area.RODS => RodCards(slot, ownedRodsOnly),
        Area.TOOLS => Tools.instance.tools.Select(tool => slot.Make<ToolBaseView>(card => card.Build(tool))),
        Area.FURNITURES when slot.Makes<FurnitureCardView>() => FurnitureCards(slot, Pieces(IsListed)),
        Area.FURNITURES => FurnitureEntries(slot),
        Area.SHIPS when slot.Makes<ShipCardView>() => BoatCards(slot),
        Area.SHIPS => BoatEntries(slot),
        Area.AVATAR => Skins.instance.skins.Where(IsListed).Select(skin => SkinCard(slot, skin)),
        Area.ENVIRONMENT => FurnitureCards(slot, ByPrice(ItemType.ENVIRONMENT, ignoreHide)),
        Area.ENVIRONMENT_DECORATION => FurnitureCards(slot, ByPrice(ItemType.ENVIRONMENT_DECORATION, withHidden: false)),
        Area.HOUSE => Unlisted(Houses.instance.houses, house => house.name, house => slot.Make<HouseCardView>(c => c.Build(house))),
        _ => [],
    };

    /// <summary>
    /// Differs from Cards for furniture: with furnitureType NONE, Cards takes pieces of every
    /// category, but this takes only pieces whose own category is NONE. Ship cards use the second
    /// slot's panel and template, whichever slot is passed.
    /// </summary>
    IEnumerable<Component> AddedCards(Slot slot) => slot.Area switch
    {
        Area.FISH => SpeciesCards(slot, Fishs.instance.fishsDictionary.Values),
        Area.MATERIAL => Stocked(ItemType.MATERIAL).Select(item => ItemCard(slot, item)),
        Area.QUEST_ITEM => Stocked(ItemType.QUEST_ITEM).Select(item => ItemCard(slot, item)),
        Area.CONSUMABLES => Stocked(ItemType.CONSUMABLE).Select(item => ItemCard(slot, item)),
        Area.FURNITURES => FurnitureCards(slot, Pieces(category => category == furnitureType || category == Category.NONE)),
        Area.SHIPS => BoatCards(Slots[1]),
        Area.HOUSE => [],
        _ => Cards(slot, ownedRodsOnly: false),
    };

    IEnumerable<Component> Unlisted<T>(IEnumerable<T> entries, Func<T, string> keyOf, Func<T, Component> make)
    {
        // The key is looked up only when the next card is asked for, after the previous one was
        // recorded, so two entries with the same key in one run give a single card.
        foreach (var entry in entries.Where(entry => !instantiatedObjects.ContainsKey(keyOf(entry))))
        {
            var card = make(entry);
            // Recorded before the yield, so a fill that is abandoned halfway still knows this
            // card.
            instantiatedObjects.Add(keyOf(entry), card.Owner);
            yield return card;
        }
    }

    /// <summary>What the list may show of a category. Not even a shop list shows consumables that are not owned.</summary>
    IEnumerable<ItemValues> Stocked(ItemType type) =>
        Items.instance.Get(type, ignoreHide: true).Where(item => item.globalCount > 0 || (buy && type != ItemType.CONSUMABLE));

    /// <summary>
    /// A gem item with sellFactor 2 sorts as 200,000, after a money item at 150,000.
    /// </summary>
    static IEnumerable<ItemValues> ByPrice(ItemType type, bool withHidden) =>
        Items.instance.Get(type, withHidden)
            .OrderBy(item => item.sellFactor * (item.moneyType == Types.MoneyType.GEM ? GemSortWeight : 1));

    IEnumerable<ItemValues> Pieces(Func<Category, bool> wanted) =>
        ByPrice(ItemType.FURNITURE, ignoreHide).Where(item => wanted(item.Owner.Get<Furniture>().category));

    /// <summary>
    /// Filtering follows sorting, so hasRecipe is read when the enumeration reaches a recipe, not
    /// when the list was started.
    /// </summary>
    IEnumerable<Recipe> Listed(bool owned) =>
        Recipes.instance.recipes
            .OrderBy(recipe => recipe.levelToBuy)
            .Where(recipe => (ignoreHide || !recipe.hide) && recipe.hasRecipe == owned);

    bool IsListed(Category category) => furnitureType == Category.NONE || category == furnitureType;

    /// <summary>
    /// An owned skin of the player's genre is listed whatever its hideShop says; that flag only
    /// holds back skins still to be bought.
    /// </summary>
    bool IsListed(Skin skin) => skin.genre == Player.instance.genre && (skin.hasSkin || (buy && (ignoreHide || !skin.hideShop)));
}
