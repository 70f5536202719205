namespace Tidewick;

/// <summary>What story conditions ask about the player's things. A name that no catalogue holds has no count.</summary>
static class Belongings
{
    public static Fish? Species(string name) => Fishs.instance.Exists() ? Fishs.GetFish(name) : null;

    public static int? FishCount(string name) => Species(name)?.Quantity();

    public static int TotalFish() => Fishs.instance.fishsDictionary.Values.Sum(fish => Math.Max(0, fish.Quantity()));

    public static int? ItemCount(string name) => Items.instance.Exists() ? Items.instance.GetItem(name)?.globalCount : null;

    public static bool HasRod(string name) => FindRod(name) is { available: true };

    /// <summary>Rods that share a show name count as one here; <see cref="Wields"/> tells them apart.</summary>
    public static bool UsesRod(string name) => FindRod(name) is { } rod && rod.showName == Rods.GetRod()?.showName;

    public static bool Wields(string rodName) => FindRod(rodName) is { } rod && rod.uniqueName == Rods.GetRod()?.uniqueName;

    public static bool HasBoat(string name) => FindBoat(name) is { hasShip: true };

    public static bool UsesBoat(string name) => FindBoat(name) is { } boat && boat.showName == Ships.instance.GetActual()?.showName;

    /// <summary>The quest card's test, which takes the name as the current boat's show name and looks no boat up.</summary>
    public static bool SailsBoatShownAs(string showName) => Ships.instance.Exists() && Ships.instance.GetActual()?.showName == showName;

    public static bool OwnsCurrentBoat() => Ships.instance.Exists() && Ships.instance.GetActual() is { hasShip: true };

    public static bool HasSkin(string name) => Skins.instance.Exists() && Skins.instance.GetSkin(name) is { hasSkin: true };

    public static bool HasSpell(Types.Effect effect) => EffectAttrs.instance.Exists() && EffectAttrs.GetSpell(effect) is { buyed: 1 };

    public static bool AvatarIs(Types.Genre genre) => Player.instance.Exists() && Player.instance.genre == genre;

    static Rod? FindRod(string name) => Rods.instance.Exists() && Rods.HasItemWithName(name) ? Rods.GetRod(name) : null;

    static ShipSettings? FindBoat(string name) =>
        Ships.instance.Exists() && Ships.instance.HasShipWithName(name) ? Ships.instance.GetShip(name) : null;
}
