/*
 * Draws a species as a whole, held or not. Build decides whether the species is known and picks
 * the coloured or the locked look, using the Show methods that the backpack card also uses.
 * UpdateCard rewrites only the figures while the card already shows a known species, and otherwise
 * goes back to Build.
 */
namespace Tidewick;

// The card of a whole species, grey until it is discovered.
public sealed partial class FishCardView
{
    /// <summary>Whether the species was known when the card was last built.</summary>
    public bool lastState;

    public void Build(Fish fish, InBattleFish? discoveredFish)
    {
        // Discovery comes before Know is read below, so a species already held is not drawn from
        // its earlier state.
        if (fish.Quantity() >= 1)
            fish.Discover();
        lastState = fish.Know();
        ShowSpecies(fish, isNamed: lastState);
        // The size of the fish just caught wins over the record, and an undiscovered species
        // without one gets the unknown text.
        ShowSize(discoveredFish != null ? FishText.Metres(discoveredFish.size)
            : lastState ? FishText.Record(fish.SizeRecord())
            : FishText.Unknown);
        ShowCount(fish.Quantity());
        if (lastState)
            ShowRarity(discoveredFish?.level ?? fish.LevelRecord());
        else
            ShowLocked();

        if (fishAreaFound.Enabled)
        {
            SetGrey(!lastState);
            if (rotateEffectImage.Exists())
                rotateEffectImage.Color = RarityColor;
        }
        ShowPrice(Maths.RoundToInt(fish.price * fish.priceSellFactor));
        ShowPriceWhileHeld();
    }

    public void UpdateCard()
    {
        // lastState dates from the last Build: a species discovered since then still wears the
        // locked art, which only a full Build replaces.
        if (reference.Know() && lastState)
        {
            ShowCount(reference.Quantity());
            ShowSize(FishText.Record(reference.SizeRecord()));
            FishRankView.ShowMarks(fishStarLevel, reference.LevelRecord());
            ShowPriceWhileHeld();
        }
        else
        {
            Build(reference, null);
        }
        if (reference.Know())
            SetGrey(false);
    }

    public void ForceKnow()
    {
        Log.Info("FoceKnow");
        reference.Discover();
    }

    void ShowLocked()
    {
        cardImage.Sprite = RarityManager.instance.lockedRarityCard;
        fishRarity.Enabled = false;
        if (fishAreaFound.Enabled)
            fishAreaFound.Color = fishSizeRecord.Color = Color.Black;
    }

    void ShowPriceWhileHeld()
    {
        if (moneyView.Exists())
            moneyView.Owner.SetActive(reference.Quantity() > 0);
    }

    void SetGrey(bool isGrey) => blackWhiteGroup.SetGrey(isGrey);
}
