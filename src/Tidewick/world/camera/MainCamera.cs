/*
 * Places and sizes the main camera late in each frame, after the avatar has moved. While the
 * avatar is followed, OnLateUpdate centres on it, its boat or the room around it and eases the
 * zoom; while planting or an editor has the view, position and zoom are left to methods such as
 * drag, scroll and focus. Both ways end in limitCheck. Moves through MoveTo are dropped while
 * lockCamera is set. OnCreate has to run first, since it sets mainCamera, the starting position
 * and the click layers.
 */
namespace Tidewick;

/// <summary>Keeps the main camera over the avatar or its boat, and lets the editors pan and zoom it.</summary>
public sealed partial class MainCamera : Component
{
    public const float OutdoorSize = 8;
    public const float IndoorSize = 6;
    public const float PlantingSize = 4;

    const float ZoomRate = 4;

    public float minSize = 10;
    public float maxSize = 100;
    public float scrollFactor = 0.25f;
    public Camera camera;
    public Camera lightCamera;
    public Camera minimapCamera;
    public int normalMask;
    public int myShipMask;
    public int agricultureLayerMask;
    public bool lockCamera;
    /// <summary>
    /// The zoom that following eases towards, set by the avatar on going indoors or out; a room may
    /// put its own size in its place.
    /// </summary>
    public float newOrthographicSize = OutdoorSize;
    public float posY = 200;
    [NotCopied] public Camera mainCamera;

    Vector3 startPos;
    float touchDistance;
    float startTouchSize;
    bool dualTouch;
    int startClickLayers;
    List<PointerCaster> prs = [];

    public static MainCamera instance => Instance.Get<MainCamera>();

    static bool FollowsAvatar => Player.instance.Exists() && !OpenScreens.Planting && !OpenScreens.IslandEditor
        && !(ScreensManager.instance.Exists() && ScreensManager.instance.isActiveScreen(ScreensManager.EditorScreen));

    public Camera mainCam() => mainCamera;

    public void focusPlayer(bool force = false)
    {
        // Writes the position itself, since MoveTo would refuse a forced move while the camera is
        // locked.
        if ((force || !lockCamera) && Player.instance.Exists())
            Owner.Position = Player.instance.cameraPoint.Position.WithY(posY);
    }

    public void FocusTarget(SceneObject target) => focus(target.Position);

    public void focus(Vector3 p) => MoveTo(p.WithY(posY));

    /// <summary>
    /// A position near the origin returns the camera to its start. Any other gives only its X: from
    /// a start of (0, 200, -4), (30, 5, 8) leads to (30, 200, -4).
    /// </summary>
    public void zeroPos(Vector3 pos) => MoveTo(pos.IsNear(Vector3.Zero) ? startPos : startPos.WithX(pos.X));

    public void GoToHousePos()
    {
        if (HouseController.instance.Exists())
            MoveTo(HouseController.instance.Owner.Children[0].Position.WithY(startPos.Y));
    }

    public void drag(Vector2 dir)
    {
        if (Input.TouchCount == 2)
        {
            Pinch(Vector2.Distance(Input.TouchPosition(0), Input.TouchPosition(1)));
            return;
        }

        // Ends the pinch, so the next two-finger touch measures from its own distance.
        dualTouch = false;
        // Taking the difference of two converted points leaves only the drag's length in the
        // world. It is subtracted so that the ground moves along with the finger.
        MoveTo(Owner.Position - (mainCamera.ScreenToWorld(dir) - mainCamera.ScreenToWorld(Vector2.Zero)));
    }

    public void scroll(Vector2 scroll) => setSize(mainCamera.Size - scroll.Y * scrollFactor);

    /// <summary>
    /// Holds for scrolling and pinching only. Following writes the size directly, so its sizes of
    /// 8, 6 and 4 are not raised to minSize.
    /// </summary>
    public void setSize(float size) => mainCamera.Size = Math.Clamp(size, minSize, maxSize);

    public void DisableAllCameras() => SetCamerasEnabled(false);

    public void EnableAllCameras() => SetCamerasEnabled(true);

    protected override void OnCreate()
    {
        Instance.Set(this);
        startPos = Owner.Position;
        mainCamera = camera;
        prs = [.. Owner.GetAll<PointerCaster>()];
        // Needs at least one PointerCaster on the owner. The first one's mask is given to all of
        // them in every update, which undoes a change made in between.
        startClickLayers = prs[0].EventMask;
    }

    protected override void OnUpdate()
    {
        foreach (var caster in prs)
            caster.EventMask = startClickLayers;
    }

    protected override void OnLateUpdate()
    {
        if (Global.instance.isInLoadScreen)
            return;

        if (FollowsAvatar)
        {
            var avatar = Player.instance;
            var target = newOrthographicSize;
            if (avatar.IsIndoors && !avatar.driving.Exists() && RoomView.Around(avatar.Owner.Position) is { } room)
            {
                (var centre, target) = room.Framing(camera, newOrthographicSize);
                focus(centre);
            }
            else
            {
                focus((avatar.driving.Exists() ? avatar.driving.Owner : avatar.cameraPoint).Position + Vector3.UnitZ);
            }
            // Covers a share of the remaining gap each frame: with a fixed step of 0.02 the share
            // is 0.08, so going from 8 towards 6 gives 7.84 first.
            camera.Size = Maths.Lerp(camera.Size, target, ZoomRate * Clock.FixedDelta);
        }

        // Runs last so that the bounds have the final word on both position and zoom.
        limitCheck();
    }

    void MoveTo(Vector3 position)
    {
        if (!lockCamera)
            Owner.Position = position;
    }

    void Pinch(float distance)
    {
        // The first call only notes the distance and size; later ones scale from those and not
        // from the previous frame. Fingers spreading from 100 to 200 turn a size of 40 into 20,
        // which zooms in.
        if (dualTouch)
        {
            setSize(startTouchSize / (distance / touchDistance));
            return;
        }

        touchDistance = distance;
        startTouchSize = mainCamera.Size;
        dualTouch = true;
    }

    void SetCamerasEnabled(bool enabled)
    {
        foreach (var each in (Camera[])[camera, lightCamera, minimapCamera])
        {
            if (each.Exists())
                each.Enabled = enabled;
        }
    }
}
