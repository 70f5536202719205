/*
 * Makes the cards for the generator's lists, with a method for each kind of list that picks and
 * orders its entries and builds a card for each through the slot. The iterators and Select chains
 * are lazy: a card is made when the caller reaches it, and enumerating twice would make it twice.
 * Crafting and rod cards are also registered with their managers, and certain cards are marked as
 * tutorial targets. Preview cards get neither.
 */
using Area = Tidewick.Types.ItemGeneratorArea;

namespace Tidewick;

public sealed partial class ItemGenerator
{
    const string TutorialRecipe = "fried_anchovyr";
    const string TutorialFurniture = "AquariumSmall";

    /// <summary>
    /// The key joins species and level, so the same species at levels 1 and 2 has two different
    /// keys.
    /// </summary>
    IEnumerable<Component> BackpackCards(Slot slot) =>
        Unlisted(
            Fishs.instance.inventoryFishs.OrderBy(caught => caught.level),
            caught => $"{caught.fish} {caught.level}",
            caught => slot.Make<FishCardView>(card => card.Build(caught)));

    IEnumerable<Component> SpeciesCards(Slot slot, IEnumerable<Fish> species) =>
        species.Where(fish => ignoreHide || !fish.hideStore)
            .Select(fish => slot.Make<FishCardView>(card => card.Build(fish, null)));

    static ItemCardView ItemCard(Slot slot, ItemValues item) => slot.Make<ItemCardView>(card => card.Build(item));

    IEnumerable<Component> UnlistedItemCards(Slot slot, IEnumerable<ItemValues> items) =>
        Unlisted(items, item => item.uniqueName, item => ItemCard(slot, item));

    IEnumerable<Component> ConsumableCards(Slot slot)
    {
        foreach (var (position, card) in UnlistedItemCards(slot, Stocked(ItemType.CONSUMABLE).OrderBy(i => i.sellFactor)).Index())
        {
            // The position counts the cards made in this pass, so only the first can be marked,
            // and only if it is an item card with a use button.
            if (position == 0 && card is ItemCardView { useBtn: { } eat })
                TutorialTargets.Mark(eat.Owner, "EatButton");
            yield return card;
        }
    }

    /// <summary>
    /// Fish-only spells are left out, and an ownable skill appears only once it has been bought.
    /// </summary>
    static IEnumerable<Component> SpellCards(Slot slot) =>
        EffectAttrs.instance.spells
            .Where(spell => spell.condition != Types.SkillCondition.FISH_ONLY && (!spell.ownableSkill || spell.buyed == 1))
            .Select(spell => SpellCard(slot, spell));

    static SkillCardView SpellCard(Slot slot, Spell spell) => slot.Make<SkillCardView>(card =>
    {
        card.Build(spell);
        if (spell.type != Types.Effect.STRENGTH)
            return;
        TutorialTargets.Mark(card.Owner, "SkillStrength");
        TutorialTargets.Mark(card.moneyBtn.Owner, "SkillStrengthMoney");
        // All upgrade buttons of the strength card are marked under the same target name.
        foreach (var upgrade in card.upgradeButton)
            TutorialTargets.Mark(upgrade.Owner, "SkillPlusButton");
    });

    static CraftRecipeBaseView CraftingCard(Slot slot, Recipe recipe) => slot.Make<CraftRecipeBaseView>(card =>
    {
        card.Build(recipe);
        // CraftsManager searches this list by product when a craft has no card. Build has to come
        // first, because it sets the product that CraftKey reads.
        CraftsManager.instance.craftRecipeBaseViews.Add(card);
        if (recipe.uniqueName == TutorialRecipe)
            TutorialTargets.Mark(card.craftButton.Owner, "CraftButton");
    });

    IEnumerable<Component> RodCards(Slot slot, bool ownedOnly) =>
        ListedRods(ownedOnly).Select(rod => slot.Make<RodBaseView>(card =>
        {
            card.Build(rod, buy);
            Rods.instance.rodsBaseView.Add(card);
        }));

    /// <summary>
    /// ignoreHide and unlockAllRods lift only the shop's hiding. With ownedOnly a rod must still be
    /// available, so unlockAllRods alone does not put an unavailable rod in the owned list.
    /// </summary>
    IEnumerable<Rod> ListedRods(bool ownedOnly) =>
        Rods.instance.rods
            .Where(rod => (ignoreHide || !rod.hideShop || Global.instance.unlockAllRods) && (rod.available || !ownedOnly));

    /// <summary>The cards of the lists that screens open on, made as <see cref="Cards"/> makes them but known to nothing else.</summary>
    IEnumerable<Component> PreviewCards(Slot slot) => slot.Area switch
    {
        Area.RODS => ListedRods(ownedOnly: false).Select(rod => slot.Make<RodBaseView>(card => card.Build(rod, buy))),
        Area.CONSUMABLES => Stocked(ItemType.CONSUMABLE).OrderBy(item => item.sellFactor).Select(item => ItemCard(slot, item)),
        _ => [],
    };

    static IEnumerable<Component> FurnitureCards(Slot slot, IEnumerable<ItemValues> items)
    {
        SceneObject? tutorialCard = null;
        foreach (var item in items)
        {
            var card = slot.Make<FurnitureCardView>(made => made.Build(item));
            // The card is remembered only if the mark was free to take, so without the mark the
            // order of the list stays as it is.
            if (item.showName == TutorialFurniture && TutorialTargets.MarkIfFree(card.moneyView.Owner, "BuyMobile"))
                tutorialCard = card.Owner;
            yield return card;
        }
        // Runs after the last item, so the tutorial card moves to the front only when the caller
        // enumerates to the end.
        tutorialCard.OrNull()?.MoveToFirst();
    }

    IEnumerable<Component> FurnitureEntries(Slot slot) =>
        Pieces(IsListed).Where(item => item.globalCount > 0).Select(item => EditorEntry(slot, entry =>
        {
            // The entry takes the name of the item's scene object, and the tutorial piece is
            // recognised by that name here, whereas FurnitureCards compares showName. Both names
            // have to match the constant for the two marks to work.
            entry.itemName = item.Owner.Name;
            if (entry.itemName == TutorialFurniture)
                TutorialTargets.Mark(entry.Owner, "FurnitureShip");
        }));

    /// <summary>
    /// Missing ships are filtered out before positions are counted, so position 0 is the first ship
    /// that exists, even if the list begins with a gap.
    /// </summary>
    static IEnumerable<Component> BoatCards(Slot slot) =>
        Ships.instance.ships.Where(ship => ship.Exists()).Select((ship, position) => slot.Make<ShipCardView>(card =>
        {
            card.Build(ship!);
            if (position == 0)
                TutorialTargets.MarkIfFree(card.moneyView.Owner, "BuyShip");
        }));

    static IEnumerable<Component> BoatEntries(Slot slot) =>
        Ships.instance.ships
            .Where(ship => ship.Exists() && ship.hasShip && !ship.hideInShop)
            .Select(ship => EditorEntry(slot, entry => entry.shipReference = ship));

    static ItemView EditorEntry(Slot slot, Action<ItemView> assign) => slot.Make<ItemView>(entry =>
    {
        // The item or boat is assigned before build and Refresh, which take no arguments and so
        // have to find it on the entry.
        assign(entry);
        entry.build();
        entry.Refresh();
    });

    AvatarItemView SkinCard(Slot slot, Skin skin) => slot.Make<AvatarItemView>(card => card.Build(skin, buy));
}
