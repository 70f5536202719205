namespace Tidewick;

/// <summary>
/// The one reader of saved records. A save outlives every update of the content and a friend's save is someone else's data,
/// so a record that names what the content no longer has, or whose fields cannot be read, is left out with one log line,
/// and the records around it load.
/// </summary>
public static class SavedRecords
{
    /// <summary>
    /// Reads each non-empty record of <paramref name="text"/> with <paramref name="read"/> and gives what it read from the
    /// records that it could read whole. <paramref name="key"/> only names the records in the log.
    /// </summary>
    public static IEnumerable<T> Read<T>(string key, string? text, Func<SavedRecord, T> read, char terminator = '|',
        char separator = ';', Action<SavedRecord>? report = null) =>
        Read(key, SaveText.Records(text, terminator), read, separator, report);

    /// <param name="report">Writes the line for a record that is left out, in place of the usual one.</param>
    public static IEnumerable<T> Read<T>(string key, IEnumerable<string> records, Func<SavedRecord, T> read, char separator = ';',
        Action<SavedRecord>? report = null)
    {
        foreach (var text in records)
        {
            var record = new SavedRecord(text, separator);
            var value = read(record);
            if (record.Problem is not null && report is not null)
                report(record);
            else if (Accepts(key, record))
                yield return value;
        }
    }

    /// <summary>
    /// Reads records that are known by their place, the n-th belonging to the n-th entry of <paramref name="catalogue"/>.
    /// An empty piece keeps its place and is passed over; a record beyond the catalogue belongs to an entry that has gone.
    /// </summary>
    public static IEnumerable<(TEntry Entry, T Value)> ReadInPlace<TEntry, T>(string key, string? text, IReadOnlyList<TEntry> catalogue,
        string what, Func<SavedRecord, T> read, char terminator = '|')
    {
        var pieces = (text ?? "").Split(terminator);
        for (var place = 0; place < pieces.Length; place++)
        {
            if (pieces[place] == "")
                continue;
            var record = new SavedRecord(pieces[place], ';');
            var value = read(record);
            if (place >= catalogue.Count)
                record.Refuse($"has no {what} in place {place + 1} of {catalogue.Count}", 0);
            if (Accepts(key, record))
                yield return (catalogue[place], value);
        }
    }

    static bool Accepts(string key, SavedRecord record)
    {
        if (record.Problem is not null)
            Log.Warning($"Left out of \"{key}\": \"{record.Text}\" {record.Problem}.");
        return record.Problem is null;
    }

    /// <summary>A saved entry that holds no value of the kind its reader needs: one log line, and the stand-in is used.</summary>
    public static T LeftOut<T>(string key, string text, string what, T standIn)
    {
        Log.Warning($"Left out \"{key}\": \"{text}\" is no {what}, so {standIn} stands.");
        return standIn;
    }

    /// <summary>
    /// A saved whole number that the content bounds, such as a level or a place in a list. One that an update or damage left
    /// outside is pulled to the nearer bound with one log line.
    /// </summary>
    public static int InRange(string key, int value, int least, int most)
    {
        if (value >= least && value <= most)
            return value;
        var pulled = Math.Clamp(value, least, Math.Max(least, most));
        Log.Warning($"Pulled into range in \"{key}\": {value} lies outside {least} to {most}, and is taken as {pulled}.");
        return pulled;
    }

    /// <summary>A saved decimal that the content bounds, such as an hour of the day; one that is not a number is taken as the least.</summary>
    public static float InRange(string key, float value, float least, float most)
    {
        if (value >= least && value <= most)
            return value;
        var pulled = float.IsNaN(value) ? least : Math.Clamp(value, least, Math.Max(least, most));
        Log.Warning($"Pulled into range in \"{key}\": {value} lies outside {least} to {most}, and is taken as {pulled}.");
        return pulled;
    }

    /// <summary>The value of an enumeration that a record keeps as its number, where this version defines that number.</summary>
    public static T? Numbered<T>(int number) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), number) ? (T)Enum.ToObject(typeof(T), number) : null;

    /// <summary>The value of a saved enumeration: only a defined name counts, never a number.</summary>
    public static bool TryName<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        return text is not null && Enum.IsDefined(typeof(T), text) && Enum.TryParse(text, out value);
    }
}

/// <summary>One saved record on its way in. A field that cannot be read marks the record, which is then left out.</summary>
public sealed class SavedRecord(string text, char separator)
{
    readonly string[] fields = SaveText.Fields(text, separator);

    /// <summary>Why the record is left out, or null while it reads.</summary>
    public string? Problem { get; private set; }

    public int Count => fields.Length;

    public string Text => text;

    public string Field(int index) => index < fields.Length ? fields[index] : Refuse($"has no field {index + 1}", "");

    /// <summary>A field that may be missing, as in records that grew a field.</summary>
    public string? Optional(int index) => index < fields.Length ? fields[index] : null;

    public int Int(int index) =>
        SaveText.TryParseInt(Field(index), out var value) ? value : Refuse($"holds no whole number in field {index + 1}", 0);

    /// <summary>
    /// A whole number that may not be below zero, such as a count. One above <paramref name="most"/> cannot have been earned
    /// and is taken down to it, since a count is loaded unit by unit.
    /// </summary>
    public int Amount(int index, int most = int.MaxValue)
    {
        var value = Int(index);
        if (value > most)
            Log.Warning($"\"{Text}\" holds a count above {most} in field {index + 1}, which is taken as {most}.");
        return value < 0 ? Refuse($"holds a negative count in field {index + 1}", 0) : Math.Min(value, most);
    }

    /// <summary>A decimal, read as tolerantly as every saved decimal; a value that is not finite is damage.</summary>
    public float Float(int index)
    {
        var value = Global.FloatParseSecure(Field(index));
        return float.IsFinite(value) ? value : Refuse($"holds no finite number in field {index + 1}", 0f);
    }

    public bool Flag(int index) => Int(index) == 1;

    /// <summary>The catalogue entry that the field names.</summary>
    public T Named<T>(int index, Func<string, T?> find, string what) where T : class
    {
        var name = Field(index);
        return Problem is null && find(name) is { } found && Exists(found)
            ? found
            : Refuse($"names no {what} \"{name}\"", default(T)!);
    }

    public T Named<T>(int index, IReadOnlyDictionary<string, T> catalogue, string what) =>
        catalogue.TryGetValue(Field(index), out var found) ? found : Refuse($"names no {what} \"{Field(index)}\"", default(T)!);

    /// <summary>An enumeration saved by name. A number or an undefined name leaves the record out.</summary>
    public T Name<T>(int index) where T : struct, Enum => SavedRecords.TryName<T>(Field(index), out var value)
        ? value
        : Refuse($"holds no {typeof(T).Name} in field {index + 1}", default(T));

    /// <summary>
    /// For a record whose fields stand on their own: whether the fields read since the last call could be read. When one
    /// could not, that is logged once, the caller keeps its own value for it and the record reads on.
    /// </summary>
    public bool Pass(string key)
    {
        if (Problem is null)
            return true;
        Log.Warning($"Kept as it was in \"{key}\": \"{Text}\" {Problem}.");
        Problem = null;
        return false;
    }

    /// <summary>Leaves the record out for a reason of the caller's.</summary>
    public T Refuse<T>(string problem, T standIn)
    {
        Problem ??= problem;
        return standIn;
    }

    static bool Exists(object found) => found is not Component component || component.Exists();
}
