namespace Tidewick.Services;

/// <summary>The database tree, one row for each value; a parent exists only through its children. It answers inside the call.</summary>
public sealed class NodeTable(CloudStore store) : IDatabase
{
    /// <summary>Follows every key. It sorts before any character of a key, so rows in path order are in key order at every level.</summary>
    const char Separator = '\u0001';

    public DatabaseReference Root => new(this, []);

    public bool PersistenceEnabled { get; set; }

    public void Write(string[] path, object? value) => store.Atomically((path, value), static (store, write) =>
    {
        var (path, value) = write;
        var texts = store.PathTexts(path);
        store.Execute("DELETE FROM nodes WHERE path >= ?1 AND path < ?2", texts.Range);
        if (value is null)
            return;
        if (texts.Ancestors.Length > 0)
            store.Execute(AncestorDeletion(texts.Ancestors.Length), texts.Ancestors);
        store.Execute("INSERT INTO nodes VALUES (?1, ?2)", texts.Range[0], value);
    });

    /// <summary>What a write to the path binds: the path and the first text after its subtree, and the path of each ancestor.</summary>
    internal sealed record WrittenPath(object[] Range, object[] Ancestors)
    {
        public static WrittenPath Of(string[] path)
        {
            var joined = Join(path);
            var ancestors = new object[Math.Max(path.Length - 1, 0)];
            var prefix = 0;
            for (var depth = 1; depth < path.Length; depth++)
            {
                prefix += path[depth - 1].Length + 1;
                ancestors[depth - 1] = joined[..prefix];
            }
            return new WrittenPath([joined, After(joined)], ancestors);
        }
    }

    /// <summary>The statement that deletes the values at so many paths, made once for each count.</summary>
    static string AncestorDeletion(int count)
    {
        var texts = AncestorDeletions;
        if (count >= texts.Length)
            return Deletion(count);
        return texts[count] ??= Deletion(count);

        static string Deletion(int count) =>
            $"DELETE FROM nodes WHERE path IN ({string.Join(", ", Enumerable.Range(1, count).Select(number => $"?{number}"))})";
    }

    static readonly string?[] AncestorDeletions = new string?[16];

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

    /// <summary>Each key followed by the separator.</summary>
    static string Join(string[] path)
    {
        var length = 0;
        foreach (var key in path)
            length += key.Length + 1;
        return string.Create(length, path, static (text, path) =>
        {
            foreach (var key in path)
            {
                key.CopyTo(text);
                text[key.Length] = Separator;
                text = text[(key.Length + 1)..];
            }
        });
    }

    /// <summary>The first text that sorts after every path under this one.</summary>
    static string After(string[] path) => path.Length == 0 ? "\U0010FFFF" : After(Join(path));

    /// <param name="joined">What <see cref="Join"/> gave for a path of at least one key.</param>
    static string After(string joined) => joined.Length == 0
        ? "\U0010FFFF"
        : string.Create(joined.Length, joined, static (text, joined) =>
        {
            joined.AsSpan(0, joined.Length - 1).CopyTo(text);
            text[^1] = (char)(Separator + 1);
        });
}
