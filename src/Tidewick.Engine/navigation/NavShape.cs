namespace Tidewick.Engine;

/// <summary>A rectangle that changes where agents can walk. The walkable ground follows it as it moves, comes and goes.</summary>
public abstract class NavShape : GroundShape
{
    public Vector3 Center { get; set => Reshape(ref field, value); }
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override ShapeIndex Index => Runtime.Slot<NavigationSystem>().Grid.Shapes;

    internal override Footprint Measure() => Footprint.Under(Owner, Center, Size);
}

/// <summary>Something to walk around.</summary>
public sealed class NavObstacle : NavShape;

/// <summary>Something to walk on whatever lies beneath: a pier, a floor.</summary>
public sealed class NavSurface : NavShape;
