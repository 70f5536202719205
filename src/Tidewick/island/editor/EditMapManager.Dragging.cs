/*
 * Carries a decoration under the pointer, either a new copy from the palette or one that already
 * stands on the island. Both kinds set draggingObjBig and start a routine that calls FollowPointer
 * each frame until that field is cleared, then writes the record if the decoration still exists. A
 * palette drag also has draggingObj, its icon, and ends in StopDraggingUI; a standing decoration
 * is ended by WorldSpaceChecker.EndMove. CancelGesture refuses whichever is under way.
 */
namespace Tidewick;

public sealed partial class EditMapManager
{
    const float PierSnapDistance = 3;

    /// <summary>A dragged decoration rides above the pointer by as much as the camera's size exceeds this.</summary>
    const float LevelCameraSize = 5.5f;

    public void DragUI(EnvironmentItemView environmentItemView)
    {
        var item = environmentItemView.reference!;
        Terrain.moveBounds.SetActive(false);
        HideSeeds();
        originalReference = environmentItemView;
        draggingObj = environmentItemView.CopyForDrag(screen, keepsIcon: false);
        draggingTransform = draggingObj.Owner;

        // Plant spots hang under their own parent, apart from the other decorations.
        var parent = item.name.Contains(IslandRecords.PlantSpotNamePart)
            ? MyIsland.instance.agricultureParent
            : LocalSettings.instance.sceneObjectsParent;
        var env = EnvironmentDecoration.Create(item.ObjectReference(0)!, parent, Vector3.Zero);
        // Must precede StartRoutine, because the routine takes its decoration from draggingObjBig
        // and loops only while that exists.
        PickUp(env);
        env.MovingTrue();
        env.EnableSpaceChecker();
        StartRoutine(DragFollowInputPos());
    }

    public void StopDraggingUI()
    {
        bool canDrop = inputCheck.Exists() && content2.ActiveInHierarchy;
        if (canDrop)
            inputCheck!.Release();
        if (draggingObjBig.OrNull() is { } env)
            Drop(env, canDrop && env.CanPlace());
        // A seed is sown whether or not a decoration could be dropped, but before EndPaletteDrag,
        // which clears the draggingObj it is read from.
        if (controllerReference.OrNull() is { isOver: true } spot && draggingObj.OrNull()?.reference is { } seed)
            spot.SetSeed(seed, 0, 0, false);
        EndPaletteDrag();
    }

    public void SetGraggingObjBig(EnvironmentDecoration env)
    {
        // No shore is assumed until FollowPointer finds one, so a little pier cannot be put down
        // on the strength of its last move.
        env.validPos = false;
        PickUp(env);
        StartRoutine(DragFollowInputPosForInLandDecorations());
    }

    public void ClearGraggingObjBig() => (draggingObjBig, draggingObjBig3DTo2D) = (null, null);

    public EnvironmentDecoration? GetGraggingObjBig() => draggingObjBig.OrNull();

    public IEnumerator<Wait> DragFollowInputPos()
    {
        ClearSelectedItem();
        // Kept locally because Drop clears the field before this loop ends. A refused copy is
        // destroyed by then, so no record is written for it.
        var env = draggingObjBig;
        while (draggingObj.Exists() && draggingObjBig.Exists())
        {
            draggingObj.FollowPointer();
            FollowPointer(draggingObjBig);
            yield return Wait.Frame;
        }
        // Even a drop in the very middle of the island, where the drag began, is paid for and must be kept.
        if (!MyIsland.instance.Exists() || !env.Exists())
            yield break;
        try
        {
            DecorationRecords.Append(env);
        }
        catch (Exception fault)
        {
            Log.Caught(fault, "writing the record of a new " + env.Owner.Name);
        }
    }

    public IEnumerator<Wait> DragFollowInputPosForInLandDecorations()
    {
        // The selected look sets activedState, which makes CanPlace refuse, so it has to come off
        // for the move to succeed.
        ClearSelectedItem();
        var env = draggingObjBig!;
        var position = env.Owner.Position;
        // Taken before the first FollowPointer call, which overwrites the position and, for a
        // pier, the angles. Rewrite is given this old place and yaw along with the moved
        // decoration.
        var (start, startYaw) = (new Vector3((float)IslandRecords.Round(position.X), 0, (float)IslandRecords.Round(position.Z)), env.Yaw);
        while (draggingObjBig.Exists())
        {
            FollowPointer(draggingObjBig);
            yield return Wait.Frame;
        }
        // Ending within 0.00001 of the start on the ground counts as not moved, and the records
        // are left alone.
        if (!MyIsland.instance.Exists() || !env.Exists() || IsAt(env, start))
            yield break;
        try
        {
            DecorationRecords.Rewrite(env, start, startYaw);
        }
        catch (Exception fault)
        {
            Log.Caught(fault, "ERROR HERE");
        }
    }

    /// <summary>Height only sorts the drawing and the record holds none, so a place is compared on the ground.</summary>
    static bool IsAt(EnvironmentDecoration env, Vector3 place) => Vector2.DistanceSquared(env.Owner.Position.XZ(), place.XZ()) < 1e-10f;

    void EndPaletteDrag()
    {
        ShowSeeds();
        Terrain.moveBounds.SetActive(true);
        draggingObj.OrNull()?.Owner.Destroy();
        (draggingObj, originalReference, draggingTransform) = (null, null, null);
    }

    /// <summary>The back key can close the editor with the button held, and then nothing is left to hear the release.</summary>
    void CancelGesture()
    {
        inputCheck.OrNull()?.Release();
        ClearSelectedItem();
        if (draggingObjBig.OrNull() is not { } env)
            return;
        // A palette copy was never paid for and is destroyed, while a standing decoration goes
        // back to where its move began.
        if (IsDragging())
        {
            Drop(env, fits: false);
            EndPaletteDrag();
        }
        else
        {
            env.worldSpaceChecker!.EndMove(fits: false);
        }
    }

    void PickUp(EnvironmentDecoration env) => (draggingObjBig, draggingObjBig3DTo2D) = (env, env.Owner.GetInChildren<Object3DTo2D>());

    void Drop(EnvironmentDecoration env, bool fits)
    {
        // Clearing the field is what stops the drag routine at its next frame.
        ClearGraggingObjBig();
        if (fits)
        {
            env.Place();
            SoundManager.PlayAudio("place");
            return;
        }
        env.Owner.DestroyNow();
        ClearSelectedItem();
    }

    void FollowPointer(EnvironmentDecoration env)
    {
        var camera = Camera.Main;
        if (!camera.Exists() || !Terrain.Exists())
            return;
        // The Y of this flat point is the world's Z.
        var point = camera.ScreenToWorld(Input.PointerPosition).XZ();
        var border = env.isPier ? BorderNear(point) : null;
        env.validPos = border is not null;
        if (border is not null)
        {
            env.Owner.Position = border.Position;
            env.Owner.LocalAngles = PierAnglesAt(border.Position);
        }
        else
        {
            // With a camera size of 7.5 the decoration rides 7.5 - 5.5 = 2 units further along Z
            // than the pointer; at 5.5 it lies right under it.
            var free = new Vector3(point.X, env.Owner.Position.Y, point.Y + camera.Size - LevelCameraSize);
            env.Owner.Position = isSqmMove ? Vector3.Round(free) : free;
        }
        draggingObjBig3DTo2D.OrNull()?.Enabled = true;
    }

    SceneObject? BorderNear(Vector2 point)
    {
        // With borders 2 and 4 units away the first is taken; if the nearest is 3.5 away, or there
        // are none, the result is null and the pier follows the pointer unsnapped.
        var nearest = waterBorderColliders.Where(border => border.Exists()).MinBy(DistanceTo);
        return nearest is not null && DistanceTo(nearest) <= PierSnapDistance ? nearest : null;

        float DistanceTo(SceneObject border) => Vector2.Distance(border.Position.XZ(), point);
    }

    Vector3 PierAnglesAt(Vector3 shore)
    {
        // The cast drops the fraction, so a shore at 3.7 reads cell 3. If several shapes list the
        // sprite the last one wins, and an unlisted sprite takes the first shape, so borderInfos
        // may not be empty.
        var shown = Terrain.waterTilemap.GetSprite(new Int3((int)shore.X, (int)shore.Z));
        return (borderInfos.LastOrDefault(border => border.sprites.Contains(shown)) ?? borderInfos[0]).rotation;
    }
}
