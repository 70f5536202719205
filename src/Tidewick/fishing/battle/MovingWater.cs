namespace Tidewick;

/// <summary>The sea behind the battle. Its waves, light and weed move by the time that the battle feeds it.</summary>
public sealed class MovingWater : Component
{
    public float UnscaledTime { get; set; }
}
