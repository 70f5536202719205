namespace Tidewick.Services;

/// <summary>A tree of texts and integers. The game reaches its nodes through <see cref="Root"/>.</summary>
public interface IDatabase
{
    DatabaseReference Root => new(this, []);

    /// <summary>Whether nodes may be cached on the device.</summary>
    bool PersistenceEnabled { get; set; }

    /// <summary>Replaces a node by a text or a long, or removes it when the value is null. Writes apply in order.</summary>
    void Write(string[] path, object? value);

    void Read(string[] path, ChildRange? range, Action<CloudResult<DataSnapshot>> answer);
}

/// <summary>The first <paramref name="Count"/> children in key order, from the key <paramref name="StartAt"/> inclusive.</summary>
public readonly record struct ChildRange(string StartAt, int Count);
