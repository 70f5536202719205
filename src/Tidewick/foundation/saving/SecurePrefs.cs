namespace Tidewick;

/// <summary>
/// The save store of a run. The player's entries go to the preference store, which answers reads, and to a table from which
/// the save file is written. A visited player's entries live in a second table that never reaches the disk.
/// </summary>
public partial class SecurePrefs : Component
{
    public const string SaveFile = "data.dat";

    const int PlayerMode = 0;
    const int VisitorMode = 1;

    public int mode;
    public DataHash? data;
    public DataHash? auxData;
    public bool disableSave;
    public int testSeed;

    /// <summary>Whether the platform has answered a report of each achievement in this run.</summary>
    public Dictionary<string, bool> achievements = [];

    public static SecurePrefs instance => Instance.Get<SecurePrefs>();

    bool IsTheStore => instance == this;

    static Scrambler Cipher => Runtime.Slot<Statics>().scrambler ??=
        new Scrambler(instance.Exists() && instance.testSeed != 0 ? instance.testSeed : Scrambler.BuiltInSeed);

    public static string packString(string? text) => Cipher.Pack(text);

    public static string unpackString(string? text) => Cipher.Unpack(text);

    public bool isNormalMode() => mode == PlayerMode;

    public DataHash? GetData() => data;

    public void editNormalData()
    {
        mode = PlayerMode;
        loadData();
    }

    public void editAuxData(Dictionary<string, object>? dictionary = null)
    {
        if (!isNormalMode())
            return;
        auxData ??= new DataHash();
        if (dictionary != null)
            auxData.data = dictionary;
        mode = VisitorMode;
    }

    public void concatAuxData(Dictionary<string, object> dictionary) => (auxData ??= new DataHash()).concat(dictionary);

    public void printData()
    {
        if ((isNormalMode() ? data : auxData) is { } table)
            DataHash.print(table.data);
    }

    protected override void OnCreate()
    {
        if (instance.Exists())
            return;
        Instance.Set(this);
        Owner.SetParent(null);
        Owner.KeepAcrossLoads();
    }

    protected override void OnDisable()
    {
        if (IsTheStore)
            Log.Error("=======> AUX DATA REMOVED");
    }

    DataHash loadData() => data ??= RememberWithCloud(ReadSave());

    sealed class Statics
    {
        public Scrambler? scrambler;

        /// <summary>Each name's packed key, made with the scrambler above.</summary>
        public readonly Dictionary<string, string> preferenceKeys = [];
    }
}
