/*
 * Decides what is on the hook. ChooseBite prefers the legendary fish at the point, then the boss,
 * then a draw for the area, and adds a level and a size; it returns null when no species is found.
 * DrawSpecies uses lastFishies to keep one species from biting too often in a row.
 */
namespace Tidewick;

// Which fish bit, at which level and how big.
public sealed partial class FishCatchManager
{
    const int SpeciesDraws = 100;
    const int BitesInARow = 2;
    const int BaitedSizeDraws = 20;

    /// <summary>The latest run of drawn bites of one species.</summary>
    public List<Fish> lastFishies = [];

    InBattleFish? ChooseBite(Vector3 point, Types.FishingArea area)
    {
        var boss = BossManager.instance.GetBoss(point);
        var spot = LegendaryManager.instance.GetLegendary(point);
        var resident = spot.Exists() ? spot.GetFish() : boss.Exists() ? boss.GetFish() : null;
        // A resident skips DrawSpecies, so it neither counts towards a run in lastFishies nor
        // breaks one.
        var species = resident.Exists() ? resident : DrawSpecies(area);
        if (!species.Exists())
            return null;
        var level = ChooseLevel(species, boss, area);
        return new() { fish = species, level = level, fishLevel = species.GetFishLevel(level), size = DrawSize(species) };
    }

    Fish? DrawSpecies(Types.FishingArea area)
    {
        if (!string.IsNullOrEmpty(Global.instance.forceFish))
            return Fishs.GetFish(Global.instance.forceFish);

        var species = Fishs.GetFish(area);
        // Draws again while the species has had its two bites in a row, up to 100 draws in all.
        // When they run out the repeated species is accepted, so an area with a single fish still
        // gives a bite.
        for (var draw = 1; draw < SpeciesDraws && species.Exists() && HasBittenEnough(species); draw++)
            species = Fishs.GetFish(area);
        if (!species.Exists())
            return null;

        if (!ContinuesRun(species))
            lastFishies.Clear();
        if (lastFishies.Count < BitesInARow)
            lastFishies.Add(species);
        return species;
    }

    bool ContinuesRun(Fish species) => lastFishies.Count > 0 && lastFishies[0].showName == species.showName;

    bool HasBittenEnough(Fish species) => ContinuesRun(species) && lastFishies.Count >= BitesInARow;

    static int ChooseLevel(Fish species, BossController? boss, Types.FishingArea area)
    {
        if (boss.Exists() && boss.GetBossLevel() != BossController.AnyLevel)
            return boss.GetBossLevel();
        var forced = Global.instance.forceFishLevel;
        // forceFishLevel counts from 1 and 0 means unset, so 3 gives level 2.
        return forced != 0 ? forced - 1 : Fishs.GetFishLevel(species, area);
    }

    /// <summary>The product of two rolls makes small fish common and large ones a prize.</summary>
    static float DrawSize(Fish species)
    {
        var draws = BaitManager.instance.HasSizeBuff() ? BaitedSizeDraws : 1;
        // Rolls of 0.5 and 0.5 give 0.25, so a range of 2 to 10 yields 4. A size bait keeps the
        // largest of 20 such draws.
        return Enumerable.Range(0, draws).Max(_ => Maths.Lerp(species.fishSize.X, species.fishSize.Y, Dice.Value * Dice.Value));
    }
}
