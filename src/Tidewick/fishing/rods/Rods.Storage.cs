namespace Tidewick;

// Ownership and the rod in hand in the save. A lent rod is left out altogether.
public sealed partial class Rods
{
    const string Key = "rods_data";

    public override void save() => GuardSave(() =>
    {
        var inHand = GetRod().temporary && Strongest(rods.Where(rod => !rod.temporary)) is { } own ? own.id : actual;
        var text = SaveText.Kept(Key);
        var record = new SaveText.RecordWriter(text);
        record.Add(inHand);
        record.End();
        foreach (var rod in rods)
        {
            if (rod.temporary)
                continue;
            record.Add(rod.uniqueName);
            record.Add(rod.available);
            record.End();
        }
        SecurePrefs.set(Key, text);
    });

    public override void load() => GuardLoad(() =>
    {
        if (SecurePrefs.hasKey(Key))
            Read(SecurePrefs.getString(Key));
        else
            ReadOlderLayout();
        RefreshWeatherLabel();
    });

    void Read(string text)
    {
        var records = text.Split('|');
        if (records[0].Length == 0)
            return;
        // A save from a newer version, such as a friend's, may hold a rod in hand that does not exist here.
        foreach (var inHand in SavedRecords.Read(Key, [records[0]], record => record.Int(0) is var id && rodsDicInt.ContainsKey(id)
                     ? id : record.Refuse($"names no rod {record.Field(0)} in hand", 0)))
            actual = inHand;
        var owned = SavedRecords.Read(Key, records.Skip(1).Where(record => record != ""),
            record => (Index: record.Named(0, rodsDic, "rod"), Available: record.Flag(1)));
        foreach (var (index, available) in owned)
            rods[index].available = IsFree(rods[index]) || available;
    }

    void ReadOlderLayout()
    {
        foreach (var (index, rod) in rods.Index())
            rod.available = IsFree(rod) || SecurePrefs.getInt($"rods{index}.a=", true) == 1;
        Restore(SecurePrefs.getInt("actual_rod=", true));
    }

    /// <summary>A save from a newer version, such as a friend's, may name a rod that does not exist here.</summary>
    void Restore(int id)
    {
        if (rodsDicInt.ContainsKey(id))
            actual = id;
    }

    static bool IsFree(Rod rod) => rod.startWith || Global.instance.unlockAllRods;
}
