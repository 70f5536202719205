namespace Tidewick;

// Fish leaving the backpack: handed over, sold or eaten.
public sealed partial class Fish
{
    /// <summary>Passed to <see cref="Remove(int)"/> to take every fish of the species.</summary>
    public const int All = -1;

    public void Remove(int value) => Remove(value, _ => true);

    /// <summary>Takes the first <paramref name="value"/> fish of the species that pass a test.</summary>
    public void Remove(int value, Func<InventoryFish, bool> accepts)
    {
        quantity = value == All ? 0 : Math.Max(0, quantity - value);
        var backpack = Fishs.instance.inventoryFishs;
        var leaving = backpack.Where(entry => entry.fish == name && accepts(entry)).Take(value == All ? int.MaxValue : value);
        foreach (var entry in leaving.ToList())
            backpack.Remove(entry);
        RefreshQuestMarkers();
    }

    public int SellPrice(int level) => Maths.RoundToInt((price + RarityFactors.moneyFactor[level]) * priceSellFactor);

    /// <summary>Sells fish of the level of <paramref name="inventoryFish"/>, never more than are held.</summary>
    public void Sell(int value, SceneObject? monewViewReference, InventoryFish inventoryFish)
    {
        var count = Math.Min(AtLeastOne(value), inventoryFish.GetQuantity());
        if (count <= 0)
            return;
        Remove(count, entry => entry.level == inventoryFish.level);

        var payment = count * SellPrice(inventoryFish.level);
        if (moneyType == Types.MoneyType.GEM)
            Player.instance.AddCoin(payment, true, monewViewReference);
        else if (moneyType == Types.MoneyType.MONEY)
            Player.instance.AddMoney(payment, true, monewViewReference);
    }

    public void Use()
    {
        if (!onUseAttrs.canUse || !ApplyUseEffects())
            return;
        if (!string.IsNullOrEmpty(onUseAttrs.useSound))
            SoundManager.PlayAudio(onUseAttrs.useSound);
        Remove(1);
    }

    public bool CanAddEnergy() => onUseAttrs.onUseAddEnergy != 0 && Player.instance.curEnergy < Player.instance.GetEnergy();
    public bool CanAddExp() => onUseAttrs.onUseAddExp > 0;
    public bool CanAddTime() => onUseAttrs.onUseAddTime > -1;
    public bool CanSetTime() => onUseAttrs.onUseSetTime > -1;
    public bool IsBait() => onUseAttrs.onUseBait is { timeInSeconds: > 0 };
    public bool CanUseBait() => onUseAttrs.onUseBait is { } bait && !BaitManager.instance.IsRunning(bait.rarity);

    bool ApplyUseEffects()
    {
        var startsBait = IsBait() && CanUseBait();
        var doesSomething = CanAddEnergy() || CanAddExp() || CanAddTime() || CanSetTime() || startsBait;
        if (CanAddEnergy())
            Player.instance.AddEnergy(onUseAttrs.onUseAddEnergy, true, null);
        if (CanAddExp())
            LevelManager.instance.AddExp(onUseAttrs.onUseAddExp, true);
        if (CanAddTime())
            TimeSystem.instance.AddTime(onUseAttrs.onUseAddTime);
        if (CanSetTime())
            TimeSystem.instance.time = onUseAttrs.onUseSetTime;
        if (startsBait)
            BaitManager.instance.SetBait(onUseAttrs.onUseBait!);
        return doesSomething;
    }
}
