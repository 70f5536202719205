namespace Tidewick.Services;

/// <summary>The database tree, one row for each value; a parent exists only through its children. It answers inside the call.</summary>
public sealed class NodeTable(CloudStore store) : IDatabase
{
    /// <summary>Follows every key. It sorts before any character of a key, so rows in path order are in key order at every level.</summary>
    const char Separator = '\u0001';

    public DatabaseReference Root => new(this, []);

    public bool PersistenceEnabled { get; set; }

    public void Write(string[] path, object? value) => store.Atomically(() =>
    {
        store.Execute("DELETE FROM nodes WHERE path >= ?1 AND path < ?2", Join(path), After(path));
        if (value is null)
            return;
        for (var depth = 1; depth < path.Length; depth++)
            store.Execute("DELETE FROM nodes WHERE path = ?1", Join(path[..depth]));
        store.Execute("INSERT INTO nodes VALUES (?1, ?2)", Join(path), value);
    });

    public void Read(string[] path, ChildRange? range, Action<CloudResult<DataSnapshot>> answer) => answer(new(Read(path, range)));

    public DataSnapshot Read(string[] path, ChildRange? range = null)
    {
        var node = new DataSnapshot(path.LastOrDefault() ?? "");
        var rows = store.Query(
            "SELECT path, value FROM nodes WHERE path >= ?1 AND path < ?2 ORDER BY path",
            row => (Keys: row.GetString(0).Split(Separator)[path.Length..^1], Value: row.GetValue(1)),
            Join(path) + range?.StartAt, After(path));
        foreach (var (keys, value) in rows)
        {
            if (node.Children.Count == range?.Count && keys.FirstOrDefault() != node.Children.LastOrDefault()?.Key)
                break;
            node.Add(keys, value);
        }
        return node;
    }

    static string Join(string[] path) => string.Concat(path.Select(key => key + Separator));

    /// <summary>The first text that sorts after every path under this one.</summary>
    static string After(string[] path) => path.Length == 0 ? "\U0010FFFF" : Join(path)[..^1] + (char)(Separator + 1);
}
