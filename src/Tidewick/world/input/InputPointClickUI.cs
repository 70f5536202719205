/*
 * Sorts a tap into a world action, a walk, an exit or the end of a cast. OnClick stores the
 * pointer and CheckClick drops what the avatar was doing, then asks GetActionObject for an action;
 * one found goes to Queue, otherwise TapGround takes over. Both rely on SetDestination, whose
 * answer decides between a normal mark and the refused one. TapPoint reads the stored pointer, so
 * it must be set before CheckClick runs.
 */
namespace Tidewick;

/// <summary>The layer behind the HUD that turns a tap on the world into a walk, a world action or a cast.</summary>
public sealed partial class InputPointClickUI : Component, IClickHandler
{
    const float ActionStoppingDistance = 1;

    static readonly (int X, int Z)[] Neighbours = [(1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1)];

    [NotCopied] public PointerEvent eventDataReference;

    /// <summary>The tap came while the avatar was still on its way to cast into water tapped before.</summary>
    bool walkingToFish;

    static Player Avatar => Player.instance;

    static bool FishingOnly => Global.instance.forceUnlockFishing;

    static bool TapsIgnored => Global.instance.lockGame || (PlayState.PlayerHeld && !FishingOnly);

    Vector3 TapPoint => Camera.Main.ScreenToWorld(eventDataReference.Position).WithY(0);

    public bool CanClick() => true;

    public void OnClick(PointerEvent pointer)
    {
        eventDataReference = pointer;
        CheckClick();
    }

    public void CheckClick()
    {
        if (TapsIgnored)
            return;

        // Read before the pending action is cancelled, because it asks what the avatar was doing
        // when the tap came.
        walkingToFish = Avatar.ActualAction() is { type: Types.ActionType.FISHING } && Avatar.IsWalking;
        if (Avatar.HasAction())
        {
            Avatar.CancelPendingAction();
            Avatar.stopMoveCoroutine = true;
        }

        // The state is compared before and after the search, because a cast begun by this very tap
        // must not reach TapGround, which would cancel it at once.
        var wasCasting = PlayState.Casting;
        var action = GetActionObject(out var pos);
        var tapHasCast = PlayState.Casting && !wasCasting;
        if (action.Exists())
            Queue(action, pos);
        else if (!tapHasCast)
            TapGround();
    }

    public bool SetDestination(SceneObject? target, float stoppingDistance)
    {
        if (Global.instance.lockGame || PlayState.PlayerHeld)
            return false;

        var destination = target.Exists() ? target.Position.WithY(0) : TapPoint;
        var direct = CanWalkTo(destination);
        // A target that cannot be reached directly is swapped for a place beside it; bare ground
        // has no such fallback and yields null, which refuses the walk.
        var stand = direct ? destination : target.Exists() ? NearestPlaceBeside(target.Position) : null;
        if (stand == null)
            return false;

        Avatar.agent.StoppingDistance = stoppingDistance;
        if (direct && target.Exists())
            StartRoutine(Avatar.MoveTo(target));
        else
            Avatar.MoveTo(stand.Value);
        return true;
    }

    static bool CanWalkTo(Vector3 point) => Avatar.agent.Enabled && Navigation.HasCompletePath(Avatar.agent.Owner.Position, point);

    /// <summary>
    /// Takes the nearest of the eight surrounding places that has a complete path. With the target
    /// at (5, 0, 5) and the avatar at (0, 0, 5), (4, 0, 5) is tried first. The nullable cast makes
    /// a failed search give null, not the zero vector.
    /// </summary>
    static Vector3? NearestPlaceBeside(Vector3 target) => Neighbours
        .Select(offset => target + new Vector3(offset.X, 0, offset.Z))
        .OrderBy(place => Vector3.Distance(Avatar.agent.Owner.Position, place))
        .Select(place => (Vector3?)place.WithY(0))
        .FirstOrDefault(place => CanWalkTo(place!.Value));

    static void Mark(Types.ActionType type, Vector3 point = default)
    {
        if (TargetManager.instance.Exists())
            TargetManager.instance.SetTarget(type, point);
    }

    void MarkRefused() => Mark(Types.ActionType.INVALID, TapPoint);

    void Queue(ActionObject action, Vector3 pos)
    {
        // The upper bound compares enum values, so a type valued above OPEN_URL is refused. In the
        // test below, fishing skips SetDestination, which for other types starts the walk as it
        // answers.
        var usable = !FishingOnly && action.type is not (Types.ActionType.NONE or Types.ActionType.INVALID or > Types.ActionType.OPEN_URL);
        if (usable && (action.type == Types.ActionType.FISHING || SetDestination(action.Owner, ActionStoppingDistance)))
        {
            Mark(action.type);
            Avatar.AddAction(action, pos);
        }
        else
        {
            MarkRefused();
        }
    }

    void TapGround()
    {
        if (OpenScreens.Battle || FishingOnly)
            return;

        if (PlayState.Casting)
        {
            Fishing.instance.fishingForceCancellation = true;
            return;
        }

        var exit = IsExitButton();
        if (SetDestination(exit.Exists() ? exit.point : null, 0))
            Mark(Types.ActionType.NONE);
        else
            MarkRefused();

        // Has to come before UseExit, which queues the exit's own action; a later cancel would hit
        // that one.
        Avatar.CancelPendingAction();
        if (exit.Exists())
            UseExit(exit);
    }

    static void UseExit(ExitButton exit)
    {
        if (exit.actionPoint.Exists())
        {
            Mark(exit.actionPoint.type);
            Avatar.AddAction(exit.actionPoint, Vector3.Zero);
        }

        if (exit.shinyController.Exists())
            exit.shinyController.Shiny(Global.instance.globalOnHitShinyTime);
    }
}
