using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The text forms of saved records: "a;b|c;d|", decimal commas, 1 and 0, dates as 64-bit words.</summary>
public static class SaveText
{
    /// <summary>The non-empty records of a text.</summary>
    public static string[] Records(string? text, char terminator = '|') =>
        text?.Split(terminator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Every field of a record, empty ones included.</summary>
    public static string[] Fields(string record, char separator = ';') => record.Split(separator);

    /// <summary>Joins fields with ";", giving floats, flags and dates their saved form.</summary>
    public static string Join(params object?[] fields) => string.Join(';', fields.Select(Field));

    /// <summary>One record with its closing "|".</summary>
    public static string Record(params object?[] fields) => Join(fields) + "|";

    /// <summary>The shortest digits that read back to the very same float, as a fish's size or the clock's hour must.</summary>
    public static string Number(float value) => value.ToString(Global.nfi);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static bool TryParseInt(string? text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    public static string Flag(bool value) => value ? "1" : "0";

    public static string DateWord(DateTime date) => date.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static DateTime ParseDate(string text) => DateTime.FromBinary(long.Parse(text, CultureInfo.InvariantCulture));

    public static bool TryParseDate(string? text, out DateTime date)
    {
        date = default;
        if (!long.TryParse(text, CultureInfo.InvariantCulture, out var word))
            return false;
        try
        {
            date = DateTime.FromBinary(word);
            return true;
        }
        catch (ArgumentException damage)
        {
            Log.Caught(damage, $"The date word {word} was left unread");
            return false;
        }
    }

    /// <summary>
    /// The text kept for this run under a save key, emptied. Each map builds its own managers, so a text that one of them kept
    /// would be built and grown anew at the first save on every map.
    /// </summary>
    public static StringBuilder Kept(string key)
    {
        var texts = Runtime.Slot<KeptTexts>().texts;
        if (!texts.TryGetValue(key, out var text))
            texts[key] = text = new StringBuilder();
        return text.Clear();
    }

    sealed class KeptTexts
    {
        public readonly Dictionary<string, StringBuilder> texts = [];
    }

    /// <summary>Writes one record as <see cref="Record"/> would give it, into a text that is kept between saves.</summary>
    public ref struct RecordWriter(StringBuilder text)
    {
        bool started;

        // Formatted on the stack: an interpolated append with a format provider boxes every value.
        public void Add(int value)
        {
            Span<char> digits = stackalloc char[16];
            value.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
            Separate().Append(digits[..length]);
        }

        public void Add(float value)
        {
            Span<char> digits = stackalloc char[32];
            if (value.TryFormat(digits, out var length, default, Global.nfi))
                Separate().Append(digits[..length]);
            else
                Separate().Append(Number(value));
        }

        public void Add(bool value) => Separate().Append(Flag(value));

        public void Add(string? value) => Separate().Append(value);

        /// <summary>Closes the record with its "|".</summary>
        public void End()
        {
            text.Append('|');
            started = false;
        }

        StringBuilder Separate()
        {
            if (started)
                text.Append(';');
            started = true;
            return text;
        }
    }

    static string? Field(object? value) => value switch
    {
        float number => Number(number),
        bool flag => Flag(flag),
        DateTime date => DateWord(date),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
