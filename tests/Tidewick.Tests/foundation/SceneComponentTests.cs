/*
 * Puts single scene components on a bare stage and steps through frames to see when they switch,
 * destroy or create objects. Live adds a component with the objects it needs, and Step lets it
 * start and run, so settings and references have to be in place before the first Step. The frame
 * counts are chosen to fall clearly before or after the times being tested.
 */
namespace Tidewick.Tests;

public class SceneComponentTests : BareStore
{
    [Theory]
    [InlineData(Types.ActionType.CHOP, "Look/Part", true)]
    [InlineData(Types.ActionType.CHOP, "Look", false)]
    [InlineData(Types.ActionType.INVALID, "Look", true)]
    [InlineData(Types.ActionType.INVALID, "Look/Part", true)]
    public void A_tap_marker_plays_the_animation_of_its_looks_first_part_and_only_the_cross_its_look(
        Types.ActionType kind, string animated, bool plays)
    {
        // The marker is named after its action type, and its Look has one child, so each case can
        // place the animator on either level.
        var marker = new SceneObject(kind.ToString(), new SceneObject("Look", new SceneObject("Part")));
        var markers = Live(new TargetManager { targets = [marker] }, marker);
        var animator = marker.Find(animated)!.Add(new Animator { Clips = [new Clip("Idle", 1), new Clip("Play", 1)], Initial = "Idle" });
        Step();

        markers.SetTarget(kind, Vector3.Zero);
        Assert.Equal(plays, animator.IsIn("Play"));
        // No marker belongs to MINE, so choosing it only has to hide the one shown before.
        markers.SetTarget(Types.ActionType.MINE, Vector3.Zero);
        Assert.False(marker.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void A_delayed_target_is_switched_on_once_or_over_and_over(bool looping, int times)
    {
        var target = new SceneObject("Target").Inactive();
        Live(new ActiveAfter { target = target, startTime = 1, looping = looping, loopingTime = 0.5f }, target);
        // Time is stopped for the game, and the target must be switched on all the same.
        Clock.Scale = 0;

        int switchedOn = 0;
        for (int frame = 0; frame < 170; frame++)
        {
            Step();
            switchedOn += target.ActiveSelf ? 1 : 0;
            // Switching the target off after each frame makes every activation count once. In the
            // looping case those at 1, 1.5, 2 and 2.5 seconds fit into the 170 frames.
            target.SetActive(false);
        }

        Assert.Equal(times, switchedOn);
    }

    [Fact]
    public void Targets_whose_time_is_up_are_destroyed_or_kept_off()
    {
        var (doomed, hidden) = (new SceneObject("Doomed"), new SceneObject("Hidden"));
        List<AfterObject> targets = [new() { target = doomed }, new() { target = hidden, type = AfterType.DISABLE }];
        Live(new DestroyAfterTimePlus { timeToDisable = 0.5f, targets = targets }, doomed, hidden);
        Step(25);
        Assert.True(doomed.Exists() && hidden.ActiveSelf);

        Step(10);
        // Something else switches the object on after its time is up; one more frame must turn it
        // off again.
        hidden.SetActive(true);
        Step();

        Assert.False(doomed.Exists() || hidden.ActiveSelf);
    }

    [Fact]
    public void Heavy_objects_are_made_after_a_second_and_latecomers_never()
    {
        Live(new AsyncLoaderManager());
        Live(new AsyncLoader { objectToLoad = new SceneObject("Early", new Identifier()) });
        Step(50);
        Assert.Empty(Stage.All<Identifier>());

        Step(30);
        // The manager has already made its objects by now, so a loader added here stays unserved
        // even after 120 more frames.
        Live(new AsyncLoader { objectToLoad = new SceneObject("Late", new Identifier()) });
        Step(120);

        Assert.Equal("Early(Clone)", Assert.Single(Stage.All<Identifier>()).Owner.Name);
    }
}
