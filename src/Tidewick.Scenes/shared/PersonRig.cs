/*
 * Assembles a jointed figure from the art in one folder. Create gives the parts their parents,
 * adds a slot for a tool on the front arm and includes five clips. Breathing is the base of the
 * talk, wave and sit clips, which add their own motions to it, while running starts from an empty
 * clip. Other rigs can append clips to the result and may build those on Breathing too.
 */
namespace Tidewick.Scenes;

/// <summary>The rig and the everyday clips that the avatar and the islanders share. People face left.</summary>
public static class PersonRig
{
    public static Rig Create(string folder) => new Rig(folder)
        .Attach("head", to: "body")
        .Attach("back-arm", to: "body")
        .Attach("front-arm", to: "body")
        .Attach("cape", to: "body")
        .Attach("skirt", to: "body")
        .Attach("eyes", to: "head")
        .Attach("hair", to: "head")
        .Attach("back-hair", to: "head")
        .Attach("hat", to: "head")
        .Slot("tool", parent: "front-arm", new Vector2(4, -19))
        .With(Breathing("idle", 3.2f), Running(), Talking(), Waving(), Sitting());

    /// <summary>Standing at ease: the base of any clip in which the legs keep still.</summary>
    public static RigClip Breathing(string name, float seconds) => new RigClip(name, seconds)
        .Stretch("body", (0, 1, 1), (0.25f, 0.99f, 1.03f), (0.5f, 1, 1), (0.75f, 0.99f, 1.03f), (1, 1, 1))
        .Swing("head", 1.5f)
        .Swing("front-arm", 3, cycles: 2)
        .Swing("back-arm", -3, cycles: 2)
        .Swing("cape", 2)
        .Stretch("eyes", (0.9f, 1, 1), (0.925f, 1, 0.1f), (0.95f, 1, 1));

    /// <summary>
    /// Limbs on opposite sides swing with opposite signs. Parts with two cycles move once per step,
    /// every 0.26 seconds. The shadow bobs against the root by the same amount, which keeps it on
    /// the ground.
    /// </summary>
    static RigClip Running() => new RigClip("running", 0.52f)
        .Swing("front-leg", 25)
        .Swing("back-leg", -25)
        .Swing("front-arm", -32)
        .Swing("back-arm", 32)
        .Turn("body", 4)
        .Swing("head", 2, cycles: 2)
        .Swing("back-hair", 3, cycles: 2)
        .Swing("cape", 6, cycles: 2)
        .Swing("skirt", 4)
        .Bob(Rig.Root, 4, cycles: 2)
        .Bob("shadow", -4, cycles: 2);

    /// <summary>
    /// Key times are fractions of the clip, so the arm's key at 0.2 comes 0.48 seconds in.
    /// </summary>
    static RigClip Talking() => Breathing("talk", 2.4f)
        .Bob("head", -1.5f, cycles: 6)
        .Turn("back-arm", (0, 0), (0.2f, -50), (0.4f, -35), (0.6f, -55), (0.85f, 0));

    static RigClip Waving() => Breathing("wave", 1.6f).Turn("back-arm", -115).Swing("back-arm", 16, cycles: 3);

    static RigClip Sitting() => Breathing("sit", 3.2f)
        .Turn("front-leg", -70)
        .Turn("back-leg", -70)
        .Turn("front-arm", -30)
        .Turn("back-arm", -35)
        .Shift(Rig.Root, (0, 0, -12))
        .Hide("shadow");
}
