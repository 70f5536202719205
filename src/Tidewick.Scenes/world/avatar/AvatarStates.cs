/*
 * Builds the avatar's Animator from clips, which show AvatarRig's poses, and transitions, which
 * test conditions. The conditions read the animator's parameters and also Player, Ships and
 * Fishing, whose instances must exist by the time they are tested. No transition here leads into
 * the tool and wind-up states, so they have to be entered from outside this table. From a wind-up
 * a cast goes to Throw, then to Waiting or an aim, and back to Idle once fishing is over.
 */
namespace Tidewick.Scenes;

/// <summary>The states of the avatar's animator and the ways between them.</summary>
static class AvatarStates
{
    const float SwingSeconds = 0.75f, WindUpSeconds = 0.6f, WaitingSeconds = 1.6f;

    /// <summary>
    /// All four share one pose and length, and differ only in the state's name.
    /// </summary>
    static readonly string[] WindUps = ["Rod_Fish_GetRod", "Rod_Fish_GetRod_Jet", "Harpoon_Fish_GetRod", "Harpoon_Fish_GetRod_Jet"];

    /// <summary>In the order of the values of the parameter "Direction".</summary>
    static readonly string[] Aims = ["aim_down", "aim_side", "aim_up"];

    static bool IsDriving => Player.instance.driving.Exists();

    /// <summary>
    /// The ship is asked for only while driving, since the first test cuts the second short.
    /// </summary>
    static bool IsOnJetSki => IsDriving && Ships.instance.GetActual().isJetSky;

    public static Animator Create() => new()
    {
        Initial = "Idle",
        Clips = [.. Moving(), .. Working(), .. Casting()],
        Transitions = [.. MovingTransitions(), .. CastingTransitions()],
    };

    /// <summary>
    /// The footsteps of "Run" fall at a quarter and three quarters of its 0.52 seconds, so they
    /// stay evenly spaced as it loops.
    /// </summary>
    static IEnumerable<Clip> Moving() =>
    [
        new Clip("Idle", 3.2f).Looping().Pose("idle"),
        new Clip("Drive", 3.2f).Looping().Pose("drive"),
        new Clip("Idle_Jet", 3.2f).Looping().Pose("ride"),
        new Clip("DoingAction", 0.2f).Pose("idle").Then("Idle"),
        new Clip("Run", 0.52f).Looping().Pose("running")
            .Event<EventUtil>(0.13f, hooks => hooks.PlayFootStep())
            .Event<EventUtil>(0.39f, hooks => hooks.PlayFootStep()),
    ];

    /// <summary>
    /// The pose names must match the clips that AvatarRig makes for the same levels.
    /// </summary>
    static IEnumerable<Clip> Working() => Enumerable.Range(1, AvatarRig.ToolLevels)
        .SelectMany(level => new[] { Swing($"UseAxe_{level}", $"axe-{level}"), Swing($"UsePickaxe_{level}", $"pickaxe-{level}") });

    /// <summary>
    /// The effect fires when the tool lands in the pose, 0.75 × 0.58 = 0.435 seconds in, and again
    /// on every loop.
    /// </summary>
    static Clip Swing(string state, string pose) => new Clip(state, SwingSeconds).Looping().Pose(pose)
        .Event<EventUtil>(SwingSeconds * AvatarRig.Impact, hooks => hooks.DoCurrentActionEffect());

    /// <summary>
    /// "Throw" passes to "Waiting" by itself when it ends, unless a transition takes it to an aim
    /// first.
    /// </summary>
    static IEnumerable<Clip> Casting() =>
    [
        .. WindUps.Select(state => new Clip(state, WindUpSeconds).Pose("wind_up").Event<Skeleton>(0, TakeRod)),
        .. Aims.Select(aim => new Clip(aim, WaitingSeconds).Looping().Pose(aim)),
        new Clip("Throw", 0.35f).Pose("throw").Then("Waiting"),
        new Clip("Waiting", WaitingSeconds).Looping().Pose("wait"),
        new Clip("Bait", WaitingSeconds / 2).Looping().Pose("bait"),
    ];

    /// <summary>
    /// Runs as a wind-up starts, because its pose names no picture for the hand. A rod named
    /// "old_rod" is shown as "rods/old-rod-held".
    /// </summary>
    static void TakeRod(Skeleton figure) => figure.Hold(AvatarRig.Hand, $"rods/{Rods.GetRod().uniqueName.Replace('_', '-')}-held");

    /// <summary>
    /// The flag alone is not enough: an avatar told to run but standing still shows as idle.
    /// </summary>
    static bool IsRunning(Animator animator) => animator.GetBool("isRunning") && Player.instance.agent.Velocity != Vector3.Zero;

    /// <summary>
    /// The jet ski comes before "Drive" because both conditions hold on one. The null source stands
    /// for any state, and it is the only way out of "Drive" and "Idle_Jet": through "DoingAction"
    /// to "Idle".
    /// </summary>
    static IEnumerable<Transition> MovingTransitions() =>
    [
        new("Idle", "Idle_Jet", _ => IsOnJetSki),
        new("Idle", "Drive", _ => IsDriving),
        new("Idle", "Run", IsRunning),
        new("Run", "Idle", animator => !IsRunning(animator)),
        new(null, "DoingAction", animator => animator.GetBool("AnyStateTrigger")),
    ];

    /// <summary>
    /// Two fishing flags are at work: the animator's "isFishing" going false releases the throw,
    /// while Fishing's own isFishing going false ends the cast. An aim's place in Aims is its
    /// "Direction", so 2 leads to "aim_up".
    /// </summary>
    static IEnumerable<Transition> CastingTransitions() =>
    [
        .. WindUps.Select(state => new Transition(state, "Throw", animator => !animator.GetBool("isFishing"))),
        .. Aims.Select((aim, direction) =>
            new Transition("Throw", aim, animator => animator.GetBool("fishBaited") && animator.GetInt("Direction") == direction)),
        new("Waiting", "Bait", animator => animator.GetBool("fishBaited")),
        .. Aims.Concat(["Waiting", "Bait"]).Select(state => new Transition(state, "Idle", _ => !Fishing.instance.isFishing)),
    ];
}
