/*
 * Runs the physics step and answers searches of an area. In a step the bodies move first, then
 * newly enabled colliders that somebody listens to join the listeners, and each running listener's
 * surroundings are compared with its contacts from the step before to tell enter, stay or exit.
 * The working lists are shared between calls, so the result of Find must be used or copied before
 * the next search.
 */
using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>Moves the bodies and reports trigger contacts. Only colliders that somebody listens to are tested.</summary>
sealed class CollisionSystem : IFrameSystem
{
    static readonly Hooks Triggers = default(Hooks).With(Hook.TriggerEnter).With(Hook.TriggerStay).With(Hook.TriggerExit);

    readonly List<Collider> newcomers = [];
    readonly List<Collider> listeners = [];
    readonly List<Collider> found = [];
    readonly List<Collider> touching = [];
    readonly List<Collider> touchedBefore = [];

    public ShapeIndex Colliders { get; } = new();
    public List<Body> Bodies { get; } = [];

    public void Welcome(Collider collider) => newcomers.Add(collider);

    /// <summary>Highest first; the list is reused by the next search.</summary>
    public List<Collider> Find(in Footprint area, int mask)
    {
        Colliders.Gather(area.Box, found);
        int kept = 0;
        for (int i = 0; i < found.Count; i++)
        {
            // Gather is given only the area's box, so the exact shapes are tested here. Those kept
            // move to the front of the same list, never past the one being read.
            if ((mask >> found[i].Owner.Layer & 1) != 0 && found[i].Overlaps(area))
                found[kept++] = found[i];
        }
        found.RemoveRange(kept, found.Count - kept);
        // Comparing b with a sorts downwards, and Sequence settles equal heights, since Sort does
        // not keep their order.
        found.Sort(static (a, b) => (b.Height, b.Sequence).CompareTo((a.Height, a.Sequence)));
        return found;
    }

    public void StepPhysics()
    {
        foreach (var body in Bodies)
            body.Advance(Clock.FixedDelta);
        SortOutNewcomers();
        for (int i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].IsRunning)
                ReportContacts(listeners[i]);
        }
    }

    /// <summary>A collider is itself alone, so this asks by reference rather than through a comparer for every pair.</summary>
    static bool Holds(List<Collider> colliders, Collider collider)
    {
        foreach (var held in CollectionsMarshal.AsSpan(colliders))
        {
            if (ReferenceEquals(held, collider))
                return true;
        }
        return false;
    }

    static SceneObject? BodyOf(Collider collider) => collider.Owner.GetInParent<Body>()?.Owner;

    static bool Listens(SceneObject? owner) => owner is not null && owner.Listens(Triggers);

    void SortOutNewcomers()
    {
        listeners.RemoveAll(static collider => !collider.IsRunning);
        foreach (var collider in newcomers)
        {
            // A collider switched off and on between two steps is still listed and a newcomer as
            // well; a second entry would report its contacts twice.
            if (collider.IsRunning && (Listens(collider.Owner) || Listens(BodyOf(collider))) && !listeners.Contains(collider))
                listeners.Add(collider);
        }
        newcomers.Clear();
    }

    void ReportContacts(Collider collider)
    {
        var body = BodyOf(collider);
        // Handlers of the listener before may have moved colliders, and Filed is only as fresh as
        // the last measuring.
        Colliders.CatchUp();
        touching.Clear();
        foreach (var other in Find(collider.Filed, Layers.Everything))
        {
            if ((collider.IsTrigger || other.IsTrigger) && other.Owner != collider.Owner && (body is null || !other.Owner.IsChildOf(body)))
                touching.Add(other);
        }

        // Stored before anybody is told, because a handler may disable this collider, which clears
        // Contacts. The loops below run over separate lists, so that does not disturb them.
        var contacts = collider.Contacts ??= [];
        touchedBefore.Clear();
        touchedBefore.AddRange(contacts);
        contacts.Clear();
        contacts.AddRange(touching);
        foreach (var other in touchedBefore)
        {
            if (!Holds(touching, other))
                Tell(Hook.TriggerExit, other);
        }
        foreach (var other in touching)
        {
            if (other.IsRunning)
                Tell(Holds(touchedBefore, other) ? Hook.TriggerStay : Hook.TriggerEnter, other);
        }

        void Tell(Hook hook, Collider other)
        {
            if (collider.IsRunning)
                collider.Owner.Send(hook, other);
            // Asked again because the first handler may have stopped the collider. A body on the
            // collider's own object has already heard.
            if (collider.IsRunning && body != collider.Owner)
                body?.Send(hook, other);
        }
    }
}
