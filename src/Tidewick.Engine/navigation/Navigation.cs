namespace Tidewick.Engine;

/// <summary>Questions about the walkable ground. Heights are ignored, and kept in the answers.</summary>
public static class Navigation
{
    /// <summary>How far from walkable ground an agent can be and still find its way back onto it, in cells.</summary>
    internal const float RescueDistance = 8;

    public static bool IsWalkable(Vector3 point) => Nearest(point, 0) is not null;

    /// <summary>Where an agent warped to this point stands: the nearest walkable ground, or the point itself far from any.</summary>
    public static Vector3 WarpPlace(Vector3 point) => Nearest(point, RescueDistance) ?? point;

    public static Vector3? Nearest(Vector3 point, float maxDistance) =>
        NavigationSystem.Finder.Nearest(point.XZ(), maxDistance)?.ToXZ(point.Y);

    /// <summary>False when the destination is water, an obstacle, or ground that is cut off.</summary>
    public static bool HasCompletePath(Vector3 from, Vector3 to) =>
        Nearest(from, RescueDistance) is { } start && NavigationSystem.Finder.AreJoined(start.XZ(), to.XZ());
}
