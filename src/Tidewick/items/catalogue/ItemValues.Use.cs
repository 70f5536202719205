namespace Tidewick;

public partial class ItemValues
{
    /// <summary>Applies the item's effects. A unit is spent only when one of them did something.</summary>
    public void Use(SceneObject? effectReference = null)
    {
        if (type == ItemType.RELIC || !onUseAttrs.canUse || globalCount <= 0)
            return;
        if (onUseAttrs.onUseAddEnergy > 0 && !onUseAttrs.CanAddEnergy())
            UpperInfoManager.instance.ShowInCanvas(Localisation.Translate("energy_full"));
        if (onUseAttrs.Apply(effectReference))
            RemoveGlobal(1);
    }
}
