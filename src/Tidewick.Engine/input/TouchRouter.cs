/*
 * Follows two objects: pressed, found when the button goes down, gets the drag and up hooks
 * wherever the pointer moves, while touched is whatever lies under it now.
 */
namespace Tidewick.Engine;

/// <summary>Tells the topmost collider under a held pointer about it, whatever widgets lie in between.</summary>
sealed class TouchRouter
{
    SceneObject? touched, pressed;

    public void Route(InputState input)
    {
        // Nothing is under a released pointer, so TouchUp is followed by TouchExit in the same
        // frame.
        var under = input.IsHeld ? Pick(input.Position) : null;
        if (input.WentDown)
            Tell(pressed = under, Hook.TouchDown);
        else if (input.IsHeld)
            Tell(pressed, Hook.TouchDrag);
        else if (input.WentUp)
            Tell(pressed, Hook.TouchUp);

        if (under != touched)
        {
            Tell(touched, Hook.TouchExit);
            Tell(touched = under, Hook.TouchEnter);
        }
        // Stay is also sent in the frame of the enter.
        Tell(touched, Hook.TouchStay);
    }

    static SceneObject? Pick(Vector2 point) => Camera.Main is var camera && camera.Exists()
        ? Physics.Pick(camera.ScreenToWorld(point), camera.CullingMask & Layers.Pickable)?.Owner
        : null;

    static void Tell(SceneObject? target, Hook hook)
    {
        if (target.Exists() && target.ActiveInHierarchy)
            target.Send(hook);
    }
}
