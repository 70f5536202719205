/*
 * Runs animators frame by frame and judges them by two things: the events a Listener has heard, in
 * order, and the values left on the animated objects. Live puts the Listener and the Animator on
 * one object, which is how a clip's typed events reach the Listener. Objects that a track names by
 * path are created beneath that owner, often after the animator is already running. Time passes
 * only through Step, so a check made without one shows what takes effect at once.
 */
namespace Tidewick.Engine.Tests;

public class AnimatorTests : TestRuntime
{
    /// <summary>
    /// C# runs this initialiser before the base constructor starts the runtime, so creating a
    /// Listener must not need one.
    /// </summary>
    readonly Listener listener = new();

    [Fact]
    public void A_clip_reaches_its_last_value_before_its_end_event_and_then_hands_over()
    {
        var sprite = new SpriteRenderer { Color = Color.Clear };
        // OutBack overshoots its target on the way, so hearing exactly 1 shows that the final
        // value was written before the event ran. The lambda reads the sprite only then, which is
        // why it may join the owner later.
        var animator = Live(
            new Clip("In", 0.25f).Alpha("", 0, 1, Ease.OutBack).AtEnd<Listener>(l => l.Hear($"alpha {sprite.Color.A}")).Then("Idle"),
            new Clip("Idle", 1));
        animator.Owner.Add(sprite);
        Step(40);
        Assert.Equal(["alpha 1"], listener.Heard);
        Assert.True(animator.IsIn("Idle"));
    }

    [Fact]
    public void A_loop_raises_its_events_on_every_lap_even_when_a_frame_spans_several()
    {
        var animator = Live(new Clip("Swing", 0.1f).Looping().Event<Listener>(0.05f, l => l.Hear("hit")));
        // At 60 frames a second each step covers 20.4 / 60 = 0.34 seconds, more than three laps.
        // Three steps make 1.02 seconds, which passes the event at 0.05, 0.15 and so on up to
        // 0.95: ten hits.
        animator.Speed = 20.4f;
        Step(3);
        Assert.Equal(10, listener.Heard.Count);
    }

    [Fact]
    public void Playing_another_state_drops_the_pending_events_also_from_inside_an_event()
    {
        // Both end events fall due at the same moment. The first one plays Exit, which must drop
        // the second as well as the return to Win.
        Live(
            new Clip("Win", 0.1f).AtEnd<Animator>(a => a.Play("Exit")).AtEnd<Listener>(l => l.Hear("won")).Then("Win"),
            new Clip("Exit", 0.1f).AtEnd<Listener>(l => l.Hear("left")));
        Step(60);
        Assert.Equal(["left"], listener.Heard);
    }

    [Fact]
    public void Playing_from_the_end_switches_objects_but_raises_no_skipped_event()
    {
        var animator = Live(new Clip("Idle", 0),
            new Clip("Open", 1).Active("Body", 0.3f, true).Event<Listener>(0.3f, l => l.Hear("early")));
        var body = Stage.Create("Body", animator.Owner);
        body.SetActive(false);
        // Starting at the end passes the 0.3 mark without playing through it: the switch there is
        // still applied, as state, but the event is not raised.
        animator.Play("Open", 1);
        Step();
        Assert.True(body.ActiveSelf);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void Only_unscaled_animators_run_while_the_game_is_paused()
    {
        var clip = new Clip("Show", 0.1f).AtEnd<Listener>(l => l.Hear("shown"));
        var animator = Live(clip);
        Clock.Scale = 0;
        Step(30);
        Assert.Empty(listener.Heard);
        animator.Unscaled = true;
        Step(30);
        Assert.Single(listener.Heard);
    }

    [Fact]
    public void A_screen_that_closed_itself_opens_again_from_its_rest_pose()
    {
        var animator = Live(
            new Clip("Show", 0.1f),
            new Clip("Hide", 0.1f).Scale("", 1, 0).Move("", Vector2.Zero, Vector2.One).AtEnd<Animator>(a => a.Owner.SetActive(false)));
        var screen = animator.Owner;
        // A mirrored scale makes the rest pose differ from the default, so a reset to plain ones
        // would fail the last check.
        screen.LocalScale = new Vector3(-1, 1, 1);
        animator.Play("Hide");
        Step(20);
        // Asked for while the screen is inactive, this must not outlast the reopening, which
        // starts again from the initial clip, Show. Show has no tracks, so the scale and position
        // checked below can only come from restoring the rest pose.
        animator.Play("Hide", 0);
        screen.SetActive(true);
        Step(20);
        Assert.True(screen.ActiveSelf && animator.IsIn("Show"));
        Assert.Equal((new Vector3(-1, 1, 1), Vector3.Zero), (screen.LocalScale, screen.LocalPosition));
    }

    [Fact]
    public void A_screen_closed_behind_its_paused_animator_opens_again_from_its_rest_pose()
    {
        var animator = Live(new Clip("Open", 0.1f), new Clip("Lose", 0.1f).Alpha("Banner", 0, 1));
        var banner = Stage.Create("Banner", animator.Owner).Add(new SpriteRenderer { Color = Color.White.WithAlpha(0) });
        var screen = animator.Owner;
        animator.Play("Lose");
        Step(20);
        Assert.Equal(1, banner.Color.A);

        // With the animator disabled first, closing and opening the screen leaves the banner at 1.
        // It returns to its rest value of 0 once the animator is enabled and plays Open, before
        // any step.
        animator.Enabled = false;
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(1, banner.Color.A);
        animator.Enabled = true;
        animator.Play("Open", 0);
        Assert.Equal(0, banner.Color.A);

        animator.Play("Lose", 0);
        Step(20);
        // Switching only the animator off and on, with the screen open, must keep the pose that
        // Lose ended in.
        animator.Enabled = false;
        animator.Enabled = true;
        Step();
        Assert.Equal(1, banner.Color.A);
    }

    [Fact]
    public void A_trigger_takes_effect_at_the_next_update_and_only_once()
    {
        var animator = Live(new Clip("Idle", 0), new Clip("Hop", 0.1f).AtEnd<Listener>(l => l.Hear("hop")).Then("Idle"));
        animator.Transitions.Add(Transition.OnTrigger("Idle", "Hop", "go"));
        animator.SetTrigger("go");
        Assert.True(animator.IsIn("Idle"));
        // Sixty frames leave room for several hops of 0.1 seconds, so a trigger that stayed set
        // would be heard more than once.
        Step(60);
        Assert.Single(listener.Heard);
    }

    [Fact]
    public void A_track_drives_whatever_object_now_holds_its_path_and_each_clip_drives_its_own()
    {
        var animator = Live(
            new Clip("Bob", 1).Looping().Move("Float", Vector2.Zero, Vector2.One),
            new Clip("Drift", 1).Looping().Move("Boat", Vector2.Zero, Vector2.One));
        var first = Stage.Create("Float", animator.Owner);
        Step(20);
        Assert.NotEqual(Vector3.Zero, first.LocalPosition);

        // The new object has the same path but is not the same instance, so a track that held on
        // to the first would leave the second at zero.
        first.DestroyNow();
        var second = Stage.Create("Float", animator.Owner);
        var boat = Stage.Create("Boat", animator.Owner);
        Step(20);
        Assert.NotEqual(Vector3.Zero, second.LocalPosition);

        animator.Play("Drift");
        Step(20);
        // Drift has no track for Float, so leaving Bob puts that object back at rest.
        Assert.Equal(Vector3.Zero, second.LocalPosition);
        Assert.NotEqual(Vector3.Zero, boat.LocalPosition);
    }

    /// <summary>
    /// The first clip given becomes the initial state.
    /// </summary>
    Animator Live(params Clip[] clips) =>
        Stage.Add(new SceneObject("Animated", listener)).Add(new Animator { Clips = [.. clips], Initial = clips[0].Name });

    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Hear(string what) => Heard.Add(what);
    }
}
