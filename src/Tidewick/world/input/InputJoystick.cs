/*
 * Turns a pull on the knob into a direction for the avatar or its boat. Pointer events set speed
 * and OnPhysicsStep reads it, so movement goes on while the finger holds still. Pulls are measured
 * from startPos, which OnStart takes from the knob. Hiding the joystick only switches off its two
 * images, and TakesInput then refuses presses and drags.
 */
namespace Tidewick;

/// <summary>The on-screen joystick that steers the avatar or its boat. It also holds the boat's landing button.</summary>
public sealed class InputJoystick : Component, IPointerDownHandler, IPointerUpHandler, IDragStartHandler, IDragHandler, IDragEndHandler
{
    public SceneObject knob;
    public float factor = 1;
    public float boatFactor;
    public Image knobImg;
    public Image backGroundImage;
    public Button landingButton;
    public Animator? landingButtonAnim;

    /// <summary>How far the knob may leave its rest position, in interface units.</summary>
    public float radius;

    Vector3 startPos;
    Vector3 speed;
    bool isDrag;

    public static InputJoystick instance => Instance.Find<InputJoystick>(includeInactive: true);

    bool TakesInput => !PlayState.Casting && knobImg.Enabled;

    public Vector3 GetSpeed() => speed;

    public void ActiveJoystick() => SetShown(true);

    public void DisableJoystick()
    {
        SetShown(false);
        Input.ClearSelection();
    }

    public void ActiveLandingButton(float time = 0) => landingButton.Owner.SetActive(true);

    public void DisableLandingButton() => landingButton.Owner.SetActive(false);

    public void Land() => Ship.instance.GetOut();

    /// <summary>
    /// Call this with the knob at rest, or later pulls are measured from the wrong point.
    /// </summary>
    public void ResetStartPos() => startPos = knob.LocalPosition;

    public void OnPointerDown(PointerEvent pointer) => OnDragStart(pointer);

    public void OnDragStart(PointerEvent pointer)
    {
        if (!TakesInput)
            return;

        isDrag = true;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // If casting begins or the joystick is hidden in mid-drag, the next drag event lets go of
        // the knob.
        if (!TakesInput)
        {
            Release();
            return;
        }

        // Only the knob's offset keeps the length of the pull; speed is the bare direction. With a
        // radius of 100, pulls of 30 and 300 to the same side move the avatar equally fast.
        var pull = (knob.Parent!.ToLocal(pointer.Position.ToXY()) - startPos).WithZ(0).ClampLength(radius);
        knob.Rect.AnchoredPosition = pull.XY();
        speed = pull.Normalized();
    }

    public void OnDragEnd(PointerEvent pointer) => Release();

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart() => ResetStartPos();

    protected override void OnPhysicsStep()
    {
        var avatar = Player.instance;
        if (!avatar.Exists())
            return;

        var direction = speed.XY().ToXZ();
        // The boat is moved at every step, with a zero direction once the knob is released, while
        // the avatar on foot is moved only during a drag.
        if (avatar.driving.Exists())
            avatar.driving.Move(direction * boatFactor);
        else if (isDrag)
            avatar.Move(direction * factor);
    }

    // A hidden joystick never hears the pointer's release.
    protected override void OnDisable() => Release();

    void SetShown(bool shown)
    {
        knobImg.Enabled = shown;
        backGroundImage.Enabled = shown;
    }

    void Release()
    {
        knob.Rect.AnchoredPosition = Vector2.Zero;
        isDrag = false;
        speed = Vector3.Zero;
    }
}
