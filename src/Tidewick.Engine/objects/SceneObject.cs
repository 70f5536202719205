using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>
/// A node of the scene: a name, a pose, children and components. A new tree is dormant, and so serves as a template,
/// until it is put under a live object or becomes the root of a scene.
/// </summary>
public sealed partial class SceneObject : Entity
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool isBeingDestroyed;

    public SceneObject(string name, params IEnumerable<Entity?> parts)
    {
        Name = name;
        With(parts);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>In the running scene, whether active or not.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The names from the root down to this object, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>For the walks of every frame, which must not change the tree.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    internal bool IsKept { get; private set; }
    internal bool IsCondemned => IsMarked || Parent is { IsCondemned: true };

    /// <summary>Counts deactivations, which is how a routine learns that its object was switched off meanwhile.</summary>
    internal int Deactivations { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == Math.Min(value, Parent.children.Count - 1))
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public void MoveToFirst() => SiblingIndex = 0;
    public void MoveToLast() => SiblingIndex = int.MaxValue;
    public bool IsChildOf(SceneObject other) => this == other || Parent?.IsChildOf(other) == true;

    /// <summary>Adds components and children in the order given; absent ones are skipped.</summary>
    public SceneObject With(params IEnumerable<Entity?> parts)
    {
        foreach (var part in parts)
        {
            if (part is Component component)
                Add(component);
            else if (part is SceneObject child)
                child.SetParent(this, keepWorld: false);
        }
        return this;
    }

    /// <summary>The descendant at a path of names such as "Panel/Title", active or not. The empty path is this object.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        int slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if (path[..(slash < 0 ? path.Length : slash)].SequenceEqual(child.Name)
                && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and everything under it, in hierarchy order.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> tree = [];
        Collect(tree, includeInactive);
        return tree;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || active == ActiveSelf)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Path} cannot be put under its own descendant.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && IsLive)
            Runtime.Current.Scenes.Roots.Add(this);
        MarkMoved();
        if (keepWorld)
            SetWorldPose(position, rotation, scale);
        if (parent is { IsLive: true })
            MarkLive();
        RefreshActivity();
    }

    /// <summary>Makes this object a root that scene loads leave alone.</summary>
    public void KeepAcrossLoads()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Undoes <see cref="KeepAcrossLoads"/>: the next scene load destroys this object with the rest.</summary>
    public void LeaveWithScene() => IsKept = false;

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActivity();
        foreach (var doomed in Tree())
        {
            doomed.isBeingDestroyed = true;
            foreach (var component in doomed.components.ToArray())
                component.Retire();
        }
        foreach (var doomed in Tree())
            doomed.IsDestroyed = true;
        Detach();
    }

    public override string ToString() => Path;

    internal void MarkLive()
    {
        if (IsLive)
            return;
        IsLive = true;
        foreach (var component in components)
            Runtime.Current.Lifecycle.Admit(component);
        foreach (var child in children)
            child.MarkLive();
    }

    /// <summary>The whole tree changes state before any hook runs, so that a hook can find and use its neighbours.</summary>
    internal void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        foreach (var component in MarkActivity([]))
            component.Refresh();
    }

    internal List<Component> MarkActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return affected;
        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
            child.MarkActivity(affected);
        return affected;
    }

    bool ShouldBeActive => IsLive && ActiveSelf && !isBeingDestroyed && (Parent?.ActiveInHierarchy ?? true);

    void Collect(List<SceneObject> tree, bool includeInactive)
    {
        tree.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(tree, includeInactive);
        }
    }

    void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else if (IsLive)
            Runtime.Current.Scenes.Roots.Remove(this);
    }
}
