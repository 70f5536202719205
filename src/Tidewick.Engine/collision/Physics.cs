namespace Tidewick.Engine;

/// <summary>Finds the enabled colliders, triggers too, at a place on the ground.</summary>
public static class Physics
{
    /// <summary>The highest collider over a point.</summary>
    public static Collider? Pick(Vector3 world, int mask = Layers.Pickable) => Over(world, mask) is [var highest, ..] ? highest : null;

    /// <summary>Highest first.</summary>
    public static List<Collider> PickAll(Vector3 world, int mask = Layers.Pickable) => [.. Over(world, mask)];

    /// <summary>Highest first.</summary>
    public static List<Collider> Overlap(Vector3 center, float radius, int mask = Layers.Everything) =>
        [.. Runtime.Slot<CollisionSystem>().Find(Footprint.Circle(center.XZ(), radius), mask)];

    static List<Collider> Over(Vector3 world, int mask)
    {
        Runtime.Slot<TilemapSystem>().MakeObjectsAt(world, mask);
        return Runtime.Slot<CollisionSystem>().Find(Footprint.Circle(world.XZ(), 0), mask);
    }
}
