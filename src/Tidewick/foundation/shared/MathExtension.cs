namespace Tidewick;

/// <summary>Arithmetic that the base library lacks.</summary>
public static class MathExtension
{
    /// <summary>The bounds may come in either order, and both are included.</summary>
    public static bool IsBetweenRange(this float thisValue, float value1, float value2) =>
        thisValue >= MathF.Min(value1, value2) && thisValue <= MathF.Max(value1, value2);
}
