/*
 * Keeps the effect icons of one side: ShowEffect copies them from templates, and Clear destroys
 * them when the battle drops its effects.
 */
namespace Tidewick;

/// <summary>The icons of the effects on one side of the battle.</summary>
public sealed class SkillViewManager : Component
{
    public FishCatchManager fishCatchManager;
    public SkillBaseItem skillBaseItem;
    public SkillBaseItem? skillBaseItemOverCard;
    public SceneObject content;
    public SceneObject effectOverCard;
    public List<SkillBaseItem> instantiatedObjects = [];

    public void ShowEffect(Spell spell, int id)
    {
        var icon = AddIcon(skillBaseItem, content);
        icon.Build(spell, id);
        // The copy over the card takes the first icon as its controller, and so disappears with
        // it.
        if (EffectAttrs.isImportantEffect(spell.type) && skillBaseItemOverCard.Exists())
            AddIcon(skillBaseItemOverCard, effectOverCard).Build(spell, id, icon.Owner);
        // The effect must already be in the list, or it gets no icon to show its time left on and
        // to destroy at its end.
        if (fishCatchManager.inBattleSpells.Find(effect => effect.id == id) is { } active)
            active.skillBaseItemReference = icon;
    }

    public void Clear()
    {
        // Icons of effects that ran out are already destroyed but still listed.
        foreach (var icon in instantiatedObjects.Where(icon => icon.Exists()))
            icon.Owner.Destroy();
        instantiatedObjects.Clear();
    }

    SkillBaseItem AddIcon(SkillBaseItem template, SceneObject holder)
    {
        var icon = Stage.Copy(template, holder);
        instantiatedObjects.Add(icon);
        return icon;
    }
}
