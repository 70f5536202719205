/*
 * Spends spell charges, hands effects to the side they act on, and runs three timers on real time:
 * active effects, charges and cooldowns. OnUpdate advances the timers whether or not the screen is
 * open, but not while the battle is frozen. Expiry and ClearEffects both take effects off through
 * RemoveEffect, which also destroys the icon.
 */
namespace Tidewick;

// Casting spells and timing their effects. Charges and cooldowns also recover between battles.
public sealed partial class FishCatchManager
{
    public SkillViewManager fishSkillViewManager;
    public SkillViewManager playerSkillViewManager;
    public SceneObject positiveExaust;
    public SceneObject negativeExaust;
    public List<InBattleSpells> inBattleSpells = [];

    /// <summary>
    /// Takes a charge without checking that one is left or that the cooldown is over, so that is
    /// for the caller to settle.
    /// </summary>
    public void UseSpell(Spell spell, Types.Entity entity)
    {
        spell.currentCharge--;
        spell.currentCooldownTime = 0;
        var caster = entity == Types.Entity.PLAYER ? player : fish;
        (EffectAttrs.isSelfEffect(spell.type) ? caster : caster.opponentEntity).AddEffect(spell);
    }

    public void RemoveEffect(InBattleSpells i)
    {
        if (i.affecting != Types.Entity.BOTH)
            (i.affecting == Types.Entity.PLAYER ? player : fish).RemoveEffect(i.spellReference);
        if (i.skillBaseItemReference.Exists())
            i.skillBaseItemReference.Owner.Destroy();
        inBattleSpells.Remove(i);
    }

    public void ClearEffects()
    {
        positiveExaust.SetActive(false);
        negativeExaust.SetActive(false);
        // A copy is walked because RemoveEffect takes entries out of the list.
        foreach (var effect in inBattleSpells.ToArray())
            RemoveEffect(effect);
        playerSkillViewManager.Clear();
        fishSkillViewManager.Clear();
        currentFishAtkTime = 0;
    }

    public void UpdateInBattleSkillsDuration()
    {
        // Backwards, so that removing an entry does not shift those still to be visited.
        for (var i = inBattleSpells.Count - 1; i >= 0; i--)
        {
            var effect = inBattleSpells[i];
            effect.currentDurationTime -= Clock.UnscaledDelta;
            if (effect.skillBaseItemReference.Exists())
                effect.skillBaseItemReference.ShowTimeLeft(BattleBar.Share(effect.currentDurationTime, effect.defaultDuration));
            if (effect.currentDurationTime <= 0)
                RemoveEffect(effect);
        }
    }

    public void UpdateSpellChargesTime()
    {
        foreach (var spell in EffectAttrs.instance.spells)
        {
            var level = spell.CurrentLevel;
            // A full timer is skipped and this loop does not set it back, so the next charge comes
            // only after currentChargeTime has been lowered elsewhere.
            if (spell.currentChargeTime >= level.timeToCharge || spell.currentCharge >= level.maxCharges)
                continue;
            spell.currentChargeTime += Clock.UnscaledDelta;
            if (spell.currentChargeTime >= level.timeToCharge)
                EffectAttrs.AddCharge(spell, 1);
        }
    }

    public void UpdateSpellCooldownTime()
    {
        foreach (var spell in EffectAttrs.instance.spells)
        {
            // The cooldown counts up from the 0 set by UseSpell, and waits while an effect of the
            // spell's type is active.
            if (spell.currentCooldownTime < spell.CurrentLevel.cooldown && !EffectAttrs.HasEffect(spell.type, Types.Entity.BOTH))
                spell.currentCooldownTime += Clock.UnscaledDelta;
        }
    }
}
