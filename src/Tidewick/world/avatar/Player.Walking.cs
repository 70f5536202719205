/*
 * Moves the avatar through its navigation agent: to a point, after an object, or by a joystick's
 * velocity. The MoveTo methods and Move ask CanMove first, unless a MoveTo is forced, and AimAt
 * gives the agent its destination. The agent leads: on foot, UpdateWalking sets the facing and
 * pace, copies the agent's position to Owner, and then updates the drawing order and the target
 * marker. A walk after an object runs as a routine that stopMoveCoroutine or a newer number in
 * followWalks brings to an end.
 */
namespace Tidewick;

public sealed partial class Player
{
    const float TalkingDistance = 1.5f;
    const int FramesBetweenAims = 30;

    public float playerDefaultSpeed;
    public bool stopMoveCoroutine;
    /// <summary>
    /// The marker's position when the avatar was created, added as an offset to whatever point it
    /// marks.
    /// </summary>
    public Vector3 targetStartPos;
    public int spawnPositionZ;
    public int zRounded;
    public int order;

    int followWalks;

    public float GetDefaultPlayerSpeed() => playerDefaultSpeed;

    public void ResetPlayerSpeed() => agent.Speed = playerDefaultSpeed;

    /// <summary>On the way somewhere, not yet standing where the walk ends.</summary>
    public bool IsWalking => agent.Enabled && agent.HasPath && agent.RemainingDistance > agent.StoppingDistance;

    public bool CanMove() => !PlayState.Casting && !driving.Exists() && !IsBlockingScreenActive();

    /// <summary>
    /// An open reward screen counts here but does not stop the avatar from walking, since CanMove
    /// asks only for the blocking ones.
    /// </summary>
    public bool IsSomeScreenActive() => IsBlockingScreenActive() || OpenScreens.Reward;

    public void MoveTo(Vector3 pos, bool forceMove = false)
    {
        // Raised before the check, so even a refused order ends a walk after an object.
        stopMoveCoroutine = true;
        if (!forceMove && !CanMove())
            return;

        AimAt(pos);
        OpenScreens.CloseConstructionTray(false);
    }

    /// <summary>Walks after something that may move. Only the newest of these walks goes on.</summary>
    public IEnumerator<Wait> MoveTo(SceneObject followed, bool forceMove = false)
    {
        // If walk 5 starts while walk 4 runs, walk 4 finds the numbers differ and ends. The flag
        // alone could not end it, since the new walk lowers it again on the next line.
        var walk = ++followWalks;
        stopMoveCoroutine = false;
        if (!forceMove && !CanMove())
            yield break;

        // Aims at once, because the shared frame count may be up to 29 frames away from the next
        // renewal in the loop.
        AimAt(followed.Position.WithY(0));
        while (!stopMoveCoroutine && walk == followWalks && followed.Exists())
        {
            if (Clock.FrameCount % FramesBetweenAims == 0)
            {
                AimAt(followed.Position.WithY(0));
                OpenScreens.CloseConstructionTray(false);
            }

            yield return Wait.Frame;
        }
    }

    public void Move(Vector3 speed)
    {
        if (!CanMove())
            return;

        JoystickMove(speed);
        OpenScreens.CloseConstructionTray(false);
    }

    public void JoystickMove(Vector3 speed)
    {
        if (agent.HasPath)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }

        agent.Owner.Forward = speed.Normalized();
        // Keeps the direction and caps the length: with an agent speed of 5, (6, 0, 8) becomes (3,
        // 0, 4).
        agent.Velocity = speed.ClampLength(agent.Speed);
    }

    public void Stop()
    {
        agent.Destination = Owner.Position;
        // Just after a teleport Owner still stands at the old place, so a path kept here would
        // lead the agent back there.
        agent.ResetPath();
        Halt();
        target.ClearTargets();
        // Without this a walk after an object would aim the agent again within 30 frames.
        stopMoveCoroutine = true;
    }

    static bool IsBlockingScreenActive() =>
        OpenScreens.FurnitureEditor || OpenScreens.Planting || OpenScreens.Dialogue || OpenScreens.Pouch || OpenScreens.Shop
        || OpenScreens.MessageBox || OpenScreens.LevelUp;

    void AimAt(Vector3 destination)
    {
        agent.IsStopped = false;
        agent.Destination = destination;
    }

    void Halt()
    {
        agent.Velocity = Vector3.Zero;
        agent.IsStopped = true;
    }

    void UpdateStoppingDistance()
    {
        // The second test lets only the talking distance fall back to 1; a distance set elsewhere
        // stays.
        if (ActualAction() is { type: Types.ActionType.NPC })
            agent.StoppingDistance = TalkingDistance;
        else if (agent.StoppingDistance == TalkingDistance)
            agent.StoppingDistance = 1;
    }

    void UpdateWalking()
    {
        if (IsOutdoors)
            renderer.SortingOrder = 0;

        agent.Enabled = true;
        if (!PlayState.Casting && !IsDoingAction())
            FaceTravelDirection();
        if (CanMove())
            ShowPace(agent.Velocity.Length());

        // A change made to Owner's position alone is overwritten here at the next update on foot.
        Owner.Position = agent.Owner.Position;
        if (IsIndoors && MapEditorController.instance.Exists())
            SortByDepth();

        // The zero replaces what UpdateStoppingDistance chose earlier in the same update, and the
        // marker is left as it was.
        if (!CinematicSystem.instance.Exists() || PlayState.PlayerHeld)
            agent.StoppingDistance = 0;
        else if (target.Exists())
            PlaceMarker();
    }

    /// <summary>
    /// A smaller Z gets a higher order and is drawn in front: with spawnPositionZ at 100, Z 12.3
    /// rounds up to 13 and gives 86, while Z 11.3 gives 87. The shadow shares the figure's order.
    /// </summary>
    void SortByDepth()
    {
        zRounded = Maths.CeilToInt(Owner.Position.Z);
        order = spawnPositionZ - zRounded - 1;
        renderer.SortingOrder = order;
        (IsFemale ? femaleShadow : maleShadow).SortingOrder = order;
    }

    void PlaceMarker()
    {
        var refused = target.reference == Types.ActionType.INVALID;
        target.Owner.SetActive(refused || (!agent.IsStopped && agent.RemainingDistance > 0));

        var action = ActualAction();
        // A refused order is marked where it was given; otherwise the action's object, which may
        // move, takes precedence over the bare destination.
        var point = refused ? target.lastPos : action.Exists() ? action.Owner.Position : agent.Destination;
        target.Owner.Position = point + targetStartPos;
    }
}
