namespace Tidewick.Engine;

/// <summary>A shape on the ground: a turned rectangle grown by a radius, which makes it a circle when the rectangle is a point.</summary>
/// <param name="Axis">The unit direction of the rectangle's first side.</param>
readonly record struct Footprint(Vector2 Center, Vector2 Axis, Vector2 Half, float Radius)
{
    /// <summary>Shapes that only share an edge do not overlap.</summary>
    const float Slack = 1e-4f;

    Vector2 CrossAxis => new(-Axis.Y, Axis.X);

    public Box Box => Box.Around(Center, 2 * (Vector2.Abs(Axis) * Half.X + Vector2.Abs(CrossAxis) * Half.Y + new Vector2(Radius)));

    public static Footprint Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    public static Footprint Of(Box box) => new(box.Center, Vector2.UnitX, box.Size / 2, 0);

    /// <summary>The ground under a box of an object's own space, whichever two of its axes lie flat.</summary>
    public static Footprint Under(SceneObject owner, Vector3 center, Vector3 size)
    {
        ref readonly var world = ref owner.WorldMatrix;
        var (x, y, z) = (new Vector2(world.M11, world.M13), new Vector2(world.M21, world.M23), new Vector2(world.M31, world.M33));
        var axis = x.Normalized() is var along && along != Vector2.Zero ? along : Vector2.UnitX;
        return new Footprint(owner.ToWorld(center).XZ(), axis, new Vector2(Span(axis), Span(new Vector2(-axis.Y, axis.X))) / 2, 0);

        float Span(Vector2 direction) => MathF.Abs(Vector2.Dot(x, direction) * size.X)
            + MathF.Abs(Vector2.Dot(y, direction) * size.Y) + MathF.Abs(Vector2.Dot(z, direction) * size.Z);
    }

    public bool Contains(Vector2 point) => DistanceTo(point) <= Slack;

    /// <summary>Zero or less inside.</summary>
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, NearestInRectangle(point)) - Radius;

    public Vector2 NearestInRectangle(Vector2 point)
    {
        var offset = point - Center;
        var local = Vector2.Clamp(new Vector2(Vector2.Dot(offset, Axis), Vector2.Dot(offset, CrossAxis)), -Half, Half);
        return Center + Axis * local.X + CrossAxis * local.Y;
    }

    public bool Overlaps(in Footprint other)
    {
        if (Half == Vector2.Zero)
            return other.DistanceTo(Center) < Radius + Slack;
        if (other.Half == Vector2.Zero)
            return DistanceTo(other.Center) < other.Radius + Slack;
        return MeetsAlong(Axis, other) && MeetsAlong(CrossAxis, other)
            && MeetsAlong(other.Axis, other) && MeetsAlong(other.CrossAxis, other);
    }

    bool MeetsAlong(Vector2 direction, in Footprint other) =>
        MathF.Abs(Vector2.Dot(other.Center - Center, direction)) < Reach(direction) + other.Reach(direction) - Slack;

    float Reach(Vector2 direction) =>
        MathF.Abs(Vector2.Dot(Axis, direction)) * Half.X + MathF.Abs(Vector2.Dot(CrossAxis, direction)) * Half.Y + Radius;
}
