/*
 * Draws one spell and keeps it in reference for later refreshes and for the button actions. Build
 * sets the texts, upgrade offer, price, state areas and slot controls in turn, reading the spell's
 * own flags, the player's level and the equipped slots. Enabled cards list themselves with
 * PouchManager, and UpdateCard redraws from the stored spell. The drawing methods leave the spell
 * itself unchanged.
 */
namespace Tidewick;

/// <summary>A spell's card in the pouch: locked, for sale, bought or equipped.</summary>
public sealed partial class SkillCardView : Component
{
    public Label skillNameText;
    public Label skillLevelText;
    public Label skillDescriptionText_buyed;
    public Label skillDescriptionText_equiped;
    public Label skillDescriptionText_locked;
    public Label skillDescriptionText_notLearned;
    public Label lockText;
    public Label[] upgradeCostText = [];
    public Image skillImage;
    public SceneObject buyedArea;
    public SceneObject equipedArea;
    public SceneObject lockedArea;
    public SceneObject notLearnedArea;
    public SceneObject equipBtn;
    public SceneObject unequipBtn;
    public SceneObject overrideBtn;
    public SceneObject? equipedBtn;
    public Button[] upgradeButton = [];
    public SceneObject[] upgradeLockedButton = [];
    public MoneyView moneyBtn;
    public UpgradeBarview?[] upgradeBarView = [];
    public Spell? reference;

    static PouchManager Pouch => PouchManager.instance;

    /// <summary>
    /// Drops the null entries that the array may hold.
    /// </summary>
    IEnumerable<UpgradeBarview> PipRows => upgradeBarView.OfType<UpgradeBarview>();

    protected override void OnEnable()
    {
        if (Pouch.Exists())
            Pouch.skillCardView.Add(this);
    }

    protected override void OnDisable()
    {
        if (Pouch.Exists())
            Pouch.skillCardView.Remove(this);
    }

    public void Build(Spell spell)
    {
        reference = spell;
        ShowTexts(spell);
        ShowUpgrade(spell);
        ShowPrice(spell);
        ShowLook(spell);
        ShowSlotControls(spell);
        skillImage.Sprite = spell.Sprite;
        foreach (var pips in PipRows)
            pips.UpdateActives(spell);
    }

    public void UpdateCard()
    {
        if (reference != null)
            Build(reference);
    }

    static bool IsBought(Spell spell) => spell is { available: 1, buyed: 1 };

    static bool IsForSale(Spell spell) => spell is { available: 1, buyed: 0 };

    void ShowTexts(Spell spell)
    {
        skillNameText.Text = Localisation.Translate(spell.showName);
        // Levels count from 0 inside, so level 0 is shown as 1.
        skillLevelText.Text = (spell.level + 1).ToString();
        skillDescriptionText_buyed.Text = skillDescriptionText_equiped.Text = skillDescriptionText_locked.Text =
            skillDescriptionText_notLearned.Text = Localisation.Translate(spell.descriptionName);
        lockText.Text = $"{Localisation.Translate("unlock_at")}: {spell.unlockLevel}";
    }

    void ShowUpgrade(Spell spell)
    {
        var isOffered = spell.buyed == 1 && !spell.IsAtLastLevel;
        var terms = spell.CurrentLevel;
        var isAllowed = LevelManager.instance.level >= terms.minLevel;
        // The labels show either the cost or the level still required: with minLevel 8, a player
        // at 7 sees the level to reach and a player at 8 sees the price.
        foreach (var label in upgradeCostText)
        {
            label.Owner.SetActive(isOffered);
            label.Text = isAllowed
                ? $"{Localisation.Translate("upgrade_cost")} {terms.price}"
                : $"{Localisation.Translate("reach_level")} {terms.minLevel}";
        }
        if (spell.buyed != 1 && !spell.IsAtLastLevel)
            return;
        foreach (var button in upgradeButton)
            button.Owner.SetActive(isOffered && isAllowed);
        foreach (var greyed in upgradeLockedButton)
            greyed.SetActive(isOffered && !isAllowed);
    }

    void ShowPrice(Spell spell)
    {
        // A price of 0 still shows the button, while a negative one hides it even though the card
        // counts as for sale.
        var isPriced = IsForSale(spell) && spell.buyPrice >= 0;
        moneyBtn.Owner.SetActive(isPriced);
        if (isPriced)
            moneyBtn.Build(spell.buyPrice, spell.moneyType, Types.ItemType.SPELL, 1, spell.showName, null);
    }

    void ShowLook(Spell spell)
    {
        var isEquipped = EffectAttrs.Equipped(spell);
        notLearnedArea.SetActive(IsForSale(spell));
        lockedArea.SetActive(spell.available == 0 && LevelManager.instance.level < spell.unlockLevel);
        buyedArea.SetActive(IsBought(spell) && !isEquipped);
        equipedArea.SetActive(spell.available == 1 && isEquipped);
        // Read after the areas above are set, since the level is shown just for a bought or
        // equipped card.
        skillLevelText.Owner.SetActive(buyedArea.ActiveSelf || equipedArea.ActiveSelf);
    }

    void ShowSlotControls(Spell spell)
    {
        var canUseSlot = IsBought(spell) && Pouch.Exists();
        // Null both for an empty slot and when the slot cannot be used, which is why equipping
        // checks canUseSlot as well. If the slot holds card 3, a bought card 3 offers unequip, a
        // bought card 5 offers override, and neither offers equip.
        var inSlot = canUseSlot ? EffectAttrs.GetSpellToSlot(Pouch.skillButtonManager.selectedSlotIndex) : null;
        equipBtn.SetActive(canUseSlot && inSlot == null);
        unequipBtn.SetActive(inSlot != null && inSlot.id == spell.id);
        overrideBtn.SetActive(inSlot != null && inSlot.id != spell.id);
    }
}
