namespace Tidewick.Engine;

/// <summary>
/// A hull of one or more equal circles that moves at a set velocity and slides along whatever is not open water: the edge of
/// the <see cref="SailableTiles"/>, piers and obstacles. It keeps its height, and hears the contacts of the colliders under it.
/// </summary>
public sealed class Body : Component
{
    const int Passes = 3;

    readonly List<NavShape> nearby = [];

    public Vector3 Velocity { get; set; }
    public bool IsKinematic { get; set; }
    public float Radius { get; set; } = 0.8f;

    /// <summary>The middles of the hull's circles, from the object's position along the world's x and z, which do not turn with it.</summary>
    public Vector2[] Circles { get; set; } = [Vector2.Zero];

    protected override void OnEnable() => Runtime.Slot<CollisionSystem>().Bodies.Add(this);

    protected override void OnDisable() => Runtime.Slot<CollisionSystem>().Bodies.Remove(this);

    internal void Advance(float seconds)
    {
        var travel = Velocity.XZ() * seconds;
        if (IsKinematic || travel == Vector2.Zero)
            return;

        // Strides shorter than the hull cannot jump a thin spit of land.
        int strides = Maths.CeilToInt(travel.Length() / (Radius / 2));
        var position = Owner.Position.XZ();
        for (int i = 0; i < strides; i++)
            position = Stride(position, travel / strides);
        Owner.Position = position.ToXZ(Owner.Position.Y);
    }

    /// <summary>A hull moored against a pier eases off it rather than jumping clear.</summary>
    Vector2 Stride(Vector2 from, Vector2 step)
    {
        var wanted = from + step;
        var clear = wanted;
        for (int pass = 0; pass < Passes; pass++)
            clear += DeepestPush(clear);
        return wanted + (clear - wanted).ClampLength(step.Length() * 1.05f);
    }

    Vector2 DeepestPush(Vector2 position)
    {
        var deepest = Vector2.Zero;
        foreach (var circle in Circles)
        {
            var center = position + circle;
            var area = Footprint.Circle(center, Radius).Box;
            foreach (var water in Runtime.Slot<TilemapSystem>().Waters)
            {
                foreach (var cell in water.CellsUnder(area))
                {
                    if (!water.HasTile(cell))
                        Consider(center, Footprint.Of(water.GroundOf(cell)));
                }
            }
            Runtime.Slot<NavigationSystem>().Grid.Shapes.Gather(area, nearby);
            foreach (var shape in nearby)
            {
                if (!shape.Owner.IsChildOf(Owner))
                    Consider(center, shape.Filed);
            }
        }
        return deepest;

        void Consider(Vector2 center, Footprint solid)
        {
            var away = center - solid.NearestInRectangle(center);
            var push = away.Normalized() * MathF.Max(0, Radius - away.Length());
            if (push.LengthSquared() > deepest.LengthSquared())
                deepest = push;
        }
    }
}
