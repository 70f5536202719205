/*
 * Keeps a scene object's components and finds them by type on the object, below it or above it.
 * Add takes ownership and, on a live object, hands the component to the lifecycle at once; on a
 * dormant one MarkLive does so later. The searches by type pass over destroyed components. Add and
 * Forget keep moveListeners in step with the list, since MarkMoved calls OnMoved only while that
 * count is above zero.
 */
namespace Tidewick.Engine;

public sealed partial class SceneObject
{
    // The components whose type overrides OnMoved.
    int moveListeners;

    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} already belongs to {component.Owner.Path}.");
        component.Owner = this;
        components.Add(component);
        if (Component.HearsMoves(component))
            moveListeners++;
        if (IsLive)
        {
            // Admitted first and refreshed second, the order a tree going live follows too.
            Runtime.Current.Lifecycle.Admit(component);
            component.Refresh();
        }
        return component;
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>Searches this object, whatever its state, and then its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (TryGet<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            // An inactive child hides its whole subtree, even components on active grandchildren.
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Starts at this object. An inactive object is only skipped itself, and the walk still goes on
    /// to its parent.
    /// </summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class =>
        (includeInactive || ActiveSelf ? TryGet<T>() : null) ?? Parent?.GetInParent<T>(includeInactive);

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>Calls a hook on every component of this object, disabled ones too.</summary>
    internal void Send(Hook hook, object? argument = null)
    {
        // Indexed, because a hook may add a component here, and a foreach over the list would then
        // throw.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsCreated: true, IsDestroyed: false } component)
                component.Call(hook, argument);
        }
    }

    /// <summary>Whether a component of this object has any of the hooks.</summary>
    internal bool Listens(Hooks hooks)
    {
        foreach (var component in components)
        {
            // One shared bit is enough: Update is bit 4 and LateUpdate bit 5, so a mask of 48
            // matches a type that overrides only Update, with 16.
            if ((Hooks.Of(component).Bits & hooks.Bits) != 0)
                return true;
        }
        return false;
    }

    internal void Forget(Component component)
    {
        // Lowers the count only if the component was in the list, so forgetting it twice does no
        // harm.
        if (components.Remove(component) && Component.HearsMoves(component))
            moveListeners--;
    }
}
