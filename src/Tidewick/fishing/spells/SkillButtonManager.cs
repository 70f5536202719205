/*
 * Copies each slot's card, sprite and visibility from EffectAttrs to the button at the same list
 * index, so Build must run again after the slots change.
 */
namespace Tidewick;

/// <summary>Fills a row of slot buttons from the spell book.</summary>
public sealed class SkillButtonManager : Component
{
    public List<BattleSkillButton> battleSkillButtons = [];
    public bool isPouchScreen;
    public BattleSkillButton? lastSelectedSkillButton;
    public int selectedSlotIndex;

    public void Build()
    {
        foreach (var (slot, button) in battleSkillButtons.Index())
        {
            button.spell = EffectAttrs.GetSpellToSlot(slot);
            button.skillSprite.Sprite = button.spell?.Sprite;
            button.skillSprite.Enabled = button.spell != null;
            // An empty slot stays visible in the pouch, where it can be selected.
            button.Owner.SetActive(button.spell != null || isPouchScreen);
        }
    }
}
