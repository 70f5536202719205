namespace Tidewick;

// What the card's buttons do.
public sealed partial class SkillCardView
{
    /// <summary>Called by the price button once the price is paid.</summary>
    public void BuySpell()
    {
        if (reference == null)
            return;
        reference.buyed = 1;
        ShowNewLevel(reference);
        EquipSpellInEmpty();
    }

    public void UpgradeSpell()
    {
        if (reference == null || reference.IsAtLastLevel)
            return;
        var price = reference.CurrentLevel.price;
        if (Player.instance.money < price)
        {
            MsgInfoManager.instance.Show(Localisation.Translate("cant_upgrade_spell"), Types.MsgInfoPos.BOTTON);
            return;
        }
        // Paid as every purchase is, so that the save that follows keeps the new level with the money it cost.
        Wallet.Pay(price, Types.MoneyType.MONEY, moneyBtn.Owner);
        reference.UpgradeSpell();
        ShowNewLevel(reference);
    }

    public void EquipSpellInEmpty() => TakeOutOfSlot(then: EffectAttrs.EquipSpell);

    public void EquipSpell() => TakeOutOfSlot(then: spell =>
    {
        if (Pouch.Exists())
            EffectAttrs.EquipSpell(spell, Pouch.skillButtonManager.selectedSlotIndex);
    });

    public void UnequipSpell() => TakeOutOfSlot();

    public void OverrideSpell() => EquipSpell();

    void ShowNewLevel(Spell spell)
    {
        spell.RefillCharges();
        Build(spell);
        foreach (var pips in PipRows)
            pips.Set(spell.level);
    }

    void TakeOutOfSlot(Action<Spell>? then = null)
    {
        if (reference == null)
            return;
        EffectAttrs.Unequip(reference);
        then?.Invoke(reference);
        if (!Pouch.Exists())
            return;
        Pouch.UpdateAllCardView();
        Pouch.skillButtonManager.Build();
    }
}
