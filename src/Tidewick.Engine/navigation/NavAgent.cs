namespace Tidewick.Engine;

/// <summary>Walks its object over the walkable ground, to a destination or at a set velocity. It never turns or lifts the object.</summary>
public sealed class NavAgent : Component
{
    const float CreepSpeed = 0.8f;

    /// <summary>A set velocity holds this long before it dies away, which bridges the gap between two physics steps.</summary>
    const float PushSeconds = 0.04f;

    readonly List<Vector2> corners = [];
    Vector2 velocity;
    Vector2 goal;
    Vector3? destination;
    float pushLeft;
    int plannedVersion;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 40;
    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent on its path without forgetting it.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>Always false: a path is ready as soon as its destination is set.</summary>
    public bool PathPending => false;

    /// <summary>Reads back as the nearest point to the one asked for that can be reached. A disabled agent ignores it.</summary>
    public Vector3 Destination
    {
        get => destination ?? Owner.Position;
        set
        {
            goal = value.XZ();
            if (IsActiveAndEnabled)
                Plan();
        }
    }

    public Vector3 Velocity
    {
        get => velocity.ToXZ();
        set => (velocity, pushLeft) = (IsActiveAndEnabled ? value.XZ() : Vector2.Zero, value == Vector3.Zero ? 0 : PushSeconds);
    }

    public float RemainingDistance
    {
        get
        {
            var (distance, last) = (0f, Position);
            foreach (var corner in corners)
                (distance, last) = (distance + Vector2.Distance(last, corner), corner);
            return distance;
        }
    }

    Vector2 Position
    {
        get => Owner.Position.XZ();
        set => Owner.Position = value.ToXZ(Owner.Position.Y);
    }

    public void ResetPath()
    {
        corners.Clear();
        destination = null;
    }

    /// <summary>Puts the agent on the nearest walkable ground, or on the very point while there is none near it.</summary>
    public void Warp(Vector3 point)
    {
        Halt();
        Position = Navigation.WarpPlace(point).XZ();
    }

    protected override void OnEnable() => Runtime.Slot<NavigationSystem>().Agents.Add(this);

    protected override void OnDisable()
    {
        Runtime.Slot<NavigationSystem>().Agents.Remove(this);
        Halt();
    }

    internal void Advance(float seconds, int groundVersion)
    {
        if (HasPath && plannedVersion != groundVersion)
            Plan();
        if (HasPath && !IsStopped && pushLeft <= 0)
            FollowPath(seconds);
        else if (velocity != Vector2.Zero)
            Coast(seconds);
    }

    void Halt()
    {
        ResetPath();
        Velocity = Vector3.Zero;
    }

    void Plan()
    {
        ResetPath();
        var finder = NavigationSystem.Finder;
        plannedVersion = Runtime.Slot<NavigationSystem>().Grid.Version;
        if (finder.Nearest(Position, Navigation.RescueDistance) is not { } start)
            return;
        if (start != Position)
            corners.Add(start);
        finder.AddPath(start, goal, corners);
        destination = corners[^1].ToXZ(Owner.Position.Y);
    }

    void FollowPath(float seconds)
    {
        float left = MathF.Max(0, RemainingDistance - StoppingDistance);
        float braking = MathF.Max(CreepSpeed, MathF.Sqrt(2 * Acceleration * left));
        float speed = MathF.Min(MathF.Min(Speed, braking), velocity.Length() + Acceleration * seconds);
        float stride = MathF.Min(speed * seconds, left);
        bool arrives = stride >= left;
        var position = Position;
        while (HasPath && Vector2.Distance(position, corners[0]) is var leg && leg <= stride + 1e-4f)
        {
            (position, stride) = (corners[0], stride - leg);
            corners.RemoveAt(0);
        }
        var heading = HasPath ? (corners[0] - position).Normalized() : Vector2.Zero;
        Position = position + heading * stride;
        velocity = arrives ? Vector2.Zero : heading * speed;
        if (arrives)
            corners.Clear();
    }

    void Coast(float seconds)
    {
        if (pushLeft <= 0)
            velocity = velocity.ClampLength(MathF.Max(0, velocity.Length() - Acceleration * seconds));
        pushLeft -= seconds;

        var finder = NavigationSystem.Finder;
        if (finder.Nearest(Position, Navigation.RescueDistance) is not { } from)
            return;
        var step = velocity * seconds;
        foreach (var attempt in (ReadOnlySpan<Vector2>)[step, step.WithY(0), step.WithX(0)])
        {
            if (attempt != Vector2.Zero && finder.IsClear(from, from + attempt))
            {
                Position = from + attempt;
                return;
            }
        }
    }
}
