/*
 * Holds the species list, a dictionary over it by name and the backpack entries, and answers
 * lookups and totals from them. OnCreate builds the dictionary, so fishs must be filled before it
 * runs. Totals are summed from the species on each call, so no cached figure needs updating after
 * a catch. Backpack entries refer to their species by name.
 */
namespace Tidewick;

/// <summary>The catalogue of species and the player's backpack of caught fish.</summary>
public sealed partial class Fishs : SaveLoad
{
    public List<Fish> fishs = [];
    public Dictionary<string, Fish> fishsDictionary = [];
    public List<InventoryFish> inventoryFishs = [];

    public static Fishs instance => Instance.Find<Fishs>(includeInactive: true);

    /// <summary>
    /// Sum throws on int overflow rather than wrapping, hence the limits that ReadRecord puts on
    /// stored amounts.
    /// </summary>
    public int totalInBackpack => fishs.Sum(fish => fish.quantity);

    public int totalDiscovered => fishs.Count(fish => fish.know);

    protected override void OnCreate()
    {
        Instance.Set(this);
        fishsDictionary = fishs.ToDictionary(fish => fish.name);
    }

    /// <summary>Finds a species by its key, or else by any of its names in any letter case.</summary>
    public static Fish? GetFish(string iname)
    {
        bool Matches(string name) => string.Equals(name, iname, StringComparison.OrdinalIgnoreCase);
        // The exact key is tried first; the slower scan runs only if that fails.
        return GetFishOtimized(iname)
            ?? instance.fishs.Find(fish => Matches(fish.showName) || Matches(fish.name) || Matches(fish.Owner.Name));
    }

    public static Fish? GetFishOtimized(string iname) => instance.fishsDictionary.GetValueOrDefault(iname);

    public int GetTotal() => fishs.Sum(fish => fish.globalQuantity);

    public int GetTotal(Types.Rarity rarity) => OfRarity(rarity).Sum(fish => fish.globalQuantity);

    public int GetTotalEncounter() => fishs.Sum(fish => fish.encounters);

    public int GetTotalEncounter(Types.Rarity rarity) => OfRarity(rarity).Sum(fish => fish.encounters);

    public IEnumerable<Fish> OfRarity(Types.Rarity rarity) => fishs.Where(fish => fish.rarity == rarity);

    public void CheckFishpediaComplete()
    {
        // Species with hideStore set do not hold up completion.
        if (fishs.All(fish => fish.hideStore || fish.know))
            Achievements.Report("fish_book_complete");
    }

    public void ClearAll()
    {
        foreach (var fish in fishs)
        {
            // Must precede ResetFish, which clears know directly; afterwards Undiscover would see
            // no change and skip the marker refresh.
            fish.Undiscover();
            fish.ResetFish();
        }
    }
}
