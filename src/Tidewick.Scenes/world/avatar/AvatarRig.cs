/*
 * Defines the avatar's figure as one shared Rig and makes skeletons that use it. The rig starts
 * from PersonRig's clips and adds those built by the private methods below. AvatarStates shows
 * these clips by name as the poses of its states, so a clip renamed here must be renamed there
 * too. Key times are shares of a clip from 0 to 1, and turns are in degrees.
 */
namespace Tidewick.Scenes;

/// <summary>The avatar's cut-out figure: the everyday clips of all people, and those of the tools, the rod and the boats.</summary>
public static class AvatarRig
{
    public const string MaleSkin = "default_m", FemaleSkin = "default_f";
    public const string Hand = "tool";
    /// <summary>
    /// Shared with AvatarStates, which makes one axe and one pickaxe state per level. Raising it
    /// calls for pictures such as "avatar/axe-6".
    /// </summary>
    public const int ToolLevels = 5;

    /// <summary>The share of a swing at which the tool lands.</summary>
    public const float Impact = 0.58f;

    const string FrontArm = "front-arm", BackArm = "back-arm", Body = "body", Head = "head";

    /// <summary>
    /// Gives ten tool clips, "axe-1" to "pickaxe-5"; the pickaxe leans further into the blow.
    /// "wait" and "bait" move like "rod_waiting" and "rod_bait" but also hold something in the
    /// hand.
    /// </summary>
    public static readonly Rig Rig = PersonRig.Create("avatar/")
        .With(Enumerable.Range(1, ToolLevels)
            .SelectMany(level => new[] { Swing("axe", level, lean: 10), Swing("pickaxe", level, lean: 18) }))
        .With(WindUp(), Throw(), Angling("rod_waiting"), Striking("rod_bait"))
        .With(Angling("wait").Hold(Hand), Striking("bait").Hold(Hand), Aim("aim_down", 40), Aim("aim_side", 0), Aim("aim_up", -45))
        .With(Steering("drive"), Steering("ride").Turn(Body, 12), Cheer());

    /// <summary>
    /// Any sex other than FEMALE gets the male skin.
    /// </summary>
    public static Skeleton Figure(Types.Genre sex, string clip = "idle") =>
        new() { Rig = Rig, Skin = sex == Types.Genre.FEMALE ? FemaleSkin : MaleSkin, Clip = clip };

    /// <summary>The figure on a widget, where it moves on while the game is paused.</summary>
    public static SceneObject Widget(string name, Types.Genre sex, float height, string clip = "idle") =>
        new SceneObject(name, Figure(sex, clip), new SkeletonImage()).Size(height * 0.8f, height)
            .Set<Skeleton>(figure => figure.Unscaled = true);

    // What is held is drawn pointing up, so its tilt on screen is the sum of the turns of body, arm and hand.
    static RigClip Swing(string tool, int level, float lean) => new RigClip($"{tool}-{level}", 1)
        .Hold(Hand, $"avatar/{tool}-{level}")
        .Turn(FrontArm, (0, -60), (0.42f, -195), (Impact, -62), (0.75f, -56), (1, -60))
        .Turn(BackArm, (0, -30), (0.42f, -120), (Impact, -35), (1, -30))
        .Turn(Hand, (0, 115), (0.42f, 150), (Impact, 150), (1, 115))
        .Turn(Body, (0, 2), (0.42f, -10), (Impact, lean), (1, 2))
        .Shift(Rig.Root, (0, 0, 0), (0.42f, 3, 2), (Impact, -9, 0), (1, 0, 0))
        .Turn("back-leg", -12)
        .Turn("front-leg", 10);

    /// <summary>
    /// Ends with body -10, arm -185 and hand 155, so the rod tilts -40, back over the shoulder.
    /// Throw must start from these same turns, or the figure would jump between the two clips.
    /// </summary>
    static RigClip WindUp() => new RigClip("wind_up", 1)
        .Hold(Hand)
        .Turn(FrontArm, (0, -50), (1, -185))
        .Turn(BackArm, (0, -20), (1, -90))
        .Turn(Hand, (0, 110), (1, 155))
        .Turn(Body, (0, 0), (1, -10));

    /// <summary>
    /// Takes over where WindUp ends and whips the rod from -40 to 82 at 0.45 (10 - 70 + 142). It
    /// settles at arm -72 and hand 132, the turns that Angling holds, so the change to waiting is
    /// smooth.
    /// </summary>
    static RigClip Throw() => new RigClip("throw", 1)
        .Hold(Hand)
        .Turn(FrontArm, (0, -185), (0.45f, -70), (1, -72))
        .Turn(BackArm, (0, -90), (0.45f, -30), (1, -40))
        .Turn(Hand, (0, 155), (0.45f, 142), (1, 132))
        .Turn(Body, (0, -10), (0.45f, 10), (1, 0));

    /// <summary>
    /// Arm and hand add up to a rod tilt of 60 (-72 + 132), with a slight sway on top.
    /// </summary>
    static RigClip Angling(string name) =>
        PersonRig.Breathing(name, 3.2f).Turn(FrontArm, -72).Turn(BackArm, -40).Turn(Hand, 132).Swing(Hand, -2, cycles: 2);

    /// <summary>
    /// Leans the body back against the pull: -11 - 88 + 140 leaves the rod at 41, steeper than the
    /// 60 of Angling. The swings shake it around that pose.
    /// </summary>
    static RigClip Striking(string name) => new RigClip(name, 0.8f)
        .Turn(FrontArm, -88).Swing(FrontArm, 10, cycles: 2)
        .Turn(BackArm, -60).Swing(BackArm, 10, cycles: 2)
        .Turn(Hand, 140).Swing(Hand, 4, cycles: 4)
        .Turn(Body, -11).Swing(Body, 3, cycles: 2)
        .Turn(Head, -4)
        .Turn("back-leg", -20);

    /// <summary>
    /// With the arm at -80 the hand's 170 makes a tilt of 90, which is level. Adding 40 gives 130,
    /// pointing down, and -45 gives 45, pointing up.
    /// </summary>
    static RigClip Aim(string name, float degrees) => new RigClip(name, 1)
        .Hold(Hand).Turn(FrontArm, -80).Turn(BackArm, -55).Turn(Hand, 170 + degrees).Swing(Body, 2, cycles: 5);

    /// <summary>
    /// Both vehicles share this pose; "ride" gets its forward body turn where the rig is put
    /// together.
    /// </summary>
    static RigClip Steering(string name) => PersonRig.Breathing(name, 3.2f).Turn(FrontArm, -55).Turn(BackArm, -50).Swing(Body, 2);

    /// <summary>
    /// The legs start and end at 0 and part in opposite directions halfway, so the clip can repeat
    /// without a jerk.
    /// </summary>
    static RigClip Cheer() => new RigClip("cheer", 0.7f)
        .Turn(FrontArm, 135).Swing(FrontArm, 12)
        .Turn(BackArm, -130).Swing(BackArm, -12)
        .Swing(Head, 3)
        .Turn("front-leg", (0, 0), (0.5f, 20), (1, 0))
        .Turn("back-leg", (0, 0), (0.5f, -20), (1, 0))
        .Bob(Rig.Root, 9);
}
