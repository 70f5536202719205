/*
 * Lets the fish pick a skill by weighted chance, cast it and wait before using that effect again.
 * TryAction asks GetSkill for a skill that is off cooldown and fits the bar's position; DoAction
 * turns it into a spell, starts the cooldown and sets the next reaction time. OnUpdate ages the
 * cooldowns in real time, except while the battle is frozen.
 */
namespace Tidewick;

// The fish choosing and casting its own skills.
public sealed partial class BattleEntity
{
    public List<SkillInCooldown> skillInCooldown = [];

    protected override void OnUpdate()
    {
        if (Global.instance.freezeBattle)
            return;
        foreach (var waiting in skillInCooldown)
            waiting.currentCooldownTime += Clock.UnscaledDelta;
        skillInCooldown.RemoveAll(static waiting => waiting.currentCooldownTime >= waiting.skill.cooldown);
    }

    public void TryAction()
    {
        if (GetSkill() is { } skill)
            DoAction(skill);
    }

    /// <summary>
    /// 0 and 0 means no condition. Otherwise both bounds are exclusive: a window of 0.5 to 0.8
    /// accepts 0.6 but not 0.5.
    /// </summary>
    public bool BarSkillCondition(float start, float end) =>
        (start == 0 && end == 0) || (start < myBar.getNormalized() && myBar.getNormalized() < end);

    FishSkill? GetSkill()
    {
        if (silenced || !fishReference.Exists())
            return null;
        return WeightedDraw.Pick(fishReference.fishValues.skills
            .Where(skill => !skillInCooldown.Exists(waiting => waiting.effect == skill.effect))
            .Where(skill => BarSkillCondition(skill.startSpell, skill.endSpell))
            .Select(skill => (skill, skill.chance)));
    }

    void DoAction(FishSkill s)
    {
        // A skill without a matching spell ends here, before it costs a cooldown or changes the
        // reaction time.
        if (EffectAttrs.FishSkillToSpell(s) is not { } spell)
            return;
        skillInCooldown.Add(new SkillInCooldown { skill = s, effect = s.effect });
        Battle.UseSpell(spell, Types.Entity.FISH);
        var values = fishReference!.fishValues;
        values.currentReactionTime = s.NewTimerEnd != 0 ? s.NewTimerEnd : values.defaultReactionTime;
    }
}

/// <summary>A skill that the fish has cast. It blocks every skill of its effect until it has cooled down.</summary>
public sealed class SkillInCooldown
{
    public required FishSkill skill;
    public Types.Effect effect;
    /// <summary>
    /// Counts up from 0 until it reaches the skill's cooldown.
    /// </summary>
    public float currentCooldownTime;
}
