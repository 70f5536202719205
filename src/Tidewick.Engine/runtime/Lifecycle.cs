namespace Tidewick.Engine;

/// <summary>Keeps track of who is due a start, a per-frame hook or destruction.</summary>
sealed class Lifecycle
{
    readonly Queue<Component> starts = [];
    readonly List<(Entity Entity, double Due)> doomed = [];
    readonly Dictionary<Type, int> populations = [];
    readonly HookList[] lists = [new(Hook.PhysicsStep), new(Hook.Update), new(Hook.LateUpdate)];
    long sequence;

    /// <summary>
    /// Whether anything may be marked for destruction at the end of the frame. Mostly nothing is, and then no component
    /// that has not started need look up its whole line of parents before each of its hooks.
    /// </summary>
    bool mayBeCondemned;

    bool IsCondemned(Component component) => mayBeCondemned && component.IsCondemned;

    /// <summary>Numbers a component that has come into the scene.</summary>
    public void Admit(Component component)
    {
        component.Sequence = ++sequence;
        Count(component, 1);
    }

    public void Dismiss(Component component) => Count(component, -1);

    /// <summary>Spares a search of the whole scene for a manager that is asked for every frame but not there.</summary>
    public bool MayHold(Type type) => populations.GetValueOrDefault(type) > 0;

    public void Enlist(Component component)
    {
        var hooks = Hooks.Of(component);
        if (!component.IsStarted && hooks.Has(Hook.Start))
            starts.Enqueue(component);
        foreach (var list in lists)
        {
            if (hooks.Has(list.Hook))
                list.Add(component);
        }
    }

    public void RunStarts()
    {
        while (starts.TryDequeue(out var component))
        {
            if (component.IsStarted || !component.IsRunning || IsCondemned(component))
                continue;
            component.IsStarted = true;
            component.Call(Hook.Start);
        }
    }

    public void Run(Hook hook) => lists[hook - Hook.PhysicsStep].Run(this);

    public void DestroyLater(Entity entity, float delay)
    {
        doomed.Add((entity, Runtime.Current.Clock.Time + delay));
        entity.IsMarked |= delay <= 0;
        mayBeCondemned |= entity.IsMarked;
    }

    public void DestroyDue(double now)
    {
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Due <= now)
                doomed[i].Entity.DestroyNow();
        }
        doomed.RemoveAll(static entry => entry.Entity.IsDestroyed);
        mayBeCondemned = doomed.Exists(static entry => entry.Entity.IsMarked);
    }

    void Count(Component component, int change)
    {
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
            populations[type] = populations.GetValueOrDefault(type) + change;
    }

    /// <summary>The components that have one per-frame hook, in scene order. One that joins during a walk waits for the next.</summary>
    sealed class HookList(Hook hook)
    {
        readonly List<Component> members = [];
        bool isSorted = true;

        public Hook Hook => hook;

        public void Add(Component component)
        {
            if (component.Listed.Has(hook))
                return;
            component.Listed = component.Listed.With(hook);
            isSorted &= members.Count == 0 || members[^1].Sequence < component.Sequence;
            members.Add(component);
        }

        public void Run(Lifecycle lifecycle)
        {
            Tidy();
            for (int i = 0, count = members.Count; i < count; i++)
            {
                lifecycle.RunStarts();
                var member = members[i];
                if (member.IsRunning && (member.IsStarted || !lifecycle.IsCondemned(member)))
                    member.Call(hook);
            }
        }

        void Tidy()
        {
            int kept = 0;
            for (int i = 0; i < members.Count; i++)
            {
                var member = members[i];
                if (!member.IsRunning)
                    member.Listed = member.Listed.Without(hook);
                else if (kept++ != i)
                    members[kept - 1] = member;
            }
            members.RemoveRange(kept, members.Count - kept);
            if (!isSorted)
                members.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
            isSorted = true;
        }
    }
}
