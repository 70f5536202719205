/*
 * Looks up the badge, card frame and colour for a rarity by using the enum's numeric value as the
 * array index, so each array needs its entries in the order of the enum.
 */
namespace Tidewick;

/// <summary>The badge, card frame and colour of each rarity.</summary>
public sealed class RarityManager : Component
{
    public Sprite[] raritySprites = [];
    public Sprite[] rarityCards = [];
    public Color[] rarityColor = [];
    public Sprite lockedRarityCard;

    public static RarityManager instance => Instance.Get<RarityManager>();

    protected override void OnCreate() => Instance.Set(this);

    public Sprite GetRaritySprite(Types.Rarity rarity) => raritySprites[(int)rarity];

    public Sprite GetRarityCard(Types.Rarity rarity) => rarityCards[(int)rarity];

    public Color GetRarityColor(Types.Rarity rarity) => rarityColor[(int)rarity];
}
