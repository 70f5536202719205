/*
 * Swells its object by a triangle wave on top of the size recorded in OnStart, and puts that size
 * back when destroyed. It runs on unscaled time, so slowing or pausing the game does not stop it.
 */
namespace Tidewick;

/// <summary>Pulses its object to draw the eye, until the component is destroyed.</summary>
public class ImportantAnimation : Component
{
    const float Growth = 0.25f;
    const float SwingsPerSecond = 2;

    Vector3? defaultSize;
    float clock;

    protected override void OnStart() => defaultSize = Owner.LocalScale;

    protected override void OnLateUpdate()
    {
        clock += SwingsPerSecond * Clock.UnscaledDelta;
        // Worked out from the recorded size, so growth never piles up. A clock of 1.5 gives 0.5
        // and adds 0.125 to each axis.
        if (defaultSize is { } size)
            Owner.LocalScale = size + new Vector3(Growth * Maths.PingPong(clock, 1));
    }

    protected override void OnDestroy()
    {
        if (defaultSize is { } size)
            Owner.LocalScale = size;
    }
}
