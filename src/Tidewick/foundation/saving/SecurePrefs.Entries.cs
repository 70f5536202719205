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
        Read(name, defaultValue, forceMain, TryParseText<int>);

    public static float getFloat(string name, float defaultValue, bool forceMain = false) =>
        Read(name, defaultValue, forceMain, TryParseText<float>);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? getString(string name, string? defaultValue, bool forceMain = false) =>
        Read(name, VisitorTable(forceMain) == null ? defaultValue ?? "" : defaultValue, forceMain, AnyText);

    public static int getInt(string name, bool forceMain = false) => Read(name, 0, forceMain, TryParseText<int>);

    public static float getFloat(string name, bool forceMain = false) => Read(name, 0f, forceMain, TryParseText<float>);

    public static string getString(string name, bool forceMain = false) => Read(name, "", forceMain, AnyText);

    public static bool hasKey(string name, bool forceMain = false) =>
        VisitorTable(forceMain)?.data.ContainsKey(name) ?? Preferences.Has(PreferenceKey(name));

    public static void deleteKey(string name, bool forceMain = false)
    {
        if (instance.disableSave || VisitorTable(forceMain) != null)
            return;
        Preferences.Delete(PreferenceKey(name));
        if (instance.loadData().data.Remove(name))
            instance.deletedEntries.Add(name);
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
        deletedEntries.UnionWith(loadData().data.Keys);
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
        var table = loadData();
        if (IsStored(table, name, value))
            return;
        WritePreference(name, value);
        table.set(name, value);
    }

    /// <summary>
    /// Whether the table holds this very value under the name, and the preference store its text: a save writes every entry
    /// again, and most have not changed since the last.
    /// </summary>
    static bool IsStored(DataHash table, string name, object value)
    {
        if (!table.data.TryGetValue(name, out var saved))
            return false;
        Span<char> digits = stackalloc char[32];
        int length;
        switch (value, saved)
        {
            case (int whole, int savedWhole) when whole == savedWhole:
                if (!whole.TryFormat(digits, out length, default, CultureInfo.InvariantCulture))
                    return false;
                break;

            // Compared bit for bit, since 0 and -0 are equal but are saved apart.
            case (float number, float savedNumber) when BitConverter.SingleToInt32Bits(number) == BitConverter.SingleToInt32Bits(savedNumber):
                if (!number.TryFormat(digits, out length, default, CultureInfo.InvariantCulture))
                    return false;
                break;
            case (string text, string savedText) when text == savedText:
                return Preferences.GetString(PreferenceKey(name), null!) is { } packed && Cipher.IsPackOf(packed, text);
            default:
                return false;
        }
        return Preferences.GetString(PreferenceKey(name), null!) is { } stored && Cipher.IsPackOf(stored, digits[..length]);
    }

    /// <summary>Whether both the preference store and the save table already hold this text under the name.</summary>
    bool IsStored(string name, StringBuilder value, bool forceMain)
    {
        if (disableSave || VisitorTable(forceMain) != null || loadData().data.GetValueOrDefault(name) is not string saved)
            return false;
        return value.Equals(saved.AsSpan()) && Cipher.IsPackOf(Preferences.GetString(PreferenceKey(name), ""), value);
    }

    /// <summary>
    /// An entry of the kind asked for, or the default. A save may come from another version or a damaged disk, so text that
    /// is no such number, or an entry of another kind, is left out with one line and the default stands.
    /// </summary>
    static T Read<T>(string name, T defaultValue, bool forceMain, Parse<T> parse)
    {
        string text;
        if (VisitorTable(forceMain) is { } visitor)
        {
            if (!visitor.data.TryGetValue(name, out var value))
                return defaultValue;
            if (value is T typed)
                return typed;
            text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
        else
        {
            var key = PreferenceKey(name);
            if (!Preferences.Has(key))
                return defaultValue;
            text = unpackString(Preferences.GetString(key, ""));
            if (parse(text, out var read))
                return read;
        }
        return SavedRecords.LeftOut(name, text, typeof(T).Name, defaultValue);
    }

    delegate bool Parse<T>(string text, out T value);

    static bool TryParseText<T>(string text, out T value) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out value!);

    static bool AnyText(string text, out string value)
    {
        value = text;
        return true;
    }

    static DataHash? VisitorTable(bool forceMain) => forceMain || instance.isNormalMode() ? null : instance.auxData;

    static void WritePreference(string name, object value) =>
        Preferences.SetString(PreferenceKey(name), packString(PreferenceText(value)));

    /// <summary>Kept for each name, as every save asks for most of them again.</summary>
    static string PreferenceKey(string name)
    {
        var keys = Runtime.Slot<Statics>().preferenceKeys;
        if (!keys.TryGetValue(name, out var key))
            keys[name] = key = packString(name + "C");
        return key;
    }

    static string PreferenceText(object value) => value switch
    {
        // The shortest digits that read back to the same float: fewer would change a value at every restart.
        float number => number.ToString(CultureInfo.InvariantCulture),
        int whole => SaveText.Number(whole),
        _ => (string)value,
    };

    static T ParseText<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}
