namespace Tidewick;

public partial class ItemValues
{
    /// <summary>Applies the item's effects. A unit is spent only when one of them did something.</summary>
    public void Use(SceneObject? effectReference = null)
    {
        if (type == ItemType.RELIC || !onUseAttrs.canUse || globalCount <= 0 || !ApplyEffects(effectReference))
            return;
        if (!string.IsNullOrEmpty(onUseAttrs.useSound))
            SoundManager.PlayAudio(onUseAttrs.useSound);
        RemoveGlobal(1);
    }

    public bool CanAddEnergy(bool showFeedback)
    {
        if (onUseAttrs.onUseAddEnergy != 0 && Player.instance.GetCurrentEnergy() < Player.instance.GetEnergy())
            return true;
        if (onUseAttrs.onUseAddEnergy > 0 && showFeedback)
            UpperInfoManager.instance.ShowInCanvas(Localisation.Translate("energy_full"));
        return false;
    }

    public bool CanAddExp() => onUseAttrs.onUseAddExp > 0;

    public bool CanAddTime() => onUseAttrs.onUseAddTime > OnUseAttr.None;

    public bool CanSetTime() => onUseAttrs.onUseSetTime > OnUseAttr.None;

    public bool IsBait() => onUseAttrs.onUseBait is { timeInSeconds: > 0 };

    public bool CanUseBait() => onUseAttrs.onUseBait is { } bait && !BaitManager.instance.IsRunning(bait.rarity);

    bool ApplyEffects(SceneObject? effectReference)
    {
        var feeds = CanAddEnergy(showFeedback: true);
        var baits = IsBait() && CanUseBait();
        if (feeds)
            Player.instance.AddEnergy(onUseAttrs.onUseAddEnergy, true, effectReference);
        if (CanAddExp())
            LevelManager.instance.AddExp(onUseAttrs.onUseAddExp, true);
        if (CanAddTime())
            TimeSystem.instance.AddTime(onUseAttrs.onUseAddTime);
        if (CanSetTime())
            TimeSystem.instance.time = onUseAttrs.onUseSetTime;
        if (baits)
            BaitManager.instance.SetBait(onUseAttrs.onUseBait!);
        return feeds || baits || CanAddExp() || CanAddTime() || CanSetTime();
    }
}
