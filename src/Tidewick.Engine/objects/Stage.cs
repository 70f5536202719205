namespace Tidewick.Engine;

/// <summary>The running scene: making, copying and finding objects, and loading another scene. Searches run in hierarchy order.</summary>
public static class Stage
{
    static SceneLoader Scenes => Runtime.Current.Scenes;

    public static string SceneName => Scenes.Name;
    public static int SceneIndex => Scenes.Index;
    public static IReadOnlyList<SceneObject> Roots => [.. Scenes.Roots];
    public static IReadOnlyList<SceneObject> KeptRoots => Scenes.Roots.FindAll(root => root.IsKept);

    /// <summary>Asks for a scene, which arrives after the calling step. Gives nothing for an unknown one.</summary>
    public static SceneLoad? Load(string name) => Scenes.Request(name);
    public static SceneLoad? Load(int index) => Scenes.Request(index);

    public static SceneObject Create(string name, SceneObject? parent = null) => Add(new SceneObject(name), parent);

    /// <summary>Brings a dormant tree to life.</summary>
    public static SceneObject Add(SceneObject tree, SceneObject? parent = null)
    {
        if (parent.Exists())
            tree.SetParent(parent, keepWorld: false);
        else
            Scenes.AddRoots([tree]);
        return tree;
    }

    public static T Copy<T>(T original, SceneObject? parent = null, bool keepWorld = false) where T : Entity
    {
        var source = ObjectOf(original);
        return keepWorld ? Copy(original, source.Position, source.Rotation, parent) : Copy(original, parent, place: null);
    }

    public static T Copy<T>(T original, Vector3 position, Quaternion rotation, SceneObject? parent = null) where T : Entity =>
        Copy(original, parent, (position, rotation));

    /// <summary>A dormant copy under the same name, for builders that place one template many times.</summary>
    public static T Duplicate<T>(T original) where T : Entity => TreeCopier.Copy(original).Counterpart;

    public static SceneObject? Find(string name)
    {
        string[] steps = name.Split('/', 2);
        return ActiveObjects().Where(o => o.Name == steps[0]).Select(o => steps.Length == 1 ? o : o.Find(steps[1]))
            .FirstOrDefault(o => o.Exists());
    }

    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(o => o.Tag == tag);
    public static List<SceneObject> FindAllWithTag(string tag) => [.. ActiveObjects().Where(o => o.Tag == tag)];

    public static T? First<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Scenes.Roots)
        {
            if ((includeInactive || root.ActiveInHierarchy) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> All<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Scenes.Roots)
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.CollectComponents(found, includeInactive);
        }
        return found;
    }

    static T Copy<T>(T original, SceneObject? parent, (Vector3 Position, Quaternion Rotation)? place) where T : Entity
    {
        if (!original.Exists())
            throw new ArgumentException("The object to copy is missing or destroyed.");
        var (root, counterpart) = TreeCopier.Copy(original);
        Adopt(root, parent, place);
        return counterpart;
    }

    /// <summary>Brings to life a dormant copy that <see cref="Duplicate"/> made of a whole tree, as <see cref="Copy"/> would have.</summary>
    internal static SceneObject Adopt(SceneObject root, SceneObject? parent, (Vector3 Position, Quaternion Rotation)? place = null)
    {
        root.Name += "(Clone)";

        // Kept off until it stands in its place, where its creation hooks expect it.
        bool active = root.ActiveSelf;
        root.SetActive(false);
        Add(root, parent);
        if (place is var (position, rotation))
            (root.Position, root.Rotation) = (position, rotation);
        root.SetActive(active);
        return root;
    }

    static SceneObject ObjectOf(Entity entity) => entity as SceneObject ?? ((Component)entity).Owner;

    static IEnumerable<SceneObject> ActiveObjects() =>
        Scenes.Roots.Where(root => root.ActiveInHierarchy).SelectMany(root => root.Tree(includeInactive: false));
}
