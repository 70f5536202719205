using System.Globalization;

namespace Tidewick.Services;

/// <summary>A node as it was read: either a value, or children in key order, or nothing when it is missing.</summary>
public sealed class DataSnapshot(string key)
{
    readonly List<DataSnapshot> children = [];

    public string Key => key;

    /// <summary>The name that the key encodes.</summary>
    public string Name => DatabaseKey.Decode(key);

    /// <summary>A text, a long or null.</summary>
    public object? Value { get; private set; }

    public string? Text => Value is null ? null : Convert.ToString(Value, CultureInfo.InvariantCulture);

    public IReadOnlyList<DataSnapshot> Children => children;

    /// <summary>A missing child is a snapshot without a value.</summary>
    public DataSnapshot Child(string childKey) => children.Find(child => child.Key == childKey) ?? new DataSnapshot(childKey);

    /// <summary>Values must be added in key order.</summary>
    internal void Add(ReadOnlySpan<string> keys, object value)
    {
        if (keys.IsEmpty)
        {
            Value = value;
            return;
        }
        if (children.Count == 0 || children[^1].Key != keys[0])
            children.Add(new DataSnapshot(keys[0]));
        children[^1].Add(keys[1..], value);
    }
}
