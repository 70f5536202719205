/*
 * Covers motion that runs without an Animator: tweens, particle bursts and skeletons. Each test
 * sets up one object, advances it with Step and then reads its transform or its particles. The
 * step counts leave room to spare after the motion's end, so what is checked is the settled
 * result.
 */
namespace Tidewick.Engine.Tests;

public class MotionTests : TestRuntime
{
    [Fact]
    public void A_tween_lands_on_its_target_and_one_whose_object_is_gone_never_completes()
    {
        var (kept, doomed) = (Stage.Create("Kept"), Stage.Create("Doomed"));
        List<string> completed = [];
        // OutElastic swings past its target, so the exact scale of 2 below requires the tween to
        // finish on the target itself.
        Tween.Scale(kept, 2, 0.2f).Eased(Ease.OutElastic).Then(() => completed.Add("kept"));
        Tween.Scale(doomed, 2, 0.2f).Then(() => completed.Add("doomed"));
        doomed.Destroy();
        Step(30);
        Assert.Equal(new Vector3(2), kept.LocalScale);
        Assert.Equal(["kept"], completed);
    }

    [Fact]
    public void Overlapping_punches_leave_the_scale_as_it_was()
    {
        var card = Stage.Create("Card");
        Tween.Punch(card, 0.3f, 0.4f);
        Step(4);
        Assert.True(card.LocalScale.X > 1.1f);
        // The second punch begins while the card is still enlarged. Taking that size as its rest
        // would leave the card too big for good.
        Tween.Punch(card, 0.3f, 0.4f);
        Step(60);
        Assert.Equal(1, card.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_burst_stays_where_it_was_emitted_and_then_clears_itself_away()
    {
        var burst = Stage.Create("Splash").Add(new Particles { Burst = 8, Looping = false, WorldSpace = true, DestroyWhenDone = true });
        // Moved before the first step, which is when the burst is emitted. The later move to zero
        // must not drag the particles along, as they live in world space.
        burst.Owner.Position = new Vector3(5, 0, 7);
        Step();
        burst.Owner.Position = Vector3.Zero;
        Step();
        Assert.Equal(Enumerable.Repeat(new Vector3(5, 0, 7), 8), burst.Live.ToArray().Select(particle => particle.Position));
        Step(90);
        Assert.False(burst.Exists());
    }

    [Fact]
    public void A_slot_follows_its_arm_and_mirrors_with_the_figure()
    {
        var rig = new Rig("characters/").Slot("tool", "front-arm", new Vector2(0, -32))
            .With(new RigClip("point", 1).Turn("front-arm", -90));
        var skeleton = Stage.Create("Figure").Add(new Skeleton { Rig = rig, Skin = "angler", Clip = "point" });
        var (shoulder, hand) = (skeleton.Bone("front-arm"), skeleton.Bone("tool"));
        Step();
        // The slot hangs 32 pixels from the arm, half a cell; turning the arm by -90 degrees
        // swings that offset to the left.
        Assert.True((hand.Position - shoulder.Position).IsNear(new Vector3(-0.5f, 0, 0)));
        skeleton.Owner.LocalScale = new Vector3(-1, 1, 1);
        // An unknown skin is refused and the current one stays.
        skeleton.Skin = "no-such-skin";
        Step();
        Assert.True((hand.Position - shoulder.Position).IsNear(new Vector3(0.5f, 0, 0)));
        Assert.Equal("angler", skeleton.Skin);
    }
}
