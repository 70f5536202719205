/*
 * Runs one drag of a planting tool. OnDragStart starts Move, which follows the pointer while
 * dragging is true and then brings the tool back to startPos. The can pours from within that loop,
 * whereas the shovel acts once in OnDragEnd; both find their plant by PlantUnderTip.
 */
namespace Tidewick;

/// <summary>A tool of the planting screen, dragged over the plants: the can waters while held, the shovel digs when let go.</summary>
public sealed class WateringCan : Component, IDragStartHandler, IDragHandler, IDragEndHandler
{
    const float FollowRate = 30;
    const float Reach = 1;
    const string Pouring = "Water";

    public SceneObject rect;
    public SceneObject? pivot;
    public Animator? animator;

    /// <summary>The tool's tip.</summary>
    public SceneObject wateringCheckPoint;

    /// <summary>Water for each second of pouring.</summary>
    public float waterFillFactor;

    public Types.DraggableAction action;
    public Vector3 startPos;
    public bool dragging;

    static AgricultureManager Planting => AgricultureManager.instance;

    /// <summary>
    /// Null for the shovel, so that the animation calls are skipped.
    /// </summary>
    Animator? Can => action == Types.DraggableAction.WATERING_CAN ? animator : null;

    public void OnDragStart(PointerEvent pointer)
    {
        dragging = true;
        Can?.Play("Catch");
        Planting.HideSeeds();
        // A return still under way would pull the tool towards startPos while the new drag pulls
        // it to the pointer.
        StopAllRoutines();
        StartRoutine(Move());
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (action == Types.DraggableAction.SHOVEL)
            PlantUnderTip()?.RemoveSeed();
        Planting.ShowSeeds();
        dragging = false;
    }

    protected override void OnStart() => startPos = rect.Position;

    IEnumerator<Wait> Move()
    {
        while (dragging)
        {
            rect.Position = Maths.Lerp(rect.Position, Input.PointerPosition.ToXY(), Clock.UnscaledDelta * FollowRate);
            if (action == Types.DraggableAction.WATERING_CAN)
                Pour(PlantUnderTip());
            yield return Wait.Frame;
        }

        for (float progress = 0; progress < 1 && !rect.Position.IsNear(startPos);)
        {
            // The step grows with progress, so the return starts gently and speeds up. At 0.02
            // seconds a frame, progress goes from 0 to 0.02 and then to about 0.042.
            progress += Clock.UnscaledDelta * MathF.Pow(progress + 1, 5);
            rect.Position = Maths.Lerp(rect.Position, startPos, progress);
            // Waters nothing, but lets a can that was still pouring leave that state.
            Pour(null);
            yield return Wait.Frame;
        }
        rect.Position = startPos;
        Can?.Play("CatchBack");
    }

    void Pour(PlantController? spot)
    {
        spot?.FillWater(Clock.UnscaledDelta * waterFillFactor, this);
        // Plays only when the state and the need differ; otherwise the animation would be started
        // again each frame.
        if (Can is { } can && can.IsIn(Pouring) != spot.Exists())
            can.Play(spot.Exists() ? Pouring : "WaterBack");
    }

    PlantController? PlantUnderTip()
    {
        // Compared on the ground plane, so height does not count. The first planted spot in the
        // list nearer than Reach wins, even if another is closer.
        var tip = Camera.Main.ScreenToWorld(wateringCheckPoint.Position).XZ();
        return Planting.allPlantControllers.Find(spot =>
            spot.stagesReference.Exists() && Vector2.Distance(spot.Owner.Position.XZ(), tip) < Reach);
    }
}
