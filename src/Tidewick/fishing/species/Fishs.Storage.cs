/*
 * Writes the species records and the backpack as two separate texts and restores them. Loading
 * applies the species records first, because the backpack is then checked against the quantities
 * they set and rebuilt if the totals disagree. ReadRecord parses a record into an action that load
 * runs to apply it. Without the records key, ReadOlderLayout reads one key per value instead.
 * Field positions link RecordsText to ReadRecord, so the two must change together.
 */
using System.Text;

namespace Tidewick;

// The records and the backpack in the save.
public sealed partial class Fishs
{
    const string RecordsKey = "fish_data";
    /// <summary>
    /// Stored backpacks are found only under this exact spelling.
    /// </summary>
    const string BackpackKey = "inventorty_fish_data";
    /// <summary>
    /// These positions follow the order of the Add calls in RecordsText. With three levels the
    /// flags fill fields 10 to 12 and the sizes 13 to 15; a fourth level would push the sizes to
    /// 14.
    /// </summary>
    const int NameField = 4;
    const int KnownLevelsField = 10;
    const int LevelSizesField = 13;

    public override void save()
    {
        if (SecurePrefs.IsAway)
            return;
        GuardSave(() =>
        {
            SecurePrefs.set(RecordsKey, RecordsText(), true);
            SecurePrefs.set(BackpackKey, BackpackText(), true);
        });
    }

    public override void load() => GuardLoad(() =>
    {
        if (!SecurePrefs.hasKey(RecordsKey))
        {
            ReadOlderLayout();
            return;
        }
        foreach (var restore in SavedRecords.Read(RecordsKey, StoredRecords(RecordsKey), ReadRecord))
            restore();
        inventoryFishs.AddRange(SavedRecords.Read(BackpackKey, StoredRecords(BackpackKey), ReadBackpackEntry));
        // Quantities of 3 and 2 call for five entries; with only four stored, the whole list is
        // replaced.
        if (inventoryFishs.Count != totalInBackpack)
            RebuildBackpack();
    });

    /// <summary>One record of each species; the text is kept, as every save writes it again.</summary>
    StringBuilder RecordsText()
    {
        var text = SaveText.Kept(RecordsKey);
        var record = new SaveText.RecordWriter(text);
        foreach (var fish in fishs)
        {
            record.Add(fish.quantity);
            record.Add(fish.sizeRecord);
            record.Add(fish.levelRecord);
            record.Add(fish.know);
            record.Add(fish.name);
            record.Add(fish.encounters);
            record.Add(fish.globalQuantity);
            record.Add(fish.wins);
            record.Add(fish.loses);
            record.Add(fish.giveUps);
            foreach (var known in fish.knowLevel)
                record.Add(known);
            foreach (var size in fish.sizeRecordPerLevel)
                record.Add(size);
            record.End();
        }
        return text;
    }

    StringBuilder BackpackText()
    {
        var text = SaveText.Kept(BackpackKey);
        var record = new SaveText.RecordWriter(text);
        foreach (var entry in inventoryFishs)
        {
            record.Add(entry.fish);
            record.Add(entry.size);
            record.Add(entry.level);
            record.End();
        }
        return text;
    }

    /// <summary>
    /// Pieces without a semicolon are dropped here, before a parser could treat them as damaged
    /// records.
    /// </summary>
    static IEnumerable<string> StoredRecords(string key) =>
        SaveText.Records(SecurePrefs.getString(key)).Where(record => record.Contains(';'));

    /// <summary>
    /// Levels outside 0 to 2 are refused, since the level later indexes the price factors in
    /// SellPrice.
    /// </summary>
    InventoryFish ReadBackpackEntry(SavedRecord record) => new()
    {
        fish = record.Named(0, fishsDictionary, "species")?.name ?? "",
        size = record.Float(1),
        level = record.Int(2) is var level and >= 0 and < Fish.LevelCount ? level : record.Refuse("holds no fish level", 0),
    };

    /// <summary>Reads the whole record before anything of it is applied, so that a damaged record changes nothing.</summary>
    Action ReadRecord(SavedRecord record)
    {
        var fish = record.Named(NameField, fishsDictionary, "species");
        var (quantity, size, levelRecord, known) = (record.Amount(0, Items.LargestCount), record.Float(1), record.Int(2), record.Flag(3));
        // The totals over the catalogue add these up, so none may be so large that the sum runs over.
        var most = int.MaxValue / Math.Max(fishs.Count, 1);
        // With 200 species the limit is 10,737,418, and 200 such counts add up to 2,147,483,600,
        // just within an int. Math.Max keeps an empty catalogue from dividing by zero.
        int Count(int field) => SavedRecords.InRange(RecordsKey, record.Int(field), 0, most);
        var (encounters, global, wins, loses, giveUps) = (Count(5), Count(6), Count(7), Count(8), Count(9));
        // Only 1 means known; any other integer reads as false, while text that is no integer
        // voids the whole set.
        var knownLevels = LevelFields<bool>(KnownLevelsField, field => SaveText.TryParseInt(field, out var value) ? value == 1 : null);
        var levelSizes = LevelFields<float>(LevelSizesField, field => Global.FloatParseSecure(field));
        return () =>
        {
            fish.SetQuantity(quantity);
            // Force lets a stored value replace a higher current one. These setters also run the
            // achievement reports again for the loaded values.
            fish.SetSizeRecord(size, force: true);
            fish.SetLevelRecord(levelRecord, force: true);
            // Only a true flag is applied; a false one does not undo knowledge already present,
            // and the same goes for the level flags below.
            if (known)
                fish.Discover();
            fish.SetEncounters(encounters);
            fish.SetGlobalCount(global);
            fish.SetWins(wins);
            fish.SetLoses(loses);
            fish.SetGiveUps(giveUps);
            // If either set is missing, both are skipped, but everything above has already been
            // applied.
            if (knownLevels is null || levelSizes is null)
            {
                Log.Error("OLD SAVE CANT HAVE SIZE PER LEVEL!");
                return;
            }
            for (var level = 0; level < Fish.LevelCount; level++)
            {
                if (knownLevels[level])
                    fish.SetKnowLevel(level, true);
            }
            for (var level = 0; level < Fish.LevelCount; level++)
                fish.SetSizeRecordPerLevel(levelSizes[level], level, force: true);
        };

        // Older saves end before these fields.
        T[]? LevelFields<T>(int first, Func<string, T?> read) where T : struct
        {
            var values = new T[Fish.LevelCount];
            for (var level = 0; level < Fish.LevelCount; level++)
            {
                // All or nothing: a single absent or unreadable level gives null, so a record
                // ending at field 9 yields no set.
                if (record.Optional(first + level) is not { } field || read(field) is not { } value)
                    return null;
                values[level] = value;
            }
            return values;
        }
    }

    /// <summary>
    /// Keys hold the position in the catalogue, so these values reach the right species only while
    /// the list keeps its order.
    /// </summary>
    void ReadOlderLayout()
    {
        foreach (var (index, fish) in fishs.Index())
        {
            // Needed first, as a stored quantity of 0 and an unset know flag are skipped below and
            // would leave earlier values standing.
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

    /// <summary>
    /// Individual sizes and levels are lost: each fish held becomes a level 1 entry of middle size,
    /// so a species of 0.2 to 0.8 gives 0.5.
    /// </summary>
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
