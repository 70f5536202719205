namespace Tidewick.Engine;

/// <summary>One live particle.</summary>
public struct Particle
{
    /// <summary>On the emitter's plane, y up the screen; the world's x and z for an emitter in world space.</summary>
    internal Vector2 Place;

    internal Vector2 Velocity;
    internal float Size;
    internal float Degrees;
    internal float Spin;
    internal float Lifetime;

    /// <summary>Seconds left to live.</summary>
    public float Remaining { get; internal set; }

    /// <summary>In the world, for an emitter in world space; else relative to the emitter.</summary>
    public readonly Vector3 Position => Place.ToXZ();
}
