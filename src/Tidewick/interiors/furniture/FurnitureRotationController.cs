/*
 * Adjusts the sprite that is already showing: Set takes the first entry whose renderer object is
 * itself active, swaps in its substitute if there is one, then shifts and mirrors the result.
 */
namespace Tidewick;

/// <summary>How the sprite of one rotation is swapped, shifted and mirrored.</summary>
public class RotationObject
{
    public required SpriteRenderer renderer;
    public Vector3 posOffset;
    public Types.FlipType flipX;
    public Types.FlipType flipY;
    public SpriteRenderer? activeThis;
}

/// <summary>Adjusts the sprite of whichever rotation is shown.</summary>
public class FurnitureRotationController : Component
{
    public RotationObject[] rotationObjects = [];

    public void Set()
    {
        if (Array.Find(rotationObjects, each => each.renderer.Owner.ActiveSelf) is not { } shown)
            return;
        var target = shown.activeThis.OrNull() ?? shown.renderer;
        shown.renderer.Owner.SetActive(target == shown.renderer);
        target.Owner.SetActive(true);
        // The offset is added to the present position, so a second call that finds the same sprite
        // shifts it again.
        target.Owner.LocalPosition += shown.posOffset;
        target.FlipX = Flipped(shown.flipX, target.FlipX);
        target.FlipY = Flipped(shown.flipY, target.FlipY);
    }

    /// <summary>
    /// NONE keeps the present mirroring; other values set it outright instead of toggling it.
    /// </summary>
    static bool Flipped(Types.FlipType flip, bool now) => flip == Types.FlipType.NONE ? now : flip == Types.FlipType.FLIP_TRUE;
}
