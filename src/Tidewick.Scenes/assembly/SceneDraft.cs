/*
 * Keeps a scene's root objects in the order they were added and searches their trees for
 * components or names, so a lookup finds only what earlier building steps have already added.
 */
namespace Tidewick.Scenes;

/// <summary>A scene that is being put together. Hooks will run in the order of its roots.</summary>
public abstract class SceneDraft
{
    readonly List<SceneObject> roots = [];

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject Add(SceneObject root)
    {
        roots.Add(root);
        return root;
    }

    /// <summary>
    /// The first match in root order wins, inactive objects included; finding none throws, so
    /// callers need no null check.
    /// </summary>
    public T Find<T>() where T : class =>
        roots.Select(root => root.GetInChildren<T>(includeInactive: true)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"Nothing has built a {typeof(T).Name} for this scene.");

    public List<T> FindAll<T>() where T : class => [.. roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))];

    public SceneObject Find(string name) => roots.SelectMany(root => root.Tree()).FirstOrDefault(found => found.Name == name)
        ?? throw new InvalidOperationException($"Nothing has built an object '{name}' for this scene.");
}
