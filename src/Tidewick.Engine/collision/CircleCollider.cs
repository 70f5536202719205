namespace Tidewick.Engine;

/// <summary>A round footprint that scales with its object's width.</summary>
public sealed class CircleCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override float Height => Owner.ToWorld(Center).Y;

    internal override Footprint Measure() => Footprint.Circle(Owner.ToWorld(Center).XZ(), Radius * MathF.Abs(Owner.WorldScale.X));
}
