namespace Tidewick;

/// <summary>An effect that is active in the current battle.</summary>
public sealed class InBattleSpells
{
    /// <summary>Links the effect to its icon.</summary>
    public int id;

    public required Spell spellReference;
    public SkillBaseItem? skillBaseItemReference;
    public Types.Entity affecting;
    public float currentDurationTime;
    public float defaultDuration;

    public bool Affects(Types.Entity side) => side == Types.Entity.BOTH || affecting == side;
}
