/*
 * Runs the NPC's fishing: casting a line to a target, drawing it, rolling for bites and putting it
 * away. CallFishingLine picks a target and starts SetupLine, which redraws the line each frame
 * while the float stays active. DisableLine switches the float off and so ends that loop;
 * ReelInWhenIdle calls it once the animator is back in the idle state.
 */
namespace Tidewick;

public partial class NpcController
{
    public const string BiteState = "Fishing3";

    const float CastReach = 6;
    const float BiteChance = 0.15f;

    public Vector3 offsetLine;
    public LineRenderer? line;

    /// <summary>The float at the line's end; the line is in use while its object is active.</summary>
    public Animator? lineAnimator;

    public SceneObject[] fishingTarget = [];
    public Types.OpponentDifficulty difficulty;
    public SceneObject rodBone;

    Routine? lineDrawing;

    float PointChance => difficulty switch
    {
        Types.OpponentDifficulty.VERY_EASY => 0.15f,
        Types.OpponentDifficulty.EASY => 0.25f,
        Types.OpponentDifficulty.MEDIUM => 0.35f,
        Types.OpponentDifficulty.HARD => 0.5f,
        Types.OpponentDifficulty.VERY_HARD => 0.65f,
        Types.OpponentDifficulty.KESTRAN => 0.75f,
        _ => 0,
    };

    /// <summary>
    /// Flattened to the ground, as the targets are in CallFishingLine, so the height of the rod
    /// does not count towards the reach.
    /// </summary>
    Vector3 LineStart => (rodBone.Position + offsetLine).WithY(0);

    public void CallFishingLine()
    {
        if (fishingTarget.Length == 0 || !lineAnimator.Exists())
            return;

        // The float has to be active before SetupLine looks at it, or its loop would end without
        // drawing.
        lineAnimator.Owner.SetActive(true);
        var inReach = Array.FindAll(fishingTarget, target => Vector3.Distance(target.Position.WithY(0), LineStart) < CastReach);
        if (inReach.Length == 0)
            return;

        // Two drawings at once would both advance time and overwrite each other's points.
        StopRoutine(lineDrawing);
        lineDrawing = StartRoutine(SetupLine(Dice.Pick(inReach).Position));
    }

    public IEnumerator<Wait> SetupLine(Vector3 position)
    {
        yield return Wait.Frame;
        while (line.Exists() && lineAnimator.Exists() && lineAnimator.Owner.ActiveSelf)
        {
            time += 2 * Clock.UnscaledDelta;
            float reach = Maths.Lerp(rodBone.Position.X, position.X, time);
            // Only x travels from the rod to the target; the end's z is the target's from the
            // first drawn frame, shifted by the float's local offset.
            line.Points = [LineStart, new Vector3(reach, 0, position.Z + lineAnimator.Owner.LocalPosition.Z)];
            line.Owner.SetActive(true);
            yield return Wait.Frame;
        }
    }

    public void DisableLine()
    {
        if (line.Exists())
            line.Owner.SetActive(false);
        if (lineAnimator.Exists())
            lineAnimator.Owner.SetActive(false);
    }

    /// <summary>
    /// Two rolls in a row: with even rolls from 0 to 1, a MEDIUM opponent in a challenge scores on
    /// 0.15 × 0.35, about 5% of calls.
    /// </summary>
    public void NpcBaitChance()
    {
        if (Dice.Value > BiteChance)
            return;

        animator.Play(BiteState, 0);
        var duels = ChallengeManager.instance;
        // Without the test for a chance above 0, a roll of exactly 0 would score for a difficulty
        // that has no chance listed.
        if (duels.Exists() && duels.inChallenge && PointChance > 0 && Dice.Value <= PointChance)
            duels.AddPoint(false);
    }

    void ReelInWhenIdle()
    {
        bool inUse = line.Exists() && line.Owner.ActiveSelf && lineAnimator.Exists() && lineAnimator.Owner.ActiveSelf;
        if (inUse && animator.IsIn(IdleState))
            DisableLine();
    }
}
