/*
 * Builds the object tree of the player's pouch: four main tabs of lists under a header with an
 * energy counter. Build makes the PouchManager first, because its fields are filled through out
 * arguments while the tabs are being made; Storefront's Screen then sets the manager's main button
 * group, screen and animator. The lists come from Pocket, which pairs an ItemGenerator for one
 * area with a card and an empty hint.
 */
using static Tidewick.Scenes.Storefront;
using Area = Tidewick.Types.ItemGeneratorArea;

namespace Tidewick.Scenes;

/// <summary>The pouch. Tab 0 is the inventory, and the tutorial opens tab 3 to craft.</summary>
public static class PouchScreen
{
    /// <summary>
    /// Room kept free above the spell list for the slots. Their inset is 4 less, 136 high, so a gap
    /// of 4 stays between the two.
    /// </summary>
    const float SpellSlotsHeight = 140;

    public static SceneObject Build()
    {
        var pouch = new PouchManager();
        // A tab's place here is the index that its button passes to ActiveButton, so a tab put in
        // before Crafting would shift the tutorial's tab 3. The close button must be named before
        // Screen gets it, since Target copies the name into a CinematicIdentifier.
        return Screen(pouch,
            Header("icons/pouch", "pouch_title").With(Ui.Gap(50), Energy()),
            Stall(Ui.Icon("Pouch", "icons/pouch", 220).At(Anchor.Bottom, 0, -8), Ui.Term("pouch_title", 31)),
            Ui.CloseButton(pouch.HidePouch).Named("PouchClose"),
            Motion.Close().AtEnd<EventUtil>(events => events.PouchDisable()),
            new("PouchTabInventory", "pouch_items", "items/apple", SubTabs(out pouch.inventorySubButtonManager,
                ItemTab("Food", "pouch_food", "items/fried-anchovy", Area.CONSUMABLES, ItemCards.Consumable(), "pouch_no_food"),
                ItemTab("Fish", "pouch_fish", "fish/clownfish", Area.FISH, FishCards.Backpack(), "pouch_no_fish"),
                ItemTab("Materials", "shop_materials", "items/wood", Area.MATERIAL, ItemCards.Material(), "pouch_no_materials"),
                ItemTab("Keepsakes", "pouch_keepsakes", "items/locket", Area.QUEST_ITEM, ItemCards.Keepsake(), "pouch_no_keepsakes"))),
            new("PouchTabSpells", "pouch_spells", "icons/star", Ui.Group("Spells",
                Speech("pouch_says_spells"),
                Pocket(Area.SKILL, SpellCards.Card()).Fill(ListLeft, SpellSlotsHeight, 0, -6).Ref(out pouch.skillsItemGenerator),
                Ui.Inset("Slots",
                    Ui.Term("pouch_slots_hint", 30, TextStyle.Soft).Aligned(TextAlign.Left).Fill(36, 12, 660, 12),
                    SpellSlots.Pouch().At(Anchor.Right, -40, -2).Ref(out pouch.skillButtonManager))
                .Size(1346, SpellSlotsHeight - 4).At(Anchor.TopLeft, ListLeft + 4))),
            new("PouchTabGear", "pouch_gear", "items/bobber", SubTabs(out _,
                new("Rods", "shop_rods", "icons/rod", Pocket(Area.RODS, ItemCards.Rod())),
                new("Tools", "pouch_tools", "items/axe-2", Pocket(Area.TOOLS, ItemCards.Tool()).FilledOnce()))),
            new("PouchTabCrafting", "pouch_crafting", "icons/pot", Ui.Group("Crafting",
                Speech("pouch_says_crafting"),
                Pocket(Area.RECIPES, CraftingCard.Build()).Ref(out pouch.craftItemGenerator))));
    }

    static SceneObject Energy()
    {
        var counter = new EnergyCounter();
        // The icon is 78 across and centred 10 in from the left edge, so it reaches 49; the amount
        // starts at 48 to clear it.
        return Ui.Pill("Energy", counter,
            Ui.Text("Amount", 34).Fill(48, 4, 20, 12).Ref(out counter.text),
            Ui.Icon("Icon", "icons/energy", 78).CenteredOn(Anchor.Left, 10, 3));
    }

    static Tab ItemTab(string name, string term, string icon, Area area, SceneObject card, string emptyTerm) =>
        new(name, term, icon, Pocket(area, card, icon, emptyTerm));

    /// <summary>What the player owns is listed even when the shop keeps it hidden.</summary>
    static SceneObject Pocket(Area area, SceneObject card, string icon = "icons/pouch", string emptyTerm = "pouch_empty") =>
        List(new ItemGenerator { areaType = area, ignoreHide = true, isFishInventory = area == Area.FISH }, card,
            Ui.EmptyHint(icon, emptyTerm));
}
