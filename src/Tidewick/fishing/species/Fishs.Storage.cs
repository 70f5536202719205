namespace Tidewick;

// The records and the backpack in the save.
public sealed partial class Fishs
{
    const string RecordsKey = "fish_data";
    const string BackpackKey = "inventorty_fish_data";
    const int NameField = 4;
    const int KnownLevelsField = 10;
    const int LevelSizesField = 13;

    public override void save()
    {
        if (SecurePrefs.IsAway)
            return;
        GuardSave(() =>
        {
            var records = string.Concat(fishs.Select(RecordText));
            var backpack = string.Concat(inventoryFishs.Select(entry => SaveText.Record(entry.fish, entry.size, entry.level)));
            SecurePrefs.set(RecordsKey, records, true);
            SecurePrefs.set(BackpackKey, backpack, true);
        });
    }

    public override void load() => GuardLoad(() =>
    {
        if (!SecurePrefs.hasKey(RecordsKey))
        {
            ReadOlderLayout();
            return;
        }
        foreach (var fields in StoredRecords(RecordsKey))
            ReadRecord(fields);
        inventoryFishs.AddRange(StoredRecords(BackpackKey).Select(ReadBackpackEntry));
        if (inventoryFishs.Count != totalInBackpack)
            RebuildBackpack();
    });

    static string RecordText(Fish fish) => SaveText.Record(
    [
        fish.quantity, fish.sizeRecord, fish.levelRecord, fish.know, fish.name,
        fish.encounters, fish.globalQuantity, fish.wins, fish.loses, fish.giveUps,
        .. fish.knowLevel, .. fish.sizeRecordPerLevel,
    ]);

    static IEnumerable<string[]> StoredRecords(string key) =>
        SaveText.Records(SecurePrefs.getString(key)).Select(record => SaveText.Fields(record)).Where(fields => fields.Length > 1);

    static InventoryFish ReadBackpackEntry(string[] fields) =>
        new() { fish = fields[0], size = Global.FloatParseSecure(fields[1]), level = int.Parse(fields[2]) };

    void ReadRecord(string[] fields)
    {
        if (!fishsDictionary.TryGetValue(fields[NameField], out var fish))
            return;
        fish.SetQuantity(int.Parse(fields[0]));
        fish.SetSizeRecord(Global.FloatParseSecure(fields[1]), force: true);
        fish.SetLevelRecord(int.Parse(fields[2]), force: true);
        if (int.Parse(fields[3]) == 1)
            fish.Discover();
        fish.SetEncounters(int.Parse(fields[5]));
        fish.SetGlobalCount(int.Parse(fields[6]));
        fish.SetWins(int.Parse(fields[7]));
        fish.SetLoses(int.Parse(fields[8]));
        fish.SetGiveUps(int.Parse(fields[9]));
        if (!TryReadLevels(fish, fields))
            Log.Error("OLD SAVE CANT HAVE SIZE PER LEVEL!");
    }

    static bool TryReadLevels(Fish fish, string[] fields)
    {
        for (var level = 0; level < Fish.LevelCount; level++)
        {
            if (!int.TryParse(fields.ElementAtOrDefault(KnownLevelsField + level), out var known))
                return false;
            if (known == 1)
                fish.SetKnowLevel(level, true);
        }
        for (var level = 0; level < Fish.LevelCount; level++)
        {
            if (fields.ElementAtOrDefault(LevelSizesField + level) is not { } size)
                return false;
            fish.SetSizeRecordPerLevel(Global.FloatParseSecure(size), level, force: true);
        }
        return true;
    }

    void ReadOlderLayout()
    {
        foreach (var (index, fish) in fishs.Index())
        {
            fish.ResetFish();
            var quantity = SecurePrefs.getInt($"fish_{index}_quantity");
            if (quantity != 0)
                fish.SetQuantity(quantity);
            fish.SetSizeRecord(SecurePrefs.getFloat($"fish_{index}_size_record"), force: true);
            fish.SetLevelRecord(SecurePrefs.getInt($"fish_{index}_level_record"), force: true);
            if (SecurePrefs.getInt($"fish_{index}_know") == 1)
                fish.Discover();
        }
    }

    void RebuildBackpack()
    {
        inventoryFishs.Clear();
        foreach (var fish in fishs)
        {
            for (var i = 0; i < fish.quantity; i++)
                inventoryFishs.Add(fish.TypicalCatch());
        }
    }
}
