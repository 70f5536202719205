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

    sealed class Holder<T> where T : Component
    {
        public T? Value;
    }
}
