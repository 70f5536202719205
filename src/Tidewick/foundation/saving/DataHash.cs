using System.Text;

namespace Tidewick;

/// <summary>One data set of the save store, and its binary form: the save file and the cloud copies.</summary>
public class DataHash
{
    const byte IntTag = 0;
    const byte FloatTag = 1;
    const byte StringTag = 2;

    /// <summary>The encoding of every text in the binary form.</summary>
    public static readonly UTF8Encoding TextEncoding = new(false);

    /// <summary>Each value is an int, a float or a string.</summary>
    public Dictionary<string, object> data = [];

    public static DataHash FromBytes(byte[] bytes) => FromBytes(bytes, out _);

    /// <param name="whole">Whether the bytes held a count and every entry that it counts.</param>
    public static DataHash FromBytes(byte[] bytes, out bool whole)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        return new DataHash { data = load(reader, out whole) };
    }

    public void set(string key, object value) => data[key] = value;

    public void concat(Dictionary<string, object> dictionary)
    {
        foreach (var (key, value) in dictionary)
            data.TryAdd(key, value);
    }

    public MemoryStream save()
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, TextEncoding, leaveOpen: true))
            save(writer);
        stream.Position = 0;
        return stream;
    }

    public void save(BinaryWriter writer)
    {
        writer.Write(data.Count);
        foreach (var (key, value) in data)
        {
            writer.Write(key);
            WriteValue(writer, value);
        }
    }

    /// <summary>Damaged or truncated data ends the read quietly, keeping the entries completed before it.</summary>
    public static Dictionary<string, object> load(BinaryReader reader) => load(reader, out _);

    static Dictionary<string, object> load(BinaryReader reader, out bool whole)
    {
        var entries = new Dictionary<string, object>();
        whole = false;
        if (reader.BaseStream.Position == reader.BaseStream.Length)
            return entries;
        try
        {
            // No save counts fewer than no entries: such a count is damage, not an empty save.
            var count = reader.ReadInt32();
            if (count < 0)
                throw new FormatException($"The save counts {count} entries.");
            for (var remaining = count; remaining > 0; remaining--)
            {
                var key = ReadText(reader);
                entries[key] = ReadValue(reader);
            }
            whole = true;
        }
        catch (Exception damage) when (damage is EndOfStreamException or FormatException)
        {
            // The format has no checksum, so what was read so far is the best there is.
            Log.Caught(damage, $"A save ended after {entries.Count} readable entries");
        }
        return entries;
    }

    public static void print(Dictionary<string, object> dictionary)
    {
        Log.Info("Data: ");
        foreach (var (key, value) in dictionary)
            Log.Info($"{key}: {value}");
    }

    static void WriteValue(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case int whole:
                writer.Write(IntTag);
                writer.Write(whole);
                break;
            case float number:
                writer.Write(FloatTag);
                writer.Write(number);
                break;
            default:
                writer.Write(StringTag);
                writer.Write(value as string ?? throw new InvalidCastException("A save holds only ints, floats and strings."));
                break;
        }
    }

    static object ReadValue(BinaryReader reader) => reader.ReadByte() switch
    {
        IntTag => reader.ReadInt32(),
        FloatTag => reader.ReadSingle(),
        _ => ReadText(reader),
    };

    static string ReadText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException();
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }
}
