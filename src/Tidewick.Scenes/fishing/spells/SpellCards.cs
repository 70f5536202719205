/*
 * Builds the spell card of the pouch and connects its parts to a SkillCardView. The card has four
 * overlapping groups, Locked, NotLearned, Bought and Equipped, each with its own description
 * label, and the view receives a reference to each group. Buttons call the view's methods
 * directly. Helpers build the repeated parts, and Upgrade also appends to arrays on the view, so
 * the order in which it is called matters.
 */
namespace Tidewick.Scenes;

/// <summary>The card of a spell in the pouch.</summary>
public static class SpellCards
{
    const int MostLevels = 5;
    /// <summary>
    /// WindowMiddle is the centre line of the picture window: the shade starts at 15 and is 196
    /// wide, and 15 + 98 = 113. The spell icon and the pips are centred on it too.
    /// </summary>
    const float WindowMiddle = 113, TextLeft = 226, ButtonHeight = 72, ButtonBottom = 32;

    public static SceneObject Card()
    {
        var card = new SkillCardView();
        // Built ahead of the tree so that the bar component can be fetched from it for the view.
        var pips = Pips();
        card.upgradeBarView = [pips.Get<UpgradeBarview>()];
        return Ui.Picture("SpellCard", "ui/card-spell", card,
                Ui.Icon("Spell", null, 136).CenteredOn(Anchor.Left, WindowMiddle, 24).Ref(out card.skillImage),
                pips,
                Ui.Text("Name", 32, TextStyle.Heading).Aligned(TextAlign.Left).Size(360, 42).At(Anchor.TopLeft, TextLeft, -24)
                    .Ref(out card.skillNameText),
                Ui.Group("Locked", Description(out card.skillDescriptionText_locked),
                    CardParts.Shade().Size(196, 210).At(Anchor.TopLeft, 15, -15),
                    CardParts.LevelPlate(out card.lockText).Size(340, ButtonHeight).At(Anchor.BottomLeft, TextLeft, ButtonBottom))
                        .Ref(out card.lockedArea),
                Ui.Group("NotLearned", Description(out card.skillDescriptionText_notLearned)).Ref(out card.notLearnedArea),
                Ui.Group("Bought", Description(out card.skillDescriptionText_buyed), Upgrade(card)).Ref(out card.buyedArea),
                Ui.Group("Equipped", Description(out card.skillDescriptionText_equiped), Upgrade(card),
                    Ui.Icon("Tick", "ui/tick", 52).At(Anchor.TopRight, -26, -20).Ref(out card.equipedBtn))
                        .Ref(out card.equipedArea),
                Ui.Text("Level", 36, TextStyle.Outlined).Size(48).At(Anchor.TopLeft, 18, -16).Ref(out card.skillLevelText),
                SlotButton("Equip", "spell_equip", ButtonStyle.Primary, card.EquipSpell).Ref(out card.equipBtn),
                SlotButton("Unequip", "spell_unequip", ButtonStyle.Quiet, card.UnequipSpell).Ref(out card.unequipBtn),
                SlotButton("Override", "spell_override", ButtonStyle.Teal, card.OverrideSpell).Ref(out card.overrideBtn),
                CardParts.BuyButton(out card.moneyBtn).At(Anchor.BottomLeft, TextLeft, ButtonBottom))
            .Size(CraftingCard.Size.X, CraftingCard.Size.Y);
    }

    static SceneObject Description(out Label label) =>
        Ui.Text("Description", 26, TextStyle.Soft).Aligned(TextAlign.TopLeft).Size(410, 66)
            .At(Anchor.TopLeft, TextLeft, -70).Ref(out label);

    /// <summary>
    /// The equip, unequip, override and buy buttons and the locked plate all use this same corner,
    /// so any two shown together would overlap.
    /// </summary>
    static SceneObject SlotButton(string name, string term, ButtonStyle style, Action onClick) =>
        CardParts.Button(name, term, style, onClick).Size(176, ButtonHeight).At(Anchor.BottomLeft, TextLeft, ButtonBottom);

    /// <summary>
    /// Called once for Bought and then once for Equipped, so index 0 of each array belongs to the
    /// first group and index 1 to the second. Swapping the groups in Card would swap those indices.
    /// </summary>
    static SceneObject Upgrade(SkillCardView card)
    {
        var button = Ui.IconButton("Upgrade", "ui/plus", 66, card.UpgradeSpell).At(Anchor.BottomRight, -26, ButtonBottom + 4);
        // Lies exactly over the live button and has no click action. Both go to the view, which
        // can show one or the other.
        var greyed = Ui.Icon("UpgradeLocked", "ui/plus", 66).At(Anchor.BottomRight, -26, ButtonBottom + 4)
            .Set<Image>(image => image.Look = SpriteLook.Grey);
        // Ends at 100 from the right edge, 8 clear of the button, whose left side is at 26 + 66 =
        // 92.
        var cost = Ui.Text("UpgradeCost", 24).Aligned(TextAlign.Right).Size(156, 62).At(Anchor.BottomRight, -100, ButtonBottom + 8);
        // Copies the old array and adds one entry, so the view's three arrays must not be null to
        // begin with.
        card.upgradeButton = [.. card.upgradeButton, button.Get<Button>()];
        card.upgradeLockedButton = [.. card.upgradeLockedButton, greyed];
        card.upgradeCostText = [.. card.upgradeCostText, cost.Get<Label>()];
        return Ui.Group("Upgrading", button, greyed, cost);
    }

    static SceneObject Pips()
    {
        // The bar component and the pips share the row, and upgradeItems lists the pips from left
        // to right.
        var row = new UpgradeBarview { upgradeItems = [.. Enumerable.Range(0, MostLevels).Select(_ => Pip())] };
        return Ui.Row(2, [row, .. row.upgradeItems.Select(pip => pip.obj)]).Named("Pips").CenteredOn(Anchor.BottomLeft, WindowMiddle, 52);
    }

    /// <summary>
    /// The socket is always drawn and the lit star on it starts inactive. The Stop clip moves
    /// nothing; Play shrinks the star from twice its size to normal in 0.4 seconds. Clip paths
    /// start at the socket, so the child must keep the name "Lit".
    /// </summary>
    static UpgradeItem Pip()
    {
        var pip = new UpgradeItem();
        Ui.Icon("Pip", "fishing/star-socket", 32)
            .With(Ui.Icon("Lit", "icons/star", 35).Inactive().Ref(out pip.activeObj))
            .Animated(new Clip("Stop", 0.1f), new Clip("Play", 0.4f).Scale("Lit", 2, 1, Ease.OutBack))
            .Ref(out pip.obj).Ref(out pip.animator);
        return pip;
    }
}
