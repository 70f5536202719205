/*
 * Turns the touches and contacts of a decoration's footprint into a move that is either kept or
 * undone. A press selects the decoration through EditMapManager, the first real pointer movement
 * stores its pose and hands it over for dragging, and the release calls EndMove. Meanwhile the
 * trigger contacts, which count only while env.moving is set, keep insideColliders and the blocked
 * look current, and EnvironmentDecoration.CanPlace reads both.
 */
namespace Tidewick;

/// <summary>A decoration's footprint in the editor: notes what it overlaps while moving, and takes the pointer that moves it.</summary>
public sealed class WorldSpaceChecker : Component
{
    public const string SpaceTag = "WorldSpace";
    public const string UnclickableSpaceTag = "WorldSpaceIgnoreClick";
    public const string WaterLayerName = "TileMap Layer Water";
    public const string FishingWaterName = "FishingWater";
    public const string BorderName = "WaterCollider";

    public List<Collider> insideColliders = [];
    public EnvironmentDecoration? env;
    public bool ignoreWater;
    public Vector3 mouseLastPos;
    public Vector3 startPos;

    Quaternion startRotation;

    static EditMapManager Editor => EditMapManager.instance;

    /// <summary>
    /// Told by object name, which also works for copies because EnvironmentDecoration.Create gives
    /// them the template's name.
    /// </summary>
    bool IsFishFarm => env!.Owner.Name.Contains("ShipFarm");
    bool IsLittlePier => !IsFishFarm && env!.Owner.Name.Contains("LittlePier");

    public bool HasColliderInside() => insideColliders.Count > 0;

    internal void EndMove(bool fits)
    {
        Editor.ClearGraggingObjBig();
        env!.moving = false;
        if (fits)
            return;
        env.Owner.LocalRotation = startRotation;
        env.PutAt(startPos);
        // With moving off, NoteContact ignores exits, so obstacles met at the refused place would
        // stay listed and block the next move.
        insideColliders.Clear();
        env.SetDeactivedState();
    }

    protected override void OnEnable()
    {
        if (!env.Exists())
            env = Owner.GetInParent<EnvironmentDecoration>();
    }

    protected override void OnTriggerEnter(Collider other) => NoteContact(other, begins: true);

    /// <summary>The whole sea is one collider, so what already overhung the shore would never be seen to enter it.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        // Remove drops a single entry, so a collider listed twice would still block after it was
        // left.
        if (other is TilemapCollider && !insideColliders.Contains(other))
            NoteContact(other, begins: true);
    }

    protected override void OnTriggerExit(Collider other) => NoteContact(other, begins: false);

    protected override void OnTouchDown()
    {
        if (Editor.IsOverUI() || env.OrNull() is not { canMove: true } decoration)
            return;
        mouseLastPos = Input.PointerPosition.ToXY();
        Editor.JustSelectItem(decoration);
    }

    protected override void OnTouchDrag()
    {
        var pointer = Input.PointerPosition.ToXY();
        if (pointer.IsNear(mouseLastPos) || env.OrNull() is not { canMove: true } decoration)
            return;
        mouseLastPos = pointer;
        if (Editor.draggingObjBig.Exists() || Editor.IsOverUI())
            return;
        (startPos, startRotation) = (decoration.Owner.Position, decoration.Owner.LocalRotation);
        Editor.SetGraggingObjBig(decoration);
        decoration.MovingTrue();
    }

    protected override void OnTouchUp()
    {
        // A press on the palette also reaches a decoration hidden beneath it, whose release must not end the palette's drag.
        if (!env.Exists() || Editor.draggingObjBig != env || Editor.IsDragging())
            return;
        EndMove(env.CanPlace());
    }

    void NoteContact(Collider other, bool begins)
    {
        if (!env.Exists() || !env.moving)
            return;
        bool isObstacle = IsObstacle(other.Owner);
        if (isObstacle && begins)
            insideColliders.Add(other);
        else if (isObstacle)
            insideColliders.Remove(other);
        else if (!IsLittlePier)
            return;

        // A little pier touching nothing is still blocked while validPos is false, that is, while
        // FollowPointer finds no shore in reach.
        bool isBlocked = HasColliderInside() || (IsLittlePier && !env.validPos);
        if (isBlocked && !env.activedState)
            env.SetActivedState();
        else if (!isBlocked && env.activedState)
            env.SetDeactivedState();
    }

    /// <summary>
    /// Only the two space tags can block. Under the water layer, a fish farm or little pier is
    /// blocked unless the other object is fishing water itself. Elsewhere a fish farm passes what
    /// has a fishing water parent, a little pier what has a shore border parent, and other
    /// decorations pass both, but only with ignoreWater.
    /// </summary>
    bool IsObstacle(SceneObject other)
    {
        if (other.Tag is not (SpaceTag or UnclickableSpaceTag))
            return false;
        var parent = other.Parent?.Name ?? "";
        if ((IsFishFarm || IsLittlePier) && parent.Contains(WaterLayerName))
            return !other.Name.Contains(FishingWaterName);
        if (IsFishFarm)
            return !parent.Contains(FishingWaterName);
        if (IsLittlePier)
            return !parent.Contains(BorderName);
        return !ignoreWater || !(parent.Contains(BorderName) || parent.Contains(FishingWaterName));
    }
}
