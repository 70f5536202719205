namespace Tidewick.Engine;

/// <summary>What a routine yields to say when it should go on.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frame, Seconds, RealSeconds, While, Until, Routine, Steps, PhysicsStep, EndOfFrame }

    internal readonly Kinds Kind;
    internal readonly float Duration;
    internal readonly object? Subject;

    Wait(Kinds kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;
    public static Wait PhysicsStep => new(Kinds.PhysicsStep);
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    /// <summary>Game time; at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    /// <summary>Time that goes on at time scale 0; at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Costs no frame when the condition is already false.</summary>
    public static Wait While(Func<bool> condition) => new(Kinds.While, subject: condition);
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, subject: condition);
    public static Wait For(Routine routine) => new(Kinds.Routine, subject: routine);

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Steps, subject: steps);
}
