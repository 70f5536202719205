/*
 * Books a fish into the player's progress. Process is the full path: it adds the fish to the
 * backpack, raises the lifetime count, marks the species as known, updates the records, then
 * grants experience, shows the catch and asks for a save. Add is the shorter path, which changes
 * the held quantity and the backpack without touching records. Levels index arrays of LevelCount
 * entries, so they must run from 0 to 2.
 */
namespace Tidewick;

// Turning a caught or granted fish into records, experience and achievements.
public sealed partial class Fish
{
    /// <summary>Passed as size or level to <see cref="Add"/> for a fish of typical size and level.</summary>
    public const int Typical = -2;

    const int HighestCatchScore = 99_999;

    public void Process(InBattleFish fish, bool showRewardMsg, bool addXp, bool isReward)
    {
        // Must be read before Discover sets know. A new species needs a further completeness check
        // below, because the one inside Add ran while it was still unknown.
        var wasNew = !know;
        Add(0, fish.size, fish.level, showNoticeList: true);
        AddGlobalCount();
        Discover();
        if (wasNew)
            Fishs.instance.CheckFishpediaComplete();

        SetSizeRecord(fish.size);
        SetLevelRecord(fish.level);
        SetSizeRecordPerLevel(fish.size, fish.level);
        knowLevel[fish.level] = true;

        if (addXp)
            LevelManager.instance.AddExp(GetExp(fish.level), true);
        if ((showRewardMsg || Global.instance.alwaysShowDiscoveredFish) && !isReward)
            FishDiscoverManager.instance.Show(fish);
        OfferManager.instance.CheckOffers();
        SecurePrefs.SaveSoon();
    }

    public void Add(int value, float f_size, int f_level, bool showNoticeList = false)
    {
        quantity += AtLeastOne(value);
        // One non-negative value is enough to store the pair as given. If both are negative,
        // Typical in either one stores a mid-sized fish of level 1, while -1 and -1 store no
        // entry.
        if (f_size >= 0 || f_level >= 0)
            Fishs.instance.inventoryFishs.Add(new InventoryFish { fish = name, size = f_size, level = f_level });
        else if (f_size == Typical || f_level == Typical)
            Fishs.instance.inventoryFishs.Add(TypicalCatch());

        if (ChallengeManager.IsRunning)
            ChallengeManager.instance.AddPoint(true);
        if (showNoticeList)
            NoticeListManager.Show(this, quantity);
        RefreshQuestMarkers();
        Fishs.instance.CheckFishpediaComplete();
    }

    public void AddGlobalCount()
    {
        globalQuantity++;
        var total = Fishs.instance.GetTotal();
        Achievements.ReportReached(total,
            (10, "catch_10"), (50, "catch_50"), (100, "catch_100"),
            (500, "catch_500"), (1_000, "catch_1000"), (10_000, "catch_10000"));
        // The pattern compares enum order; BRONZE reports catch_bronze.
        if (rarity is >= Types.Rarity.BRONZE and <= Types.Rarity.LENDARY)
            Achievements.Report("catch_" + FishText.Term(rarity));
        Achievements.Score("catches", total > HighestCatchScore ? 0 : total);
    }

    public void SetSizeRecord(float value, bool force = false)
    {
        // With force the value replaces the record even if smaller, as loading needs; otherwise a
        // catch of 2 leaves a record of 3 alone.
        sizeRecord = force ? value : Math.Max(value, sizeRecord);
        AnnounceSize(value);
    }

    public void SetSizeRecordPerLevel(float value, int level, bool force = false)
    {
        sizeRecordPerLevel[level] = force ? value : Math.Max(value, sizeRecordPerLevel[level]);
        AnnounceSize(value);
    }

    public void SetLevelRecord(int value, bool force = false)
    {
        levelRecord = force ? value : Math.Max(value, levelRecord);
        RefreshQuestMarkers();
        if (value != TopLevel)
            return;
        Achievements.Report("fish_top_level");
        if (rarity == Types.Rarity.LENDARY)
            Achievements.Report("fish_top_level_legendary");
    }

    public int GetExp(int lvl)
    {
        // Factors of 4 and 2 give 6, or 12 when doubled. A rounded sum of 0 is lifted to 1 before
        // doubling.
        var exp = AtLeastOne(Maths.RoundToInt(RarityFactors.expFactor[lvl] + GetFishLevel(lvl).expFactor));
        return PremiumWatchManager.instance.isDoubleExp ? exp * 2 : exp;
    }

    FishExpSettings RarityFactors => FishExpManager.instance.fishExpSettingsDic[rarity];

    /// <summary>
    /// Only 0 turns into 1; negative counts pass through, which Sell relies on to reject them.
    /// </summary>
    static int AtLeastOne(int count) => count == 0 ? 1 : count;

    static void AnnounceSize(float size)
    {
        RefreshQuestMarkers();
        // The cast drops the fraction, so a size of 2.9 is passed on as 2.
        Achievements.ReportReached((int)size, (1, "fish_size_1"), (3, "fish_size_3"), (6, "fish_size_6"));
    }
}
