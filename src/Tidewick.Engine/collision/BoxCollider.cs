namespace Tidewick.Engine;

/// <summary>A rectangular footprint that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override float Height => Owner.ToWorld(Center).Y;

    internal override Footprint Measure() => Footprint.Under(Owner, Center, Size);
}
