using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Tidewick;

// `forceMain` sends a call to the player's own data even while a friend's island is shown. A read that is given a default
// throws on an entry of the wrong kind; a read without one gives 0 or "" instead.
public partial class SecurePrefs
{
    public const string TotalTimeKey = "TotalTime";

    /// <summary>Seconds of play since the save began.</summary>
    public float totalTime
    {
        get => getFloat(TotalTimeKey);
        set => set(TotalTimeKey, value);
    }

    public static void set(string name, int value, bool forceMain = false) => instance.Write(name, value, forceMain);

    public static void set(string name, float value, bool forceMain = false) => instance.Write(name, value, forceMain);

    public static void set(string name, string? value, bool forceMain = false) => instance.Write(name, value ?? "", forceMain);

    /// <summary>A long text that is seldom changed: an unchanged one is neither copied nor written again.</summary>
    public static void set(string name, StringBuilder value, bool forceMain = false)
    {
        if (!instance.IsStored(name, value, forceMain))
            set(name, value.ToString(), forceMain);
    }

    public static int getInt(string name, int defaultValue, bool forceMain = false) =>
        Read(name, defaultValue, forceMain, ParseText<int>);

    public static float getFloat(string name, float defaultValue, bool forceMain = false) =>
        Read(name, defaultValue, forceMain, ParseText<float>);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? getString(string name, string? defaultValue, bool forceMain = false) =>
        Read(name, VisitorTable(forceMain) == null ? defaultValue ?? "" : defaultValue, forceMain, text => text);

    public static int getInt(string name, bool forceMain = false) => ReadOr(name, 0, forceMain, ParseText<int>);

    public static float getFloat(string name, bool forceMain = false) => ReadOr(name, 0f, forceMain, ParseText<float>);

    public static string getString(string name, bool forceMain = false) => ReadOr(name, "", forceMain, text => text);

    public static bool hasKey(string name, bool forceMain = false) =>
        VisitorTable(forceMain)?.data.ContainsKey(name) ?? Preferences.Has(PreferenceKey(name));

    public static void deleteKey(string name, bool forceMain = false)
    {
        if (instance.disableSave || VisitorTable(forceMain) != null)
            return;
        Preferences.Delete(PreferenceKey(name));
        instance.loadData().data.Remove(name);
    }

    public void deleteAll()
    {
        if (disableSave)
            return;
        if (VisitorTable(forceMain: false) is { } visitor)
        {
            visitor.data.Clear();
            return;
        }
        loadData().data.Clear();
        saveData(uploadData: false);
        Preferences.DeleteAll();
    }

    /// <summary>A float as it reads back from the preference store, which keeps seven significant digits.</summary>
    public static float AsStored(float value) => ParseText<float>(PreferenceText(value));

    void Write(string name, object value, bool forceMain)
    {
        if (disableSave)
            return;
        if (VisitorTable(forceMain) is { } visitor)
        {
            visitor.set(name, value);
            return;
        }
        WritePreference(name, value);
        loadData().set(name, value);
    }

    /// <summary>Whether both the preference store and the save table already hold this text under the name.</summary>
    bool IsStored(string name, StringBuilder value, bool forceMain)
    {
        if (disableSave || VisitorTable(forceMain) != null || loadData().data.GetValueOrDefault(name) is not string saved)
            return false;
        return value.Equals(saved.AsSpan()) && Cipher.IsPackOf(Preferences.GetString(PreferenceKey(name), ""), value);
    }

    static T Read<T>(string name, T defaultValue, bool forceMain, Func<string, T> parse)
    {
        if (VisitorTable(forceMain) is { } visitor)
            return visitor.data.TryGetValue(name, out var value) ? (T)value : defaultValue;
        var key = PreferenceKey(name);
        return Preferences.Has(key) ? parse(unpackString(Preferences.GetString(key, ""))) : defaultValue;
    }

    static T ReadOr<T>(string name, T fallback, bool forceMain, Func<string, T> parse)
    {
        try
        {
            return Read(name, fallback, forceMain, parse);
        }
        catch (Exception mismatch) when (mismatch is FormatException or OverflowException or InvalidCastException)
        {
            Log.Caught(mismatch, $"\"{name}\" was read as its default");
            return fallback;
        }
    }

    static DataHash? VisitorTable(bool forceMain) => forceMain || instance.isNormalMode() ? null : instance.auxData;

    static void WritePreference(string name, object value) =>
        Preferences.SetString(PreferenceKey(name), packString(PreferenceText(value)));

    static string PreferenceKey(string name) => packString(name + "C");

    static string PreferenceText(object value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        int whole => SaveText.Number(whole),
        _ => (string)value,
    };

    static T ParseText<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}
