namespace Tidewick;

/// <summary>The boat catalogue: which boats the player owns and which one is current.</summary>
public class Ships : SaveLoad
{
    const string SaveKey = "boat_values";

    /// <summary>
    /// The furniture of boats put away since the last save. It reaches the store only with a whole save, together with the
    /// inventory that it came from; otherwise quitting inside the editor would lose or duplicate pieces.
    /// </summary>
    readonly Dictionary<string, string> unsavedRecords = [];

    /// <summary>Slots may be empty.</summary>
    public List<ShipSettings?> ships = [];

    public Dictionary<string, ShipSettings> shipsDic = [];
    public MyShip? currentShip;
    public int actual;

    public static Ships instance => Instance.Find<Ships>(includeInactive: false);

    public IEnumerable<ShipSettings> Boats => ships.Where(boat => boat.Exists())!;

    public ShipSettings GetActual() => ships[actual]!;

    public ShipSettings? GetShip(string name)
    {
        var boat = Named(name);
        if (!boat.Exists())
            Log.Error("ERROR: CANT FIND ANY SHIP WITH NAME: " + name);
        return boat;
    }

    /// <summary>Whether the catalogue has such a boat, owned or not.</summary>
    public bool HasShipWithName(string name) => Named(name).Exists();

    /// <summary>Makes a boat current and owned; false when the catalogue lacks it.</summary>
    public bool Select(string uniqueName)
    {
        var index = ships.FindIndex(boat => boat.Exists() && boat.uniqueName == uniqueName);
        if (index < 0)
            return false;
        actual = index;
        GetActual().hasShip = true;
        return true;
    }

    /// <summary>Remembers the furniture of an interior that is about to be replaced.</summary>
    public void KeepFurniture(MyShip interior)
    {
        if (interior.Exists() && interior.loaded)
            unsavedRecords[interior.forceUID] = interior.PackedRecord();
    }

    /// <summary>An interior that has been built again saves its furniture itself.</summary>
    public void ForgetFurniture(string interior) => unsavedRecords.Remove(interior);

    /// <summary>The furniture of an interior as it was put away or else as it was last saved.</summary>
    public IEnumerable<FurnitureRecord> StoredRecords(string interior) =>
        unsavedRecords.TryGetValue(interior, out var record)
            ? FurnitureRecord.ReadPacked(record, interior + "_FurnituresData")
            : MyShip.ReadStored(interior);

    public override void save() => GuardSave(() =>
    {
        var text = SaveText.Kept(SaveKey);
        var writer = new SaveText.RecordWriter(text);
        writer.Add(actual);
        writer.End();
        foreach (var boat in ships)
        {
            if (!boat.Exists())
                continue;
            writer.Add(boat.uniqueName);
            writer.Add(boat.hasShip);
            writer.End();
        }
        SecurePrefs.set(SaveKey, text);
        foreach (var (interior, record) in unsavedRecords)
            MyShip.Store(interior, record);
        unsavedRecords.Clear();
    });

    public override void load() => GuardLoad(() =>
    {
        if (SecurePrefs.hasKey(SaveKey))
            Read(SecurePrefs.getString(SaveKey, ""));
        else
            ReadOlderKeys();
    });

    protected override void OnCreate()
    {
        Instance.Set(this);
        foreach (var boat in Boats)
            shipsDic.Add(boat.uniqueName, boat);
    }

    ShipSettings? Named(string name) =>
        Boats.FirstOrDefault(boat => boat.showName == name || boat.Owner.Name == name || boat.uniqueName == name);

    void Read(string text)
    {
        var records = text.Split('|');
        if (records[0] == "")
            return;

        // A boat that an update took away, or a friend's that this version lacks, leaves the designer's boat current.
        foreach (var current in SavedRecords.Read(SaveKey, [records[0]], record =>
                     record.Int(0) is var place && ships.ElementAtOrDefault(place).Exists()
                         ? place : record.Refuse($"names no boat {record.Field(0)} as the current one", 0)))
            actual = current;
        var owned = SavedRecords.Read(SaveKey, records.Skip(1).Where(record => !record.StartsWith(';') && record != ""),
            record => (Boat: record.Named(0, shipsDic, "boat"), Owned: record.Flag(1)));
        foreach (var (boat, hasShip) in owned)
            boat.hasShip = hasShip;
    }

    void ReadOlderKeys()
    {
        actual = SecurePrefs.getInt("current_boat:", 0);
        foreach (var boat in Boats)
            boat.hasShip = SecurePrefs.getInt("boat_" + boat.uniqueName, 0) == 1;
    }
}
