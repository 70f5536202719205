/*
 * Holds the progress counters and records of one species, which the catch, sale and save code read
 * and write. Most setters only assign. Changes to quantity or know can also affect quest markers,
 * so SetQuantity and SetKnown refresh them, and code that assigns those properties directly must
 * see to the refresh itself. The two arrays are indexed by fish level, from 0 to LevelCount - 1.
 */
namespace Tidewick;

// What the player has learned of the species and how the two have fared against each other.
public sealed partial class Fish
{
    public bool[] knowLevel { get; set; } = new bool[LevelCount];
    public bool know { get; set; }
    public int quantity { get; set; }
    public int globalQuantity { get; set; }
    public int encounters { get; set; }
    public int wins { get; set; }
    public int loses { get; set; }
    public int giveUps { get; set; }
    public float[] sizeRecordPerLevel { get; set; } = new float[LevelCount];
    public float sizeRecord { get; set; }
    public int levelRecord { get; set; }

    public void AddEncounters() => encounters++;
    public void AddWins() => wins++;
    public void AddLoses() => loses++;
    public void AddGiveUps() => giveUps++;

    public void SetEncounters(int value) => encounters = value;
    public void SetGlobalCount(int value) => globalQuantity = value;
    public void SetWins(int value) => wins = value;
    public void SetLoses(int value) => loses = value;
    public void SetGiveUps(int value) => giveUps = value;
    public void SetKnowLevel(int level, bool value) => knowLevel[level] = value;

    public int GetEncounters() => encounters;
    public int GetGlobalCount() => globalQuantity;
    public int GetWins() => wins;
    public int GetLoses() => loses;
    public int GetGiveUps() => giveUps;
    public int Quantity() => quantity;
    public float SizeRecord() => sizeRecord;
    public int LevelRecord() => levelRecord;
    public bool Know() => know;
    public bool KnowLevel(int level) => knowLevel[level];
    public float GetSizePerLevel(int level) => sizeRecordPerLevel[level];
    /// <summary>
    /// Strict, so equalling the record does not count as bigger.
    /// </summary>
    public bool IsBigger(float size) => size > sizeRecord;

    public void Discover() => SetKnown(true);

    public void Undiscover() => SetKnown(false);

    /// <summary>
    /// Bypasses SetKnown and with it the marker refresh.
    /// </summary>
    public void DiscoverWithoutUpdateNpcsQuestIcon() => know = true;

    /// <summary>
    /// Leaves the backpack list alone; Fishs.load compares the two totals afterwards and rebuilds
    /// the list if they differ.
    /// </summary>
    public void SetQuantity(int value)
    {
        quantity = value;
        RefreshQuestMarkers();
    }

    /// <summary>
    /// Clears both arrays in place and refreshes no markers, since know and quantity are assigned
    /// directly.
    /// </summary>
    public void ResetFish()
    {
        know = false;
        Array.Clear(knowLevel);
        Array.Clear(sizeRecordPerLevel);
        sizeRecord = 0;
        levelRecord = quantity = globalQuantity = encounters = wins = loses = giveUps = 0;
    }

    void SetKnown(bool known)
    {
        // Catching a species already known stops here, which spares a needless marker refresh.
        if (know == known)
            return;
        know = known;
        RefreshQuestMarkers();
    }

    static void RefreshQuestMarkers()
    {
        if (QuestLogManager.instance.Exists())
            QuestLogManager.instance.UpdateNpcsQuestIcon(0);
    }
}
