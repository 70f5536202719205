namespace Tidewick;

/// <summary>The game clock as schedules and opening hours read it.</summary>
static class StoryClock
{
    public static int Hour => Maths.RoundToInt(TimeSystem.getTime());

    public static bool ClockOrFlagsLoaded =>
        (WorldChange.instance.Exists() && WorldChange.instance.loaded)
        || (TimeSystem.instance.Exists() && TimeSystem.instance.loaded);

    /// <summary>Whether the hour lies from <c>window.X</c> up to, but not including, <c>window.Y</c>.</summary>
    public static bool IsWithin(Vector2 window) => Hour >= window.X && Hour < window.Y;
}
