namespace Tidewick;

/// <summary>Gives a card a finer frame the rarer its subject is, or the later in the game it is sold.</summary>
public sealed class CardFrame : Component
{
    static readonly (int FromLevel, Types.Rarity Frame)[] Tiers =
    [
        (20, Types.Rarity.LENDARY), (13, Types.Rarity.DIAMOND), (8, Types.Rarity.PLATINUM),
        (5, Types.Rarity.GOLD), (3, Types.Rarity.SILVER), (int.MinValue, Types.Rarity.BRONZE),
    ];

    public Image image;

    public void ShowLevel(int level) => Show(Tiers.First(tier => level >= tier.FromLevel).Frame);

    public void ShowRarity(ItemRarity rarity) => Show(rarity switch
    {
        ItemRarity.Uncommon => Types.Rarity.PLATINUM,
        ItemRarity.Rare => Types.Rarity.GOLD,
        ItemRarity.Lendary => Types.Rarity.LENDARY,
        _ => Types.Rarity.BRONZE,
    });

    void Show(Types.Rarity rarity) => image.Sprite = RarityManager.instance.GetRarityCard(rarity);
}
