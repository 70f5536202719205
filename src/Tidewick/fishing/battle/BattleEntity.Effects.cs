/*
 * Applies a spell to this side and undoes it again. AddEffect records the running effect in the
 * battle's shared list, shows its visuals and passes the spell to ManageEffect; RemoveEffect calls
 * the same method with the opposite meaning. ManageEffect turns the spell's type into changes of
 * the force bar, the silenced and inverted flags or the exhaustion pictures.
 */
namespace Tidewick;

// Effects landing on this side and leaving it.
public sealed partial class BattleEntity
{
    const int EffectIdCount = 1_000_000;

    public void AddEffect(Spell spell)
    {
        var effect = new InBattleSpells
        {
            id = Dice.Range(0, EffectIdCount),
            spellReference = spell,
            affecting = entity,
            currentDurationTime = spell.CurrentLevel.duration,
            defaultDuration = spell.CurrentLevel.duration,
        };
        Battle.inBattleSpells.Add(effect);
        skillViewManager.ShowEffect(spell, effect.id);
        if (spell.sfxPath.Length > 0)
            Stage.Copy(spell.Sfx!);
        if (spell.overCardEffectPath.Length > 0)
            Stage.Copy(spell.OverCardEffectPath!, skillViewManager.effectOverCard);
        ManageEffect(spell, Types.ManageEffect.ADD_EFFECT);
    }

    /// <summary>
    /// Takes the effect off this side but leaves its entry in Battle.inBattleSpells.
    /// </summary>
    public void RemoveEffect(Spell spell) => ManageEffect(spell, Types.ManageEffect.REMOVE_EFFECT);

    public void ManageEffect(Spell spell, Types.ManageEffect manageType)
    {
        var isAdded = manageType == Types.ManageEffect.ADD_EFFECT;
        // Removal reads the level again, so the limits return to their old values only if the
        // intensity is still what it was when the spell landed.
        var intensity = spell.CurrentLevel.intensity;
        var amount = Maths.RoundToInt(intensity);
        switch (spell.type)
        {
            case Types.Effect.STRENGTH:
                // Removal passes the negative amount: 5 raises an upper limit of 40 to 45, and -5
                // brings it back.
                myBar.boost(isAdded ? amount : -amount);
                break;
            case Types.Effect.WEAK:
                myBar.weakBoost(isAdded ? amount : -amount);
                break;
            case Types.Effect.CONCENTRATION when isAdded:
                myBar.minBoost(amount);
                break;
            case Types.Effect.CONCENTRATION:
                myBar.unminBoost(amount);
                break;
            case Types.Effect.EXAUST:
                ShowExhaustion(isAdded);
                break;
            case Types.Effect.SILENCE:
                silenced = isAdded;
                break;
            case Types.Effect.ASSITENCE:
                myBar.setAssist(isAdded);
                break;
            case Types.Effect.FREEZE when isAdded:
                myBar.freeze();
                break;
            case Types.Effect.FREEZE:
                myBar.unfreeze();
                break;
            case Types.Effect.TURBULENCE or Types.Effect.CONFUSION:
                // The intensity stays unrounded because it is a fraction of speed: 0.5, once eased
                // in, makes the bar wander 1.5 times as fast.
                myBar.setTurbulence(isAdded ? intensity : 0);
                break;
            case Types.Effect.INVERT:
                inverted = opponentEntity.inverted = isAdded;
                break;
        }
    }

    /// <summary>
    /// Switches pictures only; the drag itself changes in BattleValue, which reads both sides'
    /// exhaustion as it pulls.
    /// </summary>
    void ShowExhaustion(bool shown)
    {
        if (entity != Types.Entity.FISH)
            Battle.negativeExaust.SetActive(shown);
        if (entity != Types.Entity.PLAYER)
            Battle.positiveExaust.SetActive(shown);
    }
}
