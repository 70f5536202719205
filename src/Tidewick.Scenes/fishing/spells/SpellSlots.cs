/*
 * Builds spell slot buttons for two uses over one shared Slot method. Slot creates the button and
 * its charge manager, links them, and appends the button to the SkillButtonManager's list.
 * InBattle makes a single cast button with a cooldown strip for a manager passed in, while Pouch
 * makes its own manager and all the slots. Slots should be built in rising order, so that list
 * positions match slot ids.
 */
namespace Tidewick.Scenes;

/// <summary>The four spell slots, as cast buttons in battle and as pickers in the pouch.</summary>
static class SpellSlots
{
    const float Size = 118;

    /// <summary>The cooldown strip is 266 wide when full; this brings it down to the button's width.</summary>
    const float StripScale = 0.33f;

    public static SceneObject InBattle(SkillButtonManager slots, int slot)
    {
        var face = Slot(slots, slot, "Spell", out var button).OnClick(button.UseSpell);
        // Inset by 17, which centres 266 in the 300 wide backing. Scaled by 0.33, the backing is
        // 99 wide on a button of 118.
        var strip = Ui.Picture("Cooldown", "ui/rounded").Tint(Color.Hex("#5CE0FF")).Size(266, 34).At(Anchor.Left, 17)
            .Ref(out button.cooldownBar);
        return face.With(Ui.Picture("Strip", "ui/rounded", strip).Tint(Palette.Navy).Size(300, 56)
            .CenteredOn(Anchor.Bottom, 0, 18).Scaled(StripScale));
    }

    public static SceneObject Pouch()
    {
        var slots = new SkillButtonManager { isPouchScreen = true };
        return Ui.Row(28, slots).Named("SpellSlots").With(Enumerable.Range(0, EffectAttrs.SlotCount).Select(slot =>
        {
            var face = Slot(slots, slot, "SpellSlot", out var button).OnClick(button.SelectSlot);
            (button.isPouchButton, button.firstSelected) = (true, slot == 0);
            (button.selectedSprite, button.nonSelectedSprite) = (Art.Get("battle/slot-chosen"), button.thisImage.Sprite);
            // Must follow Slot, which adds the first button to the list. Later passes assign the
            // same button again.
            slots.lastSelectedSkillButton = slots.battleSkillButtons[0];
            return face;
        }));
    }

    /// <summary>
    /// Slot ids count from 0 but object names from 1, so slot 0 in battle is called "Spell1".
    /// </summary>
    static SceneObject Slot(SkillButtonManager slots, int slot, string name, out BattleSkillButton button)
    {
        button = new BattleSkillButton { slotId = slot };
        var charges = button.chargeManager = new ChargeManager
        {
            battleSkillButton = button,
            normalSprite = Art.Get("ui/badge"),
            blockedSprite = Art.Get("battle/spent-badge"),
        };
        slots.battleSkillButtons.Add(button);
        return Ui.IconButton($"{name}{slot + 1}", "ui/disc", Size).Ref(out button.button).Ref(out button.thisImage).With(
            button, charges,
            Ui.Icon("Card", null, 70).At(0, 4).Ref(out button.skillSprite),
            Ui.Badge("Charges", "0").Ref(out charges.canvas).Ref(out charges.chargeBackground).Ref(out charges.countText));
    }
}
