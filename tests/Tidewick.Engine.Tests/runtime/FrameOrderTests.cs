/*
 * Checks in which order a frame runs the hooks, calls and routines of its objects, and what ends
 * them. Probes note each hook in a shared journal; Step runs a frame, and Drain returns the notes
 * as one string and empties the journal, so each comparison covers only what happened since the
 * last one. After wraps a wait and an action into a routine.
 */
namespace Tidewick.Engine.Tests;

public sealed class FrameOrderTests : TestRuntime
{
    [Fact]
    public void A_scene_is_created_whole_before_anything_starts_and_inactive_objects_wait()
    {
        var sleeper = Probe.Named("c");
        sleeper.SetActive(false);
        Runtime.Scenes.Add("Scene", () => [Probe.Named("a").With(sleeper), Probe.Named("b")]);
        var load = Stage.Load("Scene")!;
        // Load only asks for the scene: nothing is created until the next steps.
        Assert.Empty(Probe.Journal);

        Step(2);
        Assert.True(load.IsDone);
        // Two steps but only one round of updates: every create and enable comes before the first
        // start. The inactive child is missing altogether, even its create.
        Assert.Equal("a create, a enable, b create, b enable, a start, b start, a update, b update, a late, b late", Probe.Drain());

        // The first activation creates and enables the child at once; its start waits for the
        // step. It then updates after its parent and before the next root.
        sleeper.SetActive(true);
        Step();
        Assert.Equal("c create, c enable, c start, a update, c update, b update, a late, c late, b late", Probe.Drain());
    }

    [Fact]
    public void A_frame_runs_updates_then_calls_then_routines_then_late_updates_then_destruction()
    {
        var probe = Stage.Add(Probe.Named("a")).Get<Probe>();
        Step();
        // The routine is asked for before the call but runs after it: the order follows the phases
        // of the frame and not the order of asking.
        probe.StartRoutine(After(Wait.Seconds(0), () => probe.Note("routine")));
        probe.CallAfter(0, () => probe.Note("call"));
        probe.Owner.Destroy();
        // Drops the notes of creation and start. Destroy has only marked the object by now, so it
        // still exists and gets a last full frame.
        Probe.Drain();

        Assert.True(probe.Exists());
        Step();
        Assert.Equal("a update, a call, a routine, a late, a disable, a destroy", Probe.Drain());
        Assert.False(probe.Exists());
    }

    [Fact]
    public void What_is_made_in_an_update_starts_before_the_next_update_unless_it_is_destroyed_first()
    {
        Stage.Add(Probe.Named("a", ("update", _ =>
        {
            Stage.Add(Probe.Named("new"));
            Stage.Add(Probe.Named("doomed")).Destroy();
        })));
        Stage.Add(Probe.Named("b"));
        Step();

        // Both objects are made during the first update; "new" starts before b's update in the
        // same frame, while the one already destroyed is enabled but never starts.
        Assert.Contains("doomed enable, new start, b update", string.Join(", ", Probe.Journal));
        Assert.DoesNotContain("doomed start", Probe.Journal);
    }

    [Fact]
    public void A_load_unloads_all_but_the_kept_objects()
    {
        Stage.Add(Probe.Named("old"));
        // The kept object is made under a parent that is not kept, and must end as the only root
        // after the load.
        var kept = Stage.Create("kept", Stage.Create("parent"));
        kept.KeepAcrossLoads();
        Runtime.Scenes.Add("Next", () => []);
        Assert.Null(Stage.Load("Unknown"));
        Stage.Load(0);
        Step(2);

        Assert.EndsWith("old disable, old destroy", Probe.Drain());
        Assert.Equal([kept], Stage.Roots);
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook_and_reaches_the_log()
    {
        Stage.Add(Probe.Named("a", ("update", _ => throw new InvalidOperationException("broken"))));
        Stage.Add(Probe.Named("b"));
        Step();

        // The object that threw still gets its late update, and the one after it is not held up.
        Assert.EndsWith("a update, b update, a late, b late", Probe.Drain());
        Assert.Equal(LogKind.Exception, Assert.Single(Logged).Kind);
    }

    [Fact]
    public void A_switch_that_asks_for_it_gets_back_the_exception_of_the_hook_it_ran_and_the_log_stays_clear()
    {
        var root = Stage.Add(Probe.Named("a", ("disable", _ => throw new InvalidOperationException("broken"))));
        var probe = root.Get<Probe>();

        // The disable hook's exception is handed back here instead of being logged; setting
        // Enabled below runs the same hook and logs it.
        Assert.Equal("broken", probe.TrySetEnabled(false)?.Message);
        Assert.Null(probe.TrySetEnabled(true));
        Assert.Empty(Logged);
        probe.Enabled = false;
        Assert.Equal(LogKind.Exception, Assert.Single(Logged).Kind);
    }

    /// <summary>
    /// One second takes 60 frames at scale 1 and 30 at scale 2. At scale 0 it never passes, so the
    /// loop stops at its limit of 100, while real seconds ignore the scale. A condition already
    /// over lets the routine finish within StartRoutine, before any frame.
    /// </summary>
    [Theory]
    [InlineData("frame", 1, 1)]
    [InlineData("zero", 1, 1)]
    [InlineData("over", 1, 0)]
    [InlineData("second", 1, 60)]
    [InlineData("second", 2, 30)]
    [InlineData("second", 0, 100)]
    [InlineData("real", 0, 60)]
    [InlineData("frame", 0, 1)]
    public void Waits_take_their_number_of_frames(string kind, float timeScale, int expectedFrames)
    {
        Clock.Scale = timeScale;
        var wait = kind switch
        {
            "zero" => Wait.Seconds(0),
            "over" => Wait.While(() => false),
            "second" => Wait.Seconds(1),
            "real" => Wait.RealSeconds(1),
            _ => Wait.Frame,
        };
        var routine = Stage.Create("host").Add<Probe>().StartRoutine(After(wait, () => { }));
        while (routine.IsRunning && Clock.FrameCount < 100)
            Step();

        Assert.Equal(expectedFrames, Clock.FrameCount);
    }

    [Fact]
    public void Routines_outlive_a_disabled_component_but_not_a_deactivated_object_while_calls_outlive_both()
    {
        var host = Stage.Create("host").Add<Probe>();
        List<string> done = [];
        host.StartRoutine(After(Wait.Frame, () => done.Add("disabled")));
        host.Enabled = false;
        Step();

        host.StartRoutine(After(Wait.Frame, () => done.Add("deactivated")));
        host.Owner.SetActive(false);
        // Switching the object on again does not bring back the routine that the deactivation
        // ended.
        host.Owner.SetActive(true);
        host.Owner.SetActive(false);
        // The wait is already over, so this would note its text at once if an inactive object
        // could start a routine.
        host.StartRoutine(After(Wait.While(() => false), () => done.Add("started while inactive")));
        host.CallAfter(0, () => done.Add("call"));
        host.CallRepeating(0, 1, Cancelled);
        host.CancelCalls(Cancelled);
        Step(2);

        Assert.Equal(["disabled", "call"], done);

        void Cancelled() => done.Add("cancelled");
    }

    static IEnumerator<Wait> After(Wait wait, Action then)
    {
        yield return wait;
        // Reached only when the routine is resumed after its wait, so a routine that was ended
        // never runs the action.
        then();
    }
}
