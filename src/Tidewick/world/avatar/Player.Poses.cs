/*
 * Drives the avatar's animator flags and the side its figure faces. While the avatar is on foot,
 * UpdateWalking calls FaceTravelDirection, which turns the figure by mirroring its scale, and
 * ShowPace, which feeds the walking speed to the animator. A turn starts a timed lock, held in
 * tempLockChangeDirection, and until it ends only a clearly sideways step turns the figure again.
 * The reset methods clear the action flags first and then play the idle state that suits being on
 * the jet ski or off it.
 */
namespace Tidewick;

public sealed partial class Player
{
    const string IdleState = "Idle";
    const string JetSkiIdleState = "Idle_Jet";
    const float TurnLockSeconds = 1;

    // How sideways a step must be to turn the avatar round, so that it does not flicker on a walk up or down.
    const float SidewaysToTurn = 0.1f;
    /// <summary>
    /// Applies while the lock runs: a step 0.3 sideways turns an unlocked avatar but is ignored
    /// within a second of a turn, while one of 0.6 still gets through.
    /// </summary>
    const float SidewaysToTurnAgain = 0.5f;

    /// <summary>
    /// OnDisable clears it too, so that the lock does not depend on the routine reaching its last
    /// line.
    /// </summary>
    public bool tempLockChangeDirection;

    public void ResetToIddle()
    {
        ClearFlags("isRunning", "isFishing", "fishBaited", "AnyStateTrigger");
        ResetActionAnimation();
        if (Fishing.instance.Exists())
            Fishing.instance.ForceFinishLine();
    }

    public void ResetActionAnimation()
    {
        ClearFlags("DoingAction", "Chop", "Mine");
        PlayIdle();
    }

    public IEnumerator<Wait> ChangeDirection(Vector3 newDir)
    {
        tempLockChangeDirection = true;
        anim.Owner.LocalScale = newDir;
        yield return Wait.RealSeconds(TurnLockSeconds);
        tempLockChangeDirection = false;
    }

    /// <summary>
    /// A target at exactly the same X counts as left. The turn lock is neither asked nor started.
    /// </summary>
    public void SetPlayerDirection(SceneObject t) => anim.Owner.LocalScale = Facing(left: t.Position.X <= agent.Owner.Position.X);

    /// <summary>The art faces left, so facing right is a mirrored skeleton.</summary>
    static Vector3 Facing(bool left) => new(left ? 1 : -1, 1, 1);

    void FaceTravelDirection()
    {
        var velocity = agent.Velocity;
        var wanted = Facing(left: velocity.X < 0);
        // Without the zero test a standing avatar would turn right, since 0 < 0 is false.
        if (velocity == Vector3.Zero || anim.Owner.LocalScale == wanted)
            return;

        var sideways = Math.Abs(velocity.Normalized().X);
        // The locked branch sets the scale itself instead of starting the routine, so a sharp
        // reversal does not lengthen the lock already running.
        if (!tempLockChangeDirection && sideways >= SidewaysToTurn)
            StartRoutine(ChangeDirection(wanted));
        else if (tempLockChangeDirection && sideways >= SidewaysToTurnAgain)
            anim.Owner.LocalScale = wanted;
    }

    void ShowPace(float speed)
    {
        playerAnim.SetFloat("speed", speed);
        playerAnim.SetBool("isRunning", speed > 0);
    }

    void PlayIdle() => playerAnim.Play(OnJetSki ? JetSkiIdleState : IdleState, 0);

    void ClearFlags(params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
            playerAnim.SetBool(flag, false);
    }
}
