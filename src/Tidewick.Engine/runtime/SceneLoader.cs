namespace Tidewick.Engine;

/// <summary>A scene: its name and the builder of its dormant root objects.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build);

/// <summary>A scene that has been asked for.</summary>
public sealed class SceneLoad
{
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    internal int Index { get; init; }
    internal List<SceneObject>? Roots { get; set; }
}

/// <summary>Holds the root objects, and swaps scenes between frames: one frame builds the new scene, the next brings it in.</summary>
public sealed class SceneLoader
{
    readonly List<SceneDefinition> definitions = [];
    readonly Queue<SceneLoad> requests = [];

    internal List<SceneObject> Roots { get; } = [];
    internal int Index { get; private set; } = -1;
    internal string Name => Index < 0 ? "" : definitions[Index].Name;

    /// <summary>Scenes are numbered from 0 in the order in which they are added.</summary>
    public void Add(string name, Func<IEnumerable<SceneObject>> build) => definitions.Add(new SceneDefinition(name, build));

    internal SceneLoad? Request(string name) => Request(definitions.FindIndex(scene => scene.Name == name));

    internal SceneLoad? Request(int index)
    {
        if (index < 0 || index >= definitions.Count)
            return null;
        var load = new SceneLoad { Index = index };
        requests.Enqueue(load);
        return load;
    }

    internal void AddRoots(List<SceneObject> roots)
    {
        List<Component> woken = [];
        foreach (var root in roots)
        {
            Roots.Add(root);
            root.MarkLive();
            root.MarkActivity(woken);
        }
        foreach (var component in woken)
            component.Refresh();
    }

    internal void Advance()
    {
        if (!requests.TryPeek(out var load))
            return;
        if (load.Roots is null)
        {
            load.Roots = [.. definitions[load.Index].Build()];
            load.Progress = 0.9f;
            return;
        }
        requests.Dequeue();
        Unload(includeKept: false);
        Index = load.Index;
        AddRoots(load.Roots);
        (load.Roots, load.Progress) = (null, 1);
        Broadcast(Hook.SceneLoaded, Name);
    }

    /// <summary>Everything is switched off before anything is destroyed, so that disable hooks still find their managers.</summary>
    internal void Unload(bool includeKept)
    {
        foreach (var root in Roots.FindAll(root => includeKept || !root.IsKept))
            root.SetActive(false);
        while (Roots.Find(root => includeKept || !root.IsKept) is { } root)
            root.DestroyNow();
        Instance.ForgetDestroyed();
        Runtime.Slot<CanvasSystem>().ForgetReadied();
    }

    internal void Broadcast(Hook hook, object? argument = null)
    {
        foreach (var component in Stage.All<Component>())
        {
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Call(hook, argument);
        }
    }
}
