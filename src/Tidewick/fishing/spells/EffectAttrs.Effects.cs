/*
 * Answers static queries over FishCatchManager's inBattleSpells and turns a fish's skill into a
 * Spell. HasEffect tells whether an effect is running on an entity and GetInBattleSpellIntensity
 * how strong it is, both by comparing the type of each entry's spellReference. FishSkillToSpell
 * takes the looks from the first card in the book with the skill's effect and the numbers from the
 * skill, leaving the book's card unchanged.
 */
namespace Tidewick;

// The battle's questions about effects, and fish skills as spells.
public sealed partial class EffectAttrs
{
    public static bool isSelfEffect(Types.Effect e) =>
        e is Types.Effect.STRENGTH or Types.Effect.ASSITENCE or Types.Effect.TURBULENCE
            or Types.Effect.INVERT or Types.Effect.CONCENTRATION or Types.Effect.CONFUSION;

    public static bool isImportantEffect(Types.Effect e) => e == Types.Effect.SILENCE;

    public static bool HasEffect(Types.Effect e, Types.Entity entity)
    {
        foreach (var effect in FishCatchManager.instance.inBattleSpells)
        {
            if (effect.spellReference.type == e && (effect.Affects(entity) || effect.affecting == Types.Entity.BOTH))
                return true;
        }
        return false;
    }

    public static float GetInBattleSpellIntensity(Types.Effect e, Types.Entity entity, bool allClones)
    {
        var total = 0f;
        foreach (var effect in FishCatchManager.instance.inBattleSpells)
        {
            if (effect.spellReference.type != e || !effect.Affects(entity))
                continue;
            total += effect.spellReference.CurrentLevel.intensity;
            // Matches are summed only when allClones is set: intensities 2 and 3 then give 5,
            // otherwise 2, the first in list order. No match gives 0.
            if (!allClones)
                break;
        }
        return total;
    }

    /// <summary>
    /// Both ends count as inside, and a zero vector means no requirement: (2, 6) accepts 6 but not
    /// 7.
    /// </summary>
    public static bool FitInBarResist(Vector2 requiere, float battleBarValue) =>
        requiere == Vector2.Zero || (requiere.X <= battleBarValue && battleBarValue <= requiere.Y);

    /// <summary>A throwaway one-level copy of the book's card, with this use's random duration and strength.</summary>
    public static Spell? FishSkillToSpell(FishSkill s)
    {
        if (GetSpell(s.effect) is not { } card)
            return null;
        var level = new SpellLevel
        {
            duration = s.duration + Dice.Range(s.durationMin, s.durationMax),
            intensity = s.intensity + Dice.Range(s.intensityMin, s.intensityMax),
            cooldown = s.cooldown,
        };
        // The copy's level stays at 0, so CurrentLevel is the single level built above.
        return new Spell
        {
            tag = card.tag,
            id = card.id,
            condition = card.condition,
            moneyType = card.moneyType,
            type = card.type,
            spritePath = card.spritePath,
            showName = card.showName,
            analyticsName = card.analyticsName,
            sfxPath = card.sfxPath,
            overCardEffectPath = card.overCardEffectPath,
            levels = [level],
        };
    }
}
