namespace Tidewick;

/// <summary>A row of pips, lit up to a spell's level.</summary>
public sealed class UpgradeBarview : Component
{
    public UpgradeItem[] upgradeItems = [];

    public void UpdateActives(Spell spell)
    {
        LightUpTo(spell.level, "Stop");
        foreach (var pip in upgradeItems.Skip(spell.levels.Count))
            pip.obj.SetActive(false);
    }

    public void Set(int value) => LightUpTo(value, "Play");

    void LightUpTo(int last, string state)
    {
        foreach (var pip in upgradeItems.Take(last + 1).Where(pip => !pip.activeObj.ActiveSelf))
        {
            pip.activeObj.SetActive(true);
            if (pip.animator.Owner.ActiveInHierarchy)
                pip.animator.Play(state);
        }
    }
}

public sealed class UpgradeItem
{
    // Wired by the spell card's builder once the pip's widgets exist.
    public SceneObject obj = null!;
    public SceneObject activeObj = null!;
    public Animator animator = null!;
}
