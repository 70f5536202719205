using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>Where the preferences of a run were read from.</summary>
public enum PreferenceSource { File, PreviousCopy, Nothing }

/// <summary>The key and value store. Changes reach the disk on <see cref="Save"/>, which keeps the previous file to fall back on.</summary>
public static class Preferences
{
    const string FileName = "preferences.json";
    const string PreviousName = "preferences.previous.json";

    static Store Current => Runtime.Slot<Store>();

    /// <summary>Whether the file was read, or its previous copy because the file was damaged or missing, or neither.</summary>
    public static PreferenceSource LoadedFrom => Current.Source;

    /// <summary>Whether the file was there but could not be read, rather than missing, as a save cut short leaves it.</summary>
    public static bool WasDamaged => Current.Damaged;

    public static IEnumerable<KeyValuePair<string, string>> All => Current.Entries;

    /// <summary>
    /// The entries of the previous copy when the file was read whole but held none, for the game to take back what it
    /// cannot build again before a save writes that copy over; otherwise none.
    /// </summary>
    public static IReadOnlyDictionary<string, string> PreviousOfEmptyFile => Current.PreviousOfEmpty;

    public static bool Has(string key) => Current.Entries.ContainsKey(key);
    public static string GetString(string key, string fallback = "") => Current.Entries.GetValueOrDefault(key, fallback);
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;
    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void Delete(string key) => Current.IsChanged |= Current.Entries.Remove(key);

    public static void SetString(string key, string value)
    {
        Current.IsChanged |= Current.Entries.GetValueOrDefault(key) != value;
        Current.Entries[key] = value;
    }

    public static void DeleteAll()
    {
        Current.Entries.Clear();
        Current.IsChanged = true;
    }

    /// <summary>Something that stands where the file belongs is left as it is, and the entries stay in memory.</summary>
    public static void Save()
    {
        if (!Current.IsChanged)
            return;
        var store = Current;
        store.Text.ResetWrittenCount();
        store.Writer.Reset(store.Text);
        JsonSerializer.Serialize(store.Writer, store.Entries);
        try
        {
            Runtime.Current.Data.Write(FileName, store.Text.WrittenSpan, PreviousName);
        }
        catch (DataFileException inTheWay)
        {
            if (!store.IsBlocked)
                Log.Caught(inTheWay, $"{FileName} was not saved");
            store.IsBlocked = true;
            return;
        }
        store.IsChanged = false;
    }

    sealed class Store
    {
        public readonly Dictionary<string, string> Entries;
        public readonly PreferenceSource Source;
        public bool IsChanged, IsBlocked, Damaged;

        public readonly IReadOnlyDictionary<string, string> PreviousOfEmpty = new Dictionary<string, string>();

        public Store()
        {
            Damaged = DataFolder.IsTaken(FileName);
            if (Read(FileName) is { } entries)
            {
                (Entries, Source, Damaged) = (entries, PreferenceSource.File, false);
                if (entries.Count == 0 && DataFolder.IsTaken(PreviousName) && Read(PreviousName) is { Count: > 0 } previous)
                    PreviousOfEmpty = previous;
            }
            else if (Read(PreviousName) is { } previous)
                (Entries, Source, IsChanged) = (previous, PreferenceSource.PreviousCopy, true);
            else
                (Entries, Source) = ([], PreferenceSource.Nothing);

            // Something in the file's place is no damage of the file: the player is told of it as it stands.
            Damaged &= !DataFolder.InTheWay.Any(obstacle => obstacle.Name == FileName);
        }

        /// <summary>Kept between saves, so that writing the file builds no text of its size.</summary>
        public readonly ArrayBufferWriter<byte> Text = new();
        public readonly Utf8JsonWriter Writer = new(Stream.Null);

        static Dictionary<string, string>? Read(string name)
        {
            if (!DataFolder.IsTaken(name))
                return null;
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string>>(DataFolder.ReadBytes(name)) ?? throw new JsonException();
            }
            catch (JsonException damage)
            {
                try
                {
                    Log.Caught(damage, $"{name} is damaged and was set aside as {DataFolder.SetAside(name)}");
                }
                catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
                {
                    Log.Caught(damage, $"{name} is damaged and was set aside in vain, so it was left as it is: {stuck.Message}");
                }
                return null;
            }
            catch (DataFileException inTheWay)
            {
                Log.Caught(inTheWay, $"{name} was left as it is");
                return null;
            }
        }
    }
}
