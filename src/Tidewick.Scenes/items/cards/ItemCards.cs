/*
 * Builds the upright cards for goods, furniture, recipes, rods, tools and skins. Each builder
 * creates its view component, builds the tree around it and lets the refs fill the view's fields,
 * so the returned object comes ready wired. Goods share Item and differ only in the buttons that a
 * callback returns. The remaining cards have view types of their own and lay themselves out on
 * TieredCard or Card.
 */
using static Tidewick.Scenes.CardParts;

namespace Tidewick.Scenes;

/// <summary>The templates of the upright cards.</summary>
public static class ItemCards
{
    /// <summary>
    /// Material puts its sell button in this same moneyBtn field, so the view has one money button
    /// whichever way the trade goes.
    /// </summary>
    public static SceneObject ForSale() => Item(card => [BuyButton(out card.moneyBtn!)]);

    public static SceneObject Material() => Item(card => [SellButton(out card.moneyBtn!)]);

    /// <summary>The button to use the item comes last, so that the tutorial's pulse on it grows over the sale and not the name.</summary>
    public static SceneObject Consumable() => Item(card =>
    [
        SellButton(out card.moneyBtn!).InSmallButtonRow(),
        UseButton(out card.useBtn!).InSmallButtonRow(),
        OpenMapButton(card).InSmallButtonRow(),
        Button("UseNow", "card_use", ButtonStyle.Teal, card.Use).Inactive().Ref(out card.useBtnWithText),
    ]);

    /// <summary>
    /// Equip takes true to put the item on and false to take it off. All three buttons start
    /// inactive, so a fresh card offers none of them until one is switched on.
    /// </summary>
    public static SceneObject Keepsake() => Item(card =>
    [
        Button("Equip", "card_equip", ButtonStyle.Teal).OnClick(card.Equip, true).Inactive().Ref(out card.equipButton),
        Button("Unequip", "card_unequip", ButtonStyle.Quiet).OnClick(card.Equip, false).Inactive().Ref(out card.unequipButton),
        OpenMapButton(card),
    ]);

    /// <summary>
    /// The card carries two layouts, each with its own image field, and neither is switched off
    /// here. In the described one the picture of 104 starts 20 down and ends at 124, the text runs
    /// from 126 to 192, and the name starts at 194, so making any of them taller causes an overlap.
    /// </summary>
    public static SceneObject Furniture()
    {
        var card = new FurnitureCardView();
        return TieredCard("FurnitureCard", out card.frame, card,
            Ui.Group("Plain", Picture(150).Ref(out card.itemImage)).Ref(out card.centralArea),
            Ui.Group("Described",
                Picture(104).At(Anchor.Top, 0, -20).Ref(out card.itemImage2),
                Ui.Text("Description", 24, TextStyle.Outlined).Across(Anchor.Top, 66, -126, margin: 24).Ref(out card.descText))
                    .Ref(out card.centralAreaWithDesc),
            TallName().Ref(out card.itemName),
            Count(out card.quantityText).Ref(out card.quantityParent),
            BuyButton(out card.moneyView),
            Lock(out card.lockedText, card.FurnitureLevel).Ref(out card.lockedViewParent));
    }

    /// <summary>
    /// The detail line is a fixed term, so it has no ref. The lock comes last because later
    /// children are drawn over earlier ones.
    /// </summary>
    public static SceneObject Recipe()
    {
        var card = new RecipeItemView();
        return TieredCard("RecipeCard", out card.frame, card,
            Picture().Ref(out card.recipeImg),
            Ui.Icon("Note", "icons/recipe", 54).At(Anchor.TopLeft, 20, -20),
            Name().Ref(out card.recipeName),
            Ui.Term("card_recipe", 24, TextStyle.Soft).Size(220, 30).InDetailRow(),
            BuyButton(out card.moneyView),
            Lock(out card.lockedViewText, card.RecipeLevel).Ref(out card.lockedView));
    }

    public static SceneObject Rod()
    {
        // Here the view sits on an outer group and the tiered card is only its child. The group
        // has to carry the card size and the layout item itself, and the view is found on the
        // returned root, as with the other cards.
        var card = new RodBaseView();
        var body = TieredCard("Body", out card.frame,
            Picture(156).Ref(out card.itemImagem),
            Name().Ref(out card.itemNameText),
            Ui.Row(10, Figure("icons/sun", out card.dayText), Figure("icons/moon", out card.nightText)).InDetailRow(),
            Status("Owned", "card_owned").Ref(out card.ownedText),
            Status("Equipped", "card_equipped").Ref(out card.equippedText),
            Button("Equip", "card_equip", ButtonStyle.Teal, card.Equip).Ref(out card.equipButton),
            BuyButton(out card.moneyView).Inactive(),
            Lock(out card.levelToUnlock, card.RodLevel).Ref(out card.lockedView),

            // On the lock's veil, which would otherwise hide half of it.
            Ui.Picture("Harpoon", "ui/tag-teal", Ui.Term("card_harpoon", 24, TextStyle.Outlined)
                .Outline(Palette.DeepTeal).Fill(8, 2, 8, 6))
                .Size(136, 38).CenteredOn(Anchor.Top, 0, -12).Ref(out card.rainBuffObj));
        // A locked rod keeps its colours under the veil, like every other locked card: the first hour's rods are
        // things to work towards, not a grey wall.
        return Ui.Group("RodCard", card, new LayoutItem(), body).Size(CardSize.X, CardSize.Y);
    }

    /// <summary>
    /// The level tag is 38 high and centred 12 below the top edge, so it sticks out 7 above the
    /// card and reaches 31 into it.
    /// </summary>
    public static SceneObject Tool()
    {
        var card = new ToolBaseView();
        return Card("ToolCard", "diamond", card,
            Picture(150).Ref(out card.itemSprite),
            Ui.Picture("Level", "ui/tag-navy", Ui.Text("Text", 24, TextStyle.Outlined).Fill(8, 2, 8, 6).Ref(out card.itemLevelText))
                .Size(136, 38).CenteredOn(Anchor.Top, 0, -12),
            Name().Ref(out card.itemNameText),
            Ui.Term("card_upgrade", 24, TextStyle.Soft).Size(220, 30).InDetailRow().Ref(out card.upgradeText),
            Status("TopLevel", "card_max_level").Ref(out card.levelMaxText),
            BuyButton(out card.moneyView));
    }

    /// <summary>
    /// Both figures stand on the same spot and start active, and the view holds each of them so
    /// that one can be hidden. Everything but the lock lies in one group, which lets the normal and
    /// locked views be switched whole. The lock gets null where other cards pass a level, and a
    /// fixed term is laid on it instead.
    /// </summary>
    public static SceneObject Skin()
    {
        var card = new AvatarItemView();
        return Card("SkinCard", "diamond", card,
            Ui.Group("Unlocked",
                AvatarFigure.Build(AvatarRig.MaleSkin, "idle", 190).CenteredOn(Anchor.Top, 0, -100).Ref(out card.maleGraphic),
                AvatarFigure.Build(AvatarRig.FemaleSkin, "idle", 190).CenteredOn(Anchor.Top, 0, -100).Ref(out card.femaleGraphic),
                TallName().Ref(out card.skinName),
                Status("Equipped", "card_equipped").Ref(out card.equippedText),
                Button("Equip", "card_equip", ButtonStyle.Teal, card.Equip).Ref(out card.equipButton),
                BuyButton(out card.moneyView)).Ref(out card.normalView),
            Lock(out card.lockedText, null).With(Ui.Term("card_locked", 27).Across(Anchor.Top, 64, -201)).Ref(out card.lockedView));
    }

    /// <summary>
    /// The buttons come from a callback because their refs need the card, which is only created in
    /// here. The callback runs while the tree is being built, and its buttons become children of
    /// the footer.
    /// </summary>
    static SceneObject Item(Func<ItemCardView, SceneObject[]> buttons)
    {
        var card = new ItemCardView();
        return TieredCard("ItemCard", out card.frame!, card,
            Picture().Ref(out card.itemImg),
            Footer(out card.itemNameText).With(buttons(card)),
            Count(out card.quantityArea).Ref(out card.quantityObj));
    }

    /// <summary>Room for a name of two lines that stops short of the button beneath, which a second line would otherwise touch.</summary>
    static SceneObject TallName() => Ui.Text("Name", 29).Across(Anchor.Top, 68, -194, margin: 22);

    /// <summary>
    /// Calls the same Use as the consumable's "UseNow" button; what differs is the caption and the
    /// field the button is stored in.
    /// </summary>
    static SceneObject OpenMapButton(ItemCardView card) =>
        Button("OpenMap", "card_open", ButtonStyle.Teal, card.Use).Inactive().Ref(out card.useBtnForAction);
}
