namespace Tidewick.Engine;

/// <summary>The one manager of a kind in the current runtime. Any answer may be absent: test it with <c>Exists()</c>.</summary>
public static class Instance
{
    public static T Get<T>() where T : Component => Runtime.Slot<Holder<T>>().Value!;

    public static void Set<T>(T? instance) where T : Component => Runtime.Slot<Holder<T>>().Value = instance;

    /// <summary>Searches the scene while none is known, and keeps what it finds.</summary>
    public static T Find<T>(bool includeInactive = false) where T : Component
    {
        var holder = Runtime.Slot<Holder<T>>();
        if (!holder.Value.Exists())
            holder.Value = Runtime.Current.Lifecycle.MayHold(typeof(T)) ? Stage.First<T>(includeInactive) : null;
        return holder.Value!;
    }

    /// <summary>
    /// Lets go of the managers that went with the scene: a destroyed one is absent to every caller anyway, and kept it
    /// would hold its scene's whole tree, reached through its parent, until another manager of its kind came.
    /// </summary>
    internal static void ForgetDestroyed()
    {
        foreach (var slot in Runtime.Current.Slots)
            (slot as IHolder)?.ForgetDestroyed();
    }

    interface IHolder
    {
        void ForgetDestroyed();
    }

    sealed class Holder<T> : IHolder where T : Component
    {
        public T? Value;

        public void ForgetDestroyed()
        {
            if (Value is { IsDestroyed: true })
                Value = null;
        }
    }
}
