/*
 * Stores each covered rectangle in the owner's local space and turns it back into a footprint
 * under the owner when tested, so moving the object needs no change to the patches.
 */
namespace Tidewick.Engine;

/// <summary>A footprint made of the rectangles that renderers covered when they were added. It moves with its own object.</summary>
public sealed class SpriteCollider : Collider
{
    [Copied] readonly List<Bounds> patches = [];

    public void Cover(Renderer renderer)
    {
        var ground = renderer.Bounds;
        var (a, b) = (Owner.ToLocal(ground.Min), Owner.ToLocal(ground.Max));
        // A turned owner can swap which corner is the lower, so both are sorted again.
        patches.Add(Bounds.Between(Vector3.Min(a, b), Vector3.Max(a, b)));
        OnMoved();
    }

    public override bool Contains(Vector3 point) => Overlaps(Footprint.Circle(point.XZ(), 0));

    internal override bool Overlaps(in Footprint other)
    {
        foreach (var patch in patches)
        {
            if (Footprint.Under(Owner, patch.Center, patch.Size).Overlaps(other))
                return true;
        }
        return false;
    }

    internal override Footprint Measure()
    {
        // Starts from a real patch, since a default one would stretch the whole to the local
        // origin.
        var whole = patches.Count > 0 ? patches[0] : default;
        foreach (var patch in patches)
            whole = whole.Including(patch);
        return Footprint.Under(Owner, whole.Center, whole.Size);
    }
}
