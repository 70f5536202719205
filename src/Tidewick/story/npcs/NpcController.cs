/*
 * Drives the NPC's body frame by frame. Once its parts exist, OnUpdate sets the animation from the
 * agent's speed, wanders, turns the figure and puts away an idle fishing line; OnLateUpdate then
 * brings the rig to where the agent stands. Stop and Continue bracket a standstill by way of the
 * stop flag, which Wander obeys. While the home island is being edited, the whole update gives way
 * to FreezeForEditor.
 */
namespace Tidewick;

/// <summary>An NPC's body: it wanders, animates by its speed and stands still to talk.</summary>
public partial class NpcController : Component
{
    public const string IdleState = "Iddle";
    public const string RunningFlag = "Running";

    const string ReplicaRunningFlag = "isRunning";
    const string HomeIsland = "MyIsland";
    const float WalkingSpeed = 0.3f;
    const float ReplicaWalkingSpeed = 0.1f;

    /// <summary>Its object is the visible rig, which follows the agent and is mirrored.</summary>
    public Animator animator;

    public string animationStart = IdleState;
    public bool startOnRandomValue;
    public bool isPlayerReplic;
    public NavAgent agent;
    public Skeleton anim;

    /// <summary>Seconds between wandering steps; 0 never wanders.</summary>
    public float timeToChangePosition;

    public float positionOffset;
    public bool isCinematicNpc;
    public NpcSettings? npcSettings;
    /// <summary>
    /// Shared: Wander counts its seconds here and SetupLine the progress of the fishing line.
    /// Wander leaves it alone while stop is set or timeToChangePosition is 0.
    /// </summary>
    public float time;
    public float offsetTime;
    public bool stop;
    public Vector3 startPosition;

    bool IsReady => SecurePrefs.instance.Exists() && agent.Exists() && animator.Exists();

    Vector3 Feet => agent.Owner.Position;

    protected override void OnCreate()
    {
        DrawGlancePeriod();
        startPosition = Owner.Position;
        if (!npcSettings.Exists())
            npcSettings = Owner.TryGet<NpcSettings>();
        if (animator.Exists() && animationStart != "")
            animator.Play(animationStart, startOnRandomValue ? Dice.Value : 0);
    }

    /// <summary>
    /// Disabling can cut ChangeDirection short before it releases the lock, which would then stay
    /// on for good.
    /// </summary>
    protected override void OnDisable() => tempLockChangeDirection = false;

    protected override void OnUpdate()
    {
        if (!IsReady)
            return;

        if (OpenScreens.IslandEditor && Maps.instance.currentMap == HomeIsland)
        {
            FreezeForEditor();
            return;
        }

        Animate(agent.Velocity.Length());
        Wander();
        Face();
        ReelInWhenIdle();
    }

    protected override void OnLateUpdate()
    {
        // Takes x and z from the agent but keeps the rig's own height.
        if (IsReady)
            animator.Owner.Position = Feet.WithY(animator.Owner.Position.Y);
    }

    public void Stop()
    {
        stop = true;
        // The stop flag only prevents new wandering steps; a walk already under way ends because
        // its goal becomes the spot where the NPC stands.
        agent.Destination = Feet;
        if (Player.instance.Exists())
            FaceTowards(Player.instance.anim.Owner.Position);
        // Needed after FaceTowards, which may have mirrored the rig without righting the markers.
        KeepMarkersUpright();
    }

    public void Continue() => stop = false;

    public void SetDestination(Vector3 pos) => agent.Destination = pos;

    void FreezeForEditor()
    {
        bool moving = isPlayerReplic ? animator.GetBool(ReplicaRunningFlag) : !animator.GetBool(IdleState);
        if (moving)
        {
            Animate(speed: 0);
            // Has to follow Animate, which sets the speed back to 1. A replica goes on playing its
            // standing animation; other NPCs are held still.
            animator.Speed = isPlayerReplic ? 1 : 0;
        }
        // Wandering after the edit then centres on where the NPC now stands, not on its former
        // place.
        startPosition = Feet;
    }

    void Animate(float speed)
    {
        animator.Speed = 1;
        if (isPlayerReplic)
        {
            bool running = speed >= ReplicaWalkingSpeed;
            animator.SetFloat("speed", running ? 2 : 0);
            animator.SetBool(ReplicaRunningFlag, running);
        }
        else
        {
            animator.SetBool(IdleState, speed < WalkingSpeed);
            animator.SetBool(RunningFlag, speed >= WalkingSpeed);
        }
    }

    void Wander()
    {
        if (stop || timeToChangePosition == 0)
            return;

        time += Clock.Delta;
        // A cinematic NPC keeps counting without stepping, so it may set off as soon as the flag
        // is cleared.
        if (isCinematicNpc || time <= timeToChangePosition + offsetTime)
            return;

        time = 0;
        // Measured from startPosition and not from the present spot, so repeated steps never add
        // up to a drift.
        SetDestination(startPosition + new Vector3(Stray(), 0, Stray()));
        // With timeToChangePosition at 4, the next step comes after 4 to 6 seconds, which keeps
        // NPCs with equal settings out of step.
        offsetTime = Dice.Range(0, timeToChangePosition * 0.5f);
    }

    float Stray() => Dice.Range(-positionOffset, positionOffset);
}
