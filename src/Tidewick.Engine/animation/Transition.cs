namespace Tidewick.Engine;

/// <summary>Leaves the state <see cref="From"/> (any other state when null) for <see cref="To"/> once a condition holds.</summary>
public sealed class Transition(string? from, string to, Func<Animator, bool> when) : Asset
{
    public string? From { get; } = from;
    public string To { get; } = to;

    /// <summary>A transition that a trigger fires, using the trigger up.</summary>
    public static Transition OnTrigger(string? from, string to, string trigger) =>
        new(from, to, animator => animator.TakeTrigger(trigger));

    internal bool Fires(Animator animator) => (From is null ? !animator.IsIn(To) : animator.IsIn(From)) && when(animator);
}
