/*
 * Decides which way the NPC's rig looks, by mirroring its horizontal scale. Face chooses one
 * reason per frame: movement first, then an active looking reference, then the restless glances of
 * an anxious NPC. Turns made while walking go through ChangeDirection, whose lock keeps a winding
 * path from flipping the figure back and forth.
 */
namespace Tidewick;

public partial class NpcController
{
    // The art faces left, so a horizontal scale of 1 looks towards decreasing x.
    const float Left = 1;
    const float Right = -1;
    /// <summary>
    /// Compared with a squared length, so it stands for a speed of 0.00001.
    /// </summary>
    const float StandingSpeedSquared = 1e-10f;
    const float SlightlySideways = 0.1f;
    const float ClearlySideways = 0.5f;
    const float TurnLockSeconds = 1;

    public SceneObject? lookingReference;
    public bool anciousLook;

    /// <summary>Frames between the glances of an anxious NPC.</summary>
    public int anciousLookTime;

    public bool tempLockChangeDirection;

    SceneObject Rig => animator.Owner;

    /// <summary>
    /// The turn itself happens at once; the routine lives on for a second only to hold the lock.
    /// </summary>
    public IEnumerator<Wait> ChangeDirection(Vector3 newDir)
    {
        tempLockChangeDirection = true;
        Rig.LocalScale = newDir;
        KeepMarkersUpright();
        yield return Wait.RealSeconds(TurnLockSeconds);
        tempLockChangeDirection = false;
    }

    void Face()
    {
        if (agent.Velocity.LengthSquared() >= StandingSpeedSquared)
            FaceAlong(agent.Velocity);
        else if (lookingReference.Exists() && lookingReference.ActiveInHierarchy)
            FaceTowards(lookingReference.Position);
        else if (anciousLook && Clock.FrameCount % anciousLookTime == 0)
            Glance();
    }

    void FaceAlong(Vector3 velocity)
    {
        var wanted = new Vector3(velocity.X < 0 ? Left : Right, 1, 1);
        if (Rig.LocalScale == wanted)
            return;

        // The share of the heading that lies along x. A heading of (1, 0, 9) gives about 0.11,
        // enough for a turn when unlocked; while the lock holds it takes 0.5, a heading at least
        // 30 degrees off the z axis.
        float sideways = MathF.Abs(velocity.Normalized().X);
        if (sideways >= SlightlySideways && !tempLockChangeDirection)
            StartRoutine(ChangeDirection(wanted));
        else if (sideways >= ClearlySideways)
            Rig.LocalScale = wanted;
    }

    void FaceTowards(Vector3 point)
    {
        if (Feet.X != point.X)
            Rig.LocalScale = Rig.LocalScale.WithX(Feet.X > point.X ? Left : Right);
    }

    void Glance()
    {
        Rig.LocalScale = Rig.LocalScale.WithX(Rig.LocalScale.X == Right ? Left : Right);
        DrawGlancePeriod();
    }

    /// <summary>
    /// Must run before Face first takes the frame count modulo this period, since a period of 0
    /// would throw.
    /// </summary>
    void DrawGlancePeriod() => anciousLookTime = Dice.Range(30, 240);

    void KeepMarkersUpright()
    {
        if (!npcSettings.Exists())
            return;

        Unmirror(npcSettings.finishedQuestIcon);
        Unmirror(npcSettings.questInProgressIcon);
    }

    static void Unmirror(SceneObject? marker)
    {
        // Dividing by the parent's scale cancels it: under a parent mirrored to -1 the marker gets
        // -1 too, and the product is 1 again.
        if (marker.Exists() && marker.Parent.Exists())
            marker.LocalScale = Vector3.One / marker.Parent.WorldScale;
    }
}
