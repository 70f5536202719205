namespace Tidewick;

/// <summary>
/// A room that the camera frames whole while the avatar stands in it, below the clock and the purse and above the dock,
/// rather than following the avatar and pushing the back wall under the HUD.
/// </summary>
public sealed class RoomView : Component
{
    /// <summary>What the HUD keeps along the top and the bottom of the window, and along each side, in interface units.</summary>
    static readonly Vector2 TopAndBottom = new(150, 164);
    const float Side = 150;

    public SpriteRenderer picture;

    static List<RoomView> Rooms => Runtime.Slot<List<RoomView>>();

    public static RoomView? Around(Vector3 position) =>
        Rooms.Find(room => room.Exists() && room.Owner.ActiveInHierarchy && room.Area.Contains(position.XZ()));

    Box Area => new(picture.Bounds.Min.XZ(), picture.Bounds.Max.XZ());

    /// <summary>The centre and the size of a camera that shows the whole room clear of the HUD, never closer than <paramref name="closest"/>.</summary>
    public (Vector3 Centre, float Size) Framing(Camera camera, float closest)
    {
        var pixels = new Vector2(camera.PixelWidth, camera.PixelHeight);
        var units = pixels / MathF.Min(pixels.X / Canvas.ReferenceSize.X, pixels.Y / Canvas.ReferenceSize.Y);
        var freeHeight = 1 - (TopAndBottom.X + TopAndBottom.Y) / units.Y;
        var freeWidth = 1 - 2 * Side / units.X;
        var room = Area.Size;
        var size = MathF.Max(closest, MathF.Max(room.Y / 2 / freeHeight, room.X / 2 / camera.Aspect / freeWidth));
        // The free band is nearer the top than the bottom, so the camera looks a little below the room's middle.
        var lift = (TopAndBottom.Y - TopAndBottom.X) / 2 / units.Y * 2 * size;
        return (Area.Center.ToXZ(0) - new Vector3(0, 0, lift), size);
    }

    protected override void OnEnable()
    {
        if (!Rooms.Contains(this))
            Rooms.Add(this);
    }

    protected override void OnDestroy() => Rooms.Remove(this);
}
