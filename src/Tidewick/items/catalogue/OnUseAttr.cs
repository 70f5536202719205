/*
 * Describes and carries out the effects of using an item: energy, experience, a change of time and
 * bait. The Can methods tell whether an effect would do something now, and Apply runs those that
 * would. ItemValues.Use spends a unit only when Apply answers true. GetValidValue looks at the
 * configured figures alone, so a card shows the same number whatever the player's state.
 */
namespace Tidewick;

/// <summary>What using one unit of an item does.</summary>
public sealed class OnUseAttr
{
    /// <summary>
    /// Marks an unset effect. The time fields need it because 0 is a usable time, which CanSetTime
    /// accepts.
    /// </summary>
    public const int None = -1;

    public bool canUse;
    public string useSound = "";
    public int onUseAddEnergy;
    public int onUseAddExp;
    public float onUseAddTime = None;
    public float onUseSetTime = None;
    public BaitSettings? onUseBait = new();

    public bool GivesEnergy => onUseAddEnergy is not (0 or None);

    public bool GivesExp => onUseAddExp is not (0 or None);

    public bool CanAddEnergy() => onUseAddEnergy != 0 && Player.instance.GetCurrentEnergy() < Player.instance.GetEnergy();

    public bool CanAddExp() => onUseAddExp > 0;

    public bool CanAddTime() => onUseAddTime > None;

    public bool CanSetTime() => onUseSetTime > None;

    public bool IsBait() => onUseBait is { timeInSeconds: > 0 };

    /// <summary>
    /// Refused while a bait of the same rarity is running, so that a unit is not spent on it.
    /// </summary>
    public bool CanUseBait() => onUseBait is { } bait && !BaitManager.instance.IsRunning(bait.rarity);

    /// <returns>Whether any effect did something.</returns>
    public bool Apply(SceneObject? effectReference = null)
    {
        // Both are settled before any effect runs, so the test below and the later steps act on
        // the same answer. With full energy and onUseAddExp 5, feeding is skipped but the
        // experience is given, and the result is true.
        var feeds = CanAddEnergy();
        var baits = IsBait() && CanUseBait();
        if (!(feeds || baits || CanAddExp() || CanAddTime() || CanSetTime()))
            return false;

        if (feeds)
            Player.instance.AddEnergy(onUseAddEnergy, true, effectReference);
        if (CanAddExp())
            LevelManager.instance.AddExp(onUseAddExp, true);
        if (CanAddTime())
            TimeSystem.instance.AddTime(onUseAddTime);
        // Comes after AddTime, so if both are configured the set time is the one that stays.
        if (CanSetTime())
            TimeSystem.instance.time = onUseSetTime;
        if (baits)
            BaitManager.instance.SetBait(onUseBait!);
        if (!string.IsNullOrEmpty(useSound))
            SoundManager.PlayAudio(useSound);
        return true;
    }

    /// <summary>The one figure that a card shows for the effect.</summary>
    public float GetValidValue()
    {
        // The first configured effect wins, in the order energy, experience, added time, set time.
        // An item with 0 energy and 20 experience shows 20, and one with none of the four shows 0.
        if (GivesEnergy)
            return onUseAddEnergy;
        if (GivesExp)
            return onUseAddExp;
        if (onUseAddTime != None)
            return onUseAddTime;
        return onUseSetTime != None ? onUseSetTime : 0;
    }
}
