namespace Tidewick;

/// <summary>What using one unit of an item does.</summary>
public sealed class OnUseAttr
{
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

    /// <summary>The one figure that a card shows for the effect.</summary>
    public float GetValidValue()
    {
        if (GivesEnergy)
            return onUseAddEnergy;
        if (GivesExp)
            return onUseAddExp;
        if (onUseAddTime != None)
            return onUseAddTime;
        return onUseSetTime != None ? onUseSetTime : 0;
    }
}
