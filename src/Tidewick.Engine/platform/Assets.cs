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

    public static string? Text(string path) =>
        Runtime.Current.Content is var content && content.Exists(path) ? content.ReadText(path) : null;

    sealed class Library
    {
        public readonly Dictionary<string, Lazy<SceneObject>> Templates = [];
    }
}
