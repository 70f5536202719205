namespace Tidewick.Scenes;

/// <summary>The card of a spell in the pouch.</summary>
public static class SpellCards
{
    const int MostLevels = 5;

    public static SceneObject Card()
    {
        var card = new SkillCardView();
        var pips = Pips();
        card.upgradeBarView = [pips.Get<UpgradeBarview>()];
        return CardParts.Card("SpellCard", "diamond", card,
                Ui.Icon("Spell", null, 108).At(Anchor.Top, 0, -26).Ref(out card.skillImage),
                pips,
                CardParts.Name().Ref(out card.skillNameText),
                Ui.Group("Locked", Description(out card.skillDescriptionText_locked),
                    Ui.Icon("Lock", "icons/lock", 64).At(Anchor.Top, 56, -84),
                    Ui.Text("UnlockAt", 22).Size(220, 56).At(Anchor.Bottom, 0, 22).Ref(out card.lockText)).Ref(out card.lockedArea),
                Ui.Group("NotLearned", Description(out card.skillDescriptionText_notLearned)).Ref(out card.notLearnedArea),
                Ui.Group("Bought", Description(out card.skillDescriptionText_buyed), Upgrade(card)).Ref(out card.buyedArea),
                Ui.Group("Equipped", Description(out card.skillDescriptionText_equiped), Upgrade(card),
                    Ui.Icon("Tick", "ui/tick", 52).At(Anchor.TopRight, -16, -16).Ref(out card.equipedBtn))
                        .Ref(out card.equipedArea),
                Ui.Text("Level", 36, TextStyle.Outlined).Size(48).At(Anchor.TopLeft, 18, -16).Ref(out card.skillLevelText),
                SlotButton("Equip", "spell_equip", ButtonStyle.Primary, card.EquipSpell).Ref(out card.equipBtn),
                SlotButton("Unequip", "spell_unequip", ButtonStyle.Quiet, card.UnequipSpell).Ref(out card.unequipBtn),
                SlotButton("Override", "spell_override", ButtonStyle.Teal, card.OverrideSpell).Ref(out card.overrideBtn),
                CardParts.BuyButton(out card.moneyBtn).InSmallButtonRow(0));
    }

    static SceneObject Description(out Label label) =>
        Ui.Text("Description", 19, TextStyle.Soft).Size(212, 50).At(Anchor.Top, 0, -232).Ref(out label);

    static SceneObject SlotButton(string name, string term, ButtonStyle style, Action onClick) =>
        Ui.Button(name, term, style, onClick).Size(150, 58).At(Anchor.BottomLeft, 24, 26).Set<Label>(label => label.FontSize = 26);

    static SceneObject Upgrade(SkillCardView card)
    {
        var button = Ui.IconButton("Upgrade", "ui/plus", 58, card.UpgradeSpell).At(Anchor.BottomRight, -25, 26);
        var greyed = Ui.Icon("UpgradeLocked", "ui/plus", 58).At(Anchor.BottomRight, -25, 26)
            .Set<Image>(image => image.Look = SpriteLook.Grey);
        var cost = Ui.Text("UpgradeCost", 22, TextStyle.Outlined).Size(220, 30).At(Anchor.Top, 0, -164);
        card.upgradeButton = [.. card.upgradeButton, button.Get<Button>()];
        card.upgradeLockedButton = [.. card.upgradeLockedButton, greyed];
        card.upgradeCostText = [.. card.upgradeCostText, cost.Get<Label>()];
        return Ui.Group("Upgrading", button, greyed, cost);
    }

    static SceneObject Pips()
    {
        var row = new UpgradeBarview { upgradeItems = [.. Enumerable.Range(0, MostLevels).Select(_ => Pip())] };
        return Ui.Row(2, [row, .. row.upgradeItems.Select(pip => pip.obj)]).Named("Pips").At(Anchor.Top, 0, -136);
    }

    static UpgradeItem Pip()
    {
        var pip = new UpgradeItem();
        Ui.Icon("Pip", "fishing/star-socket", 28)
            .With(Ui.Icon("Lit", "icons/star", 30).Inactive().Ref(out pip.activeObj))
            .Animated(new Clip("Stop", 0.1f), new Clip("Play", 0.4f).Scale("Lit", 2, 1, Ease.OutBack))
            .Ref(out pip.obj).Ref(out pip.animator);
        return pip;
    }
}
