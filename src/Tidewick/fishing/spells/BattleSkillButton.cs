/*
 * Serves two roles, chosen by isPouchButton. In battle, OnUpdate refreshes whether the button can
 * be pressed and how long the cooldown bar is, and UseSpell hands the cast to FishCatchManager. In
 * the pouch, SelectSlot and DeselectSlot move the highlight, while SkillButtonManager holds the
 * shared record of the selected slot. That manager also fills in spell.
 */
namespace Tidewick;

/// <summary>One spell slot: a cast button in battle, a slot picker in the pouch.</summary>
public sealed class BattleSkillButton : Component
{
    const float FullCooldownWidth = 266;
    const float ReadyWidth = 5;
    const float UnselectedLift = 9;

    public bool isPouchButton;
    public bool firstSelected;
    public int slotId;
    public Spell? spell;
    public Button button;
    public Image skillSprite;
    public Image thisImage;
    public ChargeManager chargeManager;
    public Sprite? selectedSprite;
    public Sprite? nonSelectedSprite;
    public SceneObject? cooldownBar;

    protected override void OnEnable()
    {
        if (isPouchButton && firstSelected)
            SelectSlot();
    }

    protected override void OnUpdate()
    {
        if (isPouchButton)
            return;
        button.Interactable = CanUseThis();
        if (spell == null || !cooldownBar.Exists())
            return;
        // The time counts up from the cast, so the bar shrinks: with a cooldown of 10 it is 266
        // wide at 0, 135.5 at 5 and 5 at 10.
        var width = Maths.Lerp(FullCooldownWidth, ReadyWidth, spell.currentCooldownTime / spell.CurrentLevel.cooldown);
        cooldownBar.SetWidth(width);
    }

    public bool CanUseThis() => spell != null && !FishCatchManager.instance.player.IsSilenced() && EffectAttrs.CanUse(spell);

    public void UseSpell()
    {
        if (CanUseThis())
            FishCatchManager.instance.UseSpell(spell!, Types.Entity.PLAYER);
    }

    public void SelectSlot()
    {
        thisImage.Sprite = selectedSprite;
        if (!PouchManager.instance.Exists())
            return;
        var slots = PouchManager.instance.skillButtonManager;
        if (slots.lastSelectedSkillButton.Exists() && slots.lastSelectedSkillButton != this)
            slots.lastSelectedSkillButton.DeselectSlot();
        skillSprite.Owner.LocalPosition = Vector3.Zero;
        // Recorded before the refresh below, since a card reads selectedSlotIndex to choose
        // between equip, unequip and override.
        slots.lastSelectedSkillButton = this;
        slots.selectedSlotIndex = slotId;
        PouchManager.instance.UpdateAllCardView();
        slots.Build();
    }

    public void DeselectSlot()
    {
        skillSprite.Owner.LocalPosition = new Vector3(0, UnselectedLift, 0);
        thisImage.Sprite = nonSelectedSprite;
    }
}
