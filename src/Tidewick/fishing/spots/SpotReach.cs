namespace Tidewick;

/// <summary>How near a cast must land to a boss or a legendary fish to hook it.</summary>
static class SpotReach
{
    const float Radius = 3;

    public static bool Covers(Component spot, Vector3 fishingPoint) =>
        Vector3.Distance(spot.Owner.Position, fishingPoint.WithY(0)) <= Radius;
}
