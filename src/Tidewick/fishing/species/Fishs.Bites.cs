/*
 * Chooses what bites through weighted draws. GetFish by area weighs the species that bite at this
 * hour on the current map, and GetFishLevel then draws a level from the chances of the matching
 * places. GetFish by rarity ignores hour and area and picks among the species found on the map.
 */
namespace Tidewick;

// Which species bites, and at which level.
public sealed partial class Fishs
{
    const int BiteAttempts = 10;

    public static Fish? GetFish(Types.FishingArea area)
    {
        // Each matching place enters separately, weighing its chance plus the quest bonus: 20 and
        // 5 make 25.
        var biting = from fish in instance.fishs
                     where fish.BitesNow
                     from place in fish.localizations
                     where place.map == Map.instance.map && place.area == area
                     select (fish, QuestBonus(fish) + place.chance);
        // A draw may yield nothing, so it is repeated up to ten times before null is returned.
        for (var attempt = 0; attempt < BiteAttempts; attempt++)
        {
            if (WeightedDraw.Pick(biting) is { } bite)
                return bite;
        }
        CloudBackendManager.LogEvent("fish_not_find_in_area_" + FishText.Term(area));
        return null;
    }

    public static Fish? GetFish(Types.Rarity rarity, bool includeNonFisheable)
    {
        var candidates = instance.OfRarity(rarity)
            .Where(fish => includeNonFisheable || fish.pescavel)
            .Where(fish => fish.localizations.Exists(place => place.map == Map.instance.map))
            .ToList();
        return candidates.Count > 0 ? Dice.Pick(candidates) : null;
    }

    /// <summary>
    /// The position in levelChance is the level, so the order of its entries matters.
    /// </summary>
    public static int GetFishLevel(Fish f, Types.FishingArea area) =>
        WeightedDraw.Pick(f.localizations
            .Where(place => place.area == area)
            .SelectMany(place => place.levelChance.Select((entry, level) => (level, entry.chance))));

    /// <summary>The extra weight from the latest logged quest that asks for this species.</summary>
    static float QuestBonus(Fish fish) =>
        QuestLogManager.instance.questLogs
            .Select(log => log.quests.FirstOrDefault(quest => quest.GetFish() is { } wanted && wanted.showName == fish.showName))
            .LastOrDefault(quest => quest != null)?.fishQuestChance ?? 0;
}
