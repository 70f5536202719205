namespace Tidewick.Services;

/// <summary>A place in the cloud database. Writes are sent and not awaited.</summary>
public sealed class DatabaseReference(IDatabase database, string[] path)
{
    /// <exception cref="ArgumentException">The key is not valid.</exception>
    public DatabaseReference Child(string key) => DatabaseKey.IsValid(key)
        ? new DatabaseReference(database, [.. path, key])
        : throw new ArgumentException($"\"{key}\" is not a database key.", nameof(key));

    /// <summary>Goes down one level for each name, whatever characters it holds.</summary>
    /// <exception cref="ArgumentException">A name is empty.</exception>
    public DatabaseReference Under(params string[] names) => names.Aggregate(this, (node, name) => node.Child(DatabaseKey.Encode(name)));

    public void Set(string text) => database.Write(path, text);

    public void Set(long number) => database.Write(path, number);

    public void Remove() => database.Write(path, null);

    public void Read(Action<CloudResult<DataSnapshot>> answer) => database.Read(path, null, answer);

    public void ReadFirst(int count, string startAtKey, Action<CloudResult<DataSnapshot>> answer) =>
        database.Read(path, new ChildRange(startAtKey, count), answer);
}
