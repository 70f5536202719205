using System.Collections.Concurrent;
using System.Reflection;

namespace Tidewick.Engine;

/// <summary>Names each hook of a <see cref="Component"/>.</summary>
enum Hook
{
    Create, Enable, Start, PhysicsStep, Update, LateUpdate, Disable, Destroy,
    SceneLoaded, AppPause, AppFocus, AppQuit, BecameVisible, BecameInvisible,
    TouchEnter, TouchStay, TouchExit, TouchDown, TouchDrag, TouchUp, TriggerEnter, TriggerStay, TriggerExit,
}

/// <summary>A set of hooks, one bit each.</summary>
readonly record struct Hooks(int Bits)
{
    const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, Hooks> ByType = new();

    /// <summary>The hooks that a component type overrides; the rest need never be called.</summary>
    public static Hooks Of(Component component) => Of(component.GetType());

    /// <summary>Finding them takes a search of the type's members for each hook, so each type is searched once.</summary>
    public static Hooks Of(Type type) => ByType.GetOrAdd(type, static type =>
        Enum.GetValues<Hook>()
            .Where(hook => type.GetMember("On" + hook, Protected).Any(method => method.DeclaringType != typeof(Component)))
            .Aggregate(default(Hooks), (hooks, hook) => hooks.With(hook)));

    public bool Has(Hook hook) => (Bits & 1 << (int)hook) != 0;
    public Hooks With(Hook hook) => new(Bits | 1 << (int)hook);
    public Hooks Without(Hook hook) => new(Bits & ~(1 << (int)hook));
}
