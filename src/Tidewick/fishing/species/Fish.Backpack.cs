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
        if (onUseAttrs.canUse && onUseAttrs.Apply())
            Remove(1);
    }
}
