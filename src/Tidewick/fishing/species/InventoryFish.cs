namespace Tidewick;

/// <summary>One fish in the backpack. Entries of the same species and level form a group that shares a card.</summary>
public sealed class InventoryFish
{
    public string fish = "";
    public float size;
    public int level;

    public Fish? GetFish() => Fishs.GetFish(fish);

    public int GetQuantity() => GroupSizes().Count();

    public float MinSize() => GroupSizes().DefaultIfEmpty(float.PositiveInfinity).Min();

    public float MaxSize() => GroupSizes().DefaultIfEmpty(0).Max();

    IEnumerable<float> GroupSizes() =>
        Fishs.instance.inventoryFishs.Where(entry => entry.fish == fish && entry.level == level).Select(entry => entry.size);
}
