namespace Tidewick.Engine;

/// <summary>Resources by path. Each is loaded on first use; a missing one gives nothing.</summary>
public static partial class Assets
{
    static Dictionary<string, Lazy<SceneObject>> Templates => Runtime.Slot<Library>().Templates;

    public static IEnumerable<string> TemplatePaths => Templates.Keys;

    /// <summary>The tree is built on first use, and made ready to copy on a worker.</summary>
    public static void AddTemplate(string path, Func<SceneObject> build) =>
        Templates.Add(path, new Lazy<SceneObject>(() => TreeCopier.Prepare(build())));

    /// <summary>A dormant tree to make copies of.</summary>
    public static SceneObject? Template(string path) => Templates.GetValueOrDefault(path)?.Value;

    /// <summary>
    /// A live copy of the template under the parent, as <see cref="Stage.Copy{T}(T, SceneObject?, bool)"/> makes one. The copy
    /// that <see cref="ReadyCopy"/> made in time to spare is used when there is one, so that the frame that opens a screen
    /// does not also copy its whole tree.
    /// </summary>
    public static SceneObject Copy(string path, SceneObject? parent)
    {
        if (Runtime.Slot<Library>().Ready.Remove(path, out var ready))
            return Stage.Adopt(ready, parent);
        return Stage.Copy(Template(path)!, parent);
    }

    /// <summary>
    /// Makes the dormant copy that the next <see cref="Copy"/> of a template that is built already will take, unless one is
    /// waiting already. Call it only where the template stands as it would when copied: on its own, after any foreseeing.
    /// </summary>
    /// <returns>Whether a copy was made.</returns>
    internal static bool ReadyCopy(string path)
    {
        var ready = Runtime.Slot<Library>().Ready;
        if (ready.ContainsKey(path) || Templates.GetValueOrDefault(path) is not { IsValueCreated: true, Value: { } template })
            return false;
        ready[path] = Stage.Duplicate(template);
        return true;
    }

    internal static bool HasReadyCopy(string path) => Runtime.Slot<Library>().Ready.ContainsKey(path);

    public static string? Text(string path) =>
        Runtime.Current.Content is var content && content.Exists(path) ? content.ReadText(path) : null;

    sealed class Library
    {
        public readonly Dictionary<string, Lazy<SceneObject>> Templates = [];

        /// <summary>Dormant copies of built templates, each for the next copy of its template.</summary>
        public readonly Dictionary<string, SceneObject> Ready = [];
    }
}
