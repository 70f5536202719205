/*
 * Copies its entries to two public lists before serialization and rebuilds itself from them
 * afterwards, pairing by position. Between those calls the lists do not follow changes to the
 * dictionary.
 */
namespace Tidewick;

/// <summary>A dictionary that scene data can author as two parallel lists.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    public void OnBeforeSerialize()
    {
        keys = [.. Keys];
        values = [.. Values];
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException(
                $"there are {keys.Count} keys and {values.Count} values after deserialization. " +
                "Make sure that both key and value types are serializable.");
        }
        // Add throws on a repeated key, so a duplicate in the lists ends the rebuild with the
        // earlier pairs already in.
        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
    }
}
