namespace Tidewick;

public enum ItemRarity
{
    Common,
    Uncommon,
    Rare,
    Lendary,
}

/// <summary>One rarity band: an item whose rarity value is above <see cref="chance"/> belongs to it.</summary>
public sealed class ItemRarityInfo
{
    public ItemRarity rarity;
    public float chance;
}
