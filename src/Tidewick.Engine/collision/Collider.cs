namespace Tidewick.Engine;

/// <summary>
/// A footprint that can be picked. Where one of two overlapping colliders is a trigger, the components beside each, and beside its
/// <see cref="Body"/>, hear of the contact. Height only decides what is picked first.
/// </summary>
public abstract class Collider : GroundShape
{
    internal List<Collider>? Contacts;

    public bool IsTrigger { get; set; }

    public Bounds Bounds
    {
        get
        {
            var ground = Measure().Box;
            return new Bounds(ground.Center.ToXZ(Height), ground.Size.ToXZ());
        }
    }

    internal virtual float Height => Owner.Position.Y;

    private protected override ShapeIndex Index => Runtime.Slot<CollisionSystem>().Colliders;

    /// <summary>Whether the point, at any height, is over the footprint.</summary>
    public virtual bool Contains(Vector3 point) => Measure().Contains(point.XZ());

    internal virtual bool Overlaps(in Footprint other) => Filed.Overlaps(other);

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Slot<CollisionSystem>().Welcome(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Contacts?.Clear();
    }
}
