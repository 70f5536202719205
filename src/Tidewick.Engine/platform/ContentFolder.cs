using System.Collections.Concurrent;

namespace Tidewick.Engine;

/// <summary>The game's read-only files. Paths use "/" and start inside the folder, as in "art/fish/anchovy.svg".</summary>
public sealed class ContentFolder(string root)
{
    static readonly ConcurrentDictionary<string, ConcurrentDictionary<(Type, string), Lazy<object?>>> CachesByRoot = new();

    readonly ConcurrentDictionary<(Type, string), Lazy<object?>> cache = CachesByRoot.GetOrAdd(root, static _ => new());

    public string Root => root;

    /// <summary>The "content" folder beside the program or, in a checkout, above it.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "fonts")))
                return Path.Combine(folder.FullName, "content");
        }
        throw new DirectoryNotFoundException($"The game's content folder is missing from {AppContext.BaseDirectory}.");
    }

    public string PathOf(string path) => Path.Combine(root, path);
    public bool Exists(string path) => File.Exists(PathOf(path));
    public string ReadText(string path) => File.ReadAllText(PathOf(path));
    public byte[] ReadBytes(string path) => File.ReadAllBytes(PathOf(path));

    /// <summary>The matching files in and under a folder, in name order.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*") => !Directory.Exists(PathOf(folder)) ? [] :
    [
        .. Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Makes something once for all runtimes of the process, so it must never change afterwards.</summary>
    public T Cached<T>(string key, Func<T> make) => Cached(key, make, static make => make());

    /// <summary>For callers that run every frame, which a closure would make allocate.</summary>
    public T Cached<T, TSource>(string key, TSource source, Func<TSource, T> make) => (T)cache.GetOrAdd(
        (typeof(T), key), static (_, recipe) => new(() => recipe.make(recipe.source)), (make, source)).Value!;
}
