/*
 * Draws a fish card in one of two modes. Building from a backpack group stores it in
 * inventoryFishReference, and UpdateQuantity and Sell then work on that group; the species mode
 * works from reference alone. Both modes go through ShowSpecies first, because it sets reference
 * and the state of fishAreaFound, which the other Show methods read.
 */
namespace Tidewick;

/// <summary>A fish card. It shows either one group of the backpack or a species as a whole.</summary>
public sealed partial class FishCardView : Component
{
    /// <summary>
    /// While true, a group card destroys its own object once its group is down to zero fish.
    /// </summary>
    public bool canDestroy = true;
    public Label fishName;

    /// <summary>Its parent is the count badge.</summary>
    public Label? fishQuantity;

    public Label fishAreaFound;
    public Label fishSizeRecord;
    public Image fishRarity;
    public Image fishImage;
    public Image cardImage;
    public Image? rotateEffectImage;

    /// <summary>The rain, night and day marks, in that order.</summary>
    public Image[] fishConditions = [];

    public SceneObject[] fishStarLevel = [];
    public MoneyView? moneyView;
    public BlackWhiteGroup? blackWhiteGroup;

    public Fish reference;
    public InventoryFish? inventoryFishReference;

    Color RarityColor => RarityManager.instance.GetRarityColor(reference.rarity);

    public void Build(InventoryFish fish)
    {
        inventoryFishReference = fish;
        // This must come before the calls below, since the rarity art and the sell price are taken
        // from the reference it sets.
        ShowSpecies(fish.GetFish()!, isNamed: true);
        ShowRarity(fish.level);
        UpdateQuantity();
        ShowPrice(reference.SellPrice(fish.level));
    }

    /// <summary>
    /// Needs a card built from a backpack group, as it reads inventoryFishReference without a null
    /// check.
    /// </summary>
    public void UpdateQuantity()
    {
        var group = inventoryFishReference!;
        var count = group.GetQuantity();
        if (canDestroy && count == 0)
            Owner.Destroy();
        // Two or more fish show the range from smallest to largest, while a single fish shows just
        // its one size.
        ShowSize((count > 1 ? FishText.Metres(group.MinSize()) + " ~ " : "") + FishText.Metres(group.MaxSize()));
        ShowCount(count);
    }

    public void Sell(int quantity)
    {
        // A species card has no group of its own, so it sells from a backpack group whose fish
        // name matches; if there is none, nothing is sold and the card is only redrawn.
        var entry = inventoryFishReference ?? Fishs.instance.inventoryFishs.Find(held => held.fish == reference.name);
        if (entry != null)
            reference.Sell(quantity, moneyView.Exists() ? moneyView.Owner : null, entry);
        if (inventoryFishReference != null)
            UpdateQuantity();
        else
            Build(reference, null);
    }

    void ShowSpecies(Fish fish, bool isNamed)
    {
        reference = fish;
        fishName.Text = isNamed ? Localisation.Translate(fish.showName) : "???????";
        fishImage.Sprite = fish.Sprite;
        fishAreaFound.Enabled = fish.localizations.Count > 0;
        // Only the first place is named, however many the species has.
        if (fishAreaFound.Enabled)
            fishAreaFound.Text = fish.localizations[0].map == Types.Maps.NONE ? "????" : FishText.Name(fish.localizations[0].map);
        foreach (var (mark, applies) in fishConditions.Zip([fish.rain, fish.night, fish.day]))
            mark.Owner.SetActive(applies);
    }

    void ShowRarity(int level)
    {
        fishRarity.Enabled = true;
        fishRarity.Sprite = RarityManager.instance.GetRaritySprite(reference.rarity);
        cardImage.Sprite = RarityManager.instance.GetRarityCard(reference.rarity);
        FishRankView.ShowMarks(fishStarLevel, level);
        // A species with no places has this label disabled by ShowSpecies, and its texts and
        // condition marks keep their colours.
        if (!fishAreaFound.Enabled)
            return;
        fishAreaFound.Color = fishSizeRecord.Color = RarityColor;
        foreach (var mark in fishConditions)
            mark.Color = RarityColor;
    }

    void ShowSize(string size)
    {
        fishSizeRecord.Text = size;
        // A size text holding a question mark is hidden rather than shown.
        fishSizeRecord.Enabled = !size.Contains('?');
    }

    void ShowCount(int count)
    {
        if (!fishQuantity.Exists())
            return;
        fishQuantity.Owner.Parent!.SetActive(count > 0);
        fishQuantity.Text = count.ToString();
    }

    void ShowPrice(int price)
    {
        if (moneyView.Exists())
            moneyView.Build(price, reference.moneyType, Types.ItemType.FISH, 1, reference.name, null);
    }
}
