namespace Tidewick;

/// <summary>What something leaves on the ground; each entry is rolled on its own.</summary>
public sealed class Drops
{
    public List<Drop> drops = [];
}

/// <summary>One entry of a drop table. Both quantity bounds are included.</summary>
public sealed class Drop
{
    public string itemName = "";
    public int minQuantity = 1;
    public int maxQuantity = 1;
    public float chance = 1;
    public WorldBool worldChange = new();
}
