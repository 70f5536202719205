/*
 * Raise calls the added listeners in order, then the subscribers. TreeCopier copies the added ones
 * with their signal and points their delegates at the copied components, but leaves subscribers
 * out. Hence Add passes each method through RequireMethod, while Subscribe takes any delegate.
 */
namespace Tidewick.Engine;

/// <summary>
/// An event. Listeners that are added name a method of a component, so a copy of the tree calls its own components;
/// closures can only be subscribed, and stay with the original.
/// </summary>
public sealed class Signal
{
    /// <summary>
    /// Replaced whole, not changed in place, so a listener may add or clear during Raise: the loop
    /// finishes over the old array.
    /// </summary>
    Listener[] listeners = [];
    [NotCopied] Action? subscribers;

    public void Add(Action method) => listeners = [.. listeners, new Plain(RequireMethod(method))];
    public void Add<T>(Action<T> method, T constant) => listeners = [.. listeners, new WithConstant<T>(RequireMethod(method), constant)];
    public void Subscribe(Action listener) => subscribers += listener;
    public void Unsubscribe(Action listener) => subscribers -= listener;
    public void Clear() => (listeners, subscribers) = ([], null);

    public void Raise()
    {
        foreach (var listener in listeners)
            listener.Call();
        subscribers?.Invoke();
    }

    /// <summary>
    /// Captured variables show up as public instance fields of the target, so a lambda that
    /// captures nothing passes, as does a static method.
    /// </summary>
    internal static T RequireMethod<T>(T method) where T : Delegate =>
        method.Target is null or Entity || method.Target.GetType().GetFields().All(field => field.IsStatic)
            ? method
            : throw new ArgumentException($"{method.Method.Name} is a closure, which a copy cannot follow. Add a method of a component.");

    abstract class Listener
    {
        public abstract void Call();
    }

    sealed class Plain(Action method) : Listener
    {
        public override void Call()
        {
            if (method.Target is not Entity { IsDestroyed: true })
                method();
        }
    }

    /// <summary>
    /// The constant is copied too: a component inside the copied tree becomes its counterpart
    /// there.
    /// </summary>
    sealed class WithConstant<T>(Action<T> method, T constant) : Listener
    {
        public override void Call()
        {
            if (method.Target is not Entity { IsDestroyed: true })
                method(constant);
        }
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public class Signal<T>
{
    /// <summary>
    /// One combined delegate, which a copy rebuilds entry by entry, redirecting those whose target
    /// was copied.
    /// </summary>
    Action<T>? listeners;
    [NotCopied] Action<T>? subscribers;

    public void Add(Action<T> method) => listeners += Signal.RequireMethod(method);
    public void Subscribe(Action<T> listener) => subscribers += listener;
    public void Clear() => (listeners, subscribers) = (null, null);

    public void Raise(T value)
    {
        listeners?.Invoke(value);
        subscribers?.Invoke(value);
    }
}
