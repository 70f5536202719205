/*
 * Defines the islanders' movements in two layers: a shared Rig with the poses, and an Animator,
 * made anew at each call, whose states play those poses by name. Idle and running switch through
 * the animator's flags. Fishing loops and calls EventUtil during each round, while the strike
 * plays once and falls back to fishing.
 */
namespace Tidewick.Scenes;

/// <summary>How the islanders stand, walk and fish.</summary>
static class CharacterRig
{
    const string Rod = "rods/bamboo-rod-held";
    const string FishingState = "Fishing";

    /// <summary>A rival gets one chance of a bite in each of these.</summary>
    const float SecondsPerWait = 2.4f;

    public static readonly Rig Rig = PersonRig.Create("characters/").With(
        HoldingRod(PersonRig.Breathing("fishing", SecondsPerWait)).Swing("tool", 2),
        HoldingRod(new RigClip("strike", 0.9f))
            .Turn("tool", (0, 0), (0.2f, -40), (0.45f, -25), (0.65f, -45), (1, 0))
            .Turn("body", (0, 0), (0.2f, -9), (0.65f, -9), (1, 0)));

    /// <summary>
    /// Each fishing round calls for the line at 0.2 seconds and checks the bait at 2.3 of its 2.4
    /// seconds. Running ends when the idle flag is set, not when the running flag is cleared. No
    /// transition here leads into fishing or the strike.
    /// </summary>
    public static Animator Animator() => new()
    {
        Initial = NpcController.IdleState,
        Clips =
        [
            new Clip(NpcController.IdleState, 3.2f).Looping().Pose("idle"),
            new Clip(NpcController.RunningFlag, 0.6f).Looping().Pose("running"),
            new Clip(FishingState, SecondsPerWait).Looping().Pose("fishing")
                .Event<EventUtil>(0.2f, relay => relay.CallFishingLine())
                .Event<EventUtil>(SecondsPerWait - 0.1f, relay => relay.CheckBaitAnimation()),
            new Clip(NpcController.BiteState, 0.9f).Pose("strike").Then(FishingState),
        ],
        Transitions =
        [
            new Transition(NpcController.IdleState, NpcController.RunningFlag, rig => rig.GetBool(NpcController.RunningFlag)),
            new Transition(NpcController.RunningFlag, NpcController.IdleState, rig => rig.GetBool(NpcController.IdleState)),
        ],
    };

    /// <summary>
    /// Both fishing clips go through this, so rod and arms keep one grip when the strike returns to
    /// fishing.
    /// </summary>
    static RigClip HoldingRod(RigClip clip) => clip.Hold("tool", Rod).Turn("front-arm", -65).Turn("back-arm", -45).Turn("tool", 115);
}
