/*
 * Adds a sine swing, timed by the MovingWater above it, to the position stored at start, so later
 * changes to AnchoredPosition are overwritten.
 */
namespace Tidewick.Scenes;

/// <summary>Rocks a piece of the battle's scenery in time with the water.</summary>
sealed class Sway : Component
{
    public float Degrees;
    public float Shift;
    public float Period = 1;
    /// <summary>
    /// In radians, so a full cycle is about 6.28.
    /// </summary>
    public float Phase;

    MovingWater water;
    Vector2 rest;

    protected override void OnStart()
    {
        water = Owner.GetInParent<MovingWater>()!;
        rest = Owner.Rect.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        var swing = MathF.Sin(water.UnscaledTime / Period * MathF.Tau + Phase);
        Owner.Rect.AnchoredPosition = rest + new Vector2(swing * Shift, 0);
        Owner.LocalAngles = new Vector3(0, 0, swing * Degrees);
    }
}
