/*
 * Plays the opening of a new game by touch, either skipping the tutorial or working through it.
 * FollowTutorial polls the story's current step: it taps away text first, and when there is none
 * hands the step to Obey, which passes single tasks on to Perform. Progress is held by the game's
 * CinematicSystem, not here, so a poll that achieves nothing is simply followed by another.
 * ChooseCharacter comes before either route, since the skip button is sought only after the name
 * is confirmed.
 */
namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>
    /// Bounds the whole run of FollowTutorial, not a single step, because one Until spans all of
    /// them.
    /// </summary>
    const float TutorialPatience = 900;

    static CinematicSystem Story => CinematicSystem.instance;

    /// <summary>Answers the consent question, picks a character and names it.</summary>
    public void ChooseCharacter(string name = "Marlo")
    {
        Until(() => CanTap("ConsentScreen/Accept") || CanTap("FemaleCard"), "the first screen");
        if (CanTap("ConsentScreen/Accept"))
            Tap("ConsentScreen/Accept");
        Tap("FemaleCard");
        Tap("NameScreen/Confirm");
        WatchUntil(() => PlayerNameScreenManager.instance.waitingNameInput, "the name field");
        Type(name);
        Tap("Keyboard/Done");
        Tap("MessageBox/Yes");
        UntilGone("NameScreen");
    }

    public void SkipTutorial()
    {
        WatchUntil(() => CanTap("Skip"), "the skip button");
        Tap("Skip");
        Tap("MessageBox/Yes");
        Until(() => !Story.isOnCinematic, "the tutorial to end");
    }

    /// <summary>Does what each step of the tutorial asks, until it ends or the condition holds.</summary>
    public void FollowTutorial(Func<CinematicSettings, bool>? stopAt = null) => Until(() =>
    {
        if (!Story.IsTutorial())
            return true;
        // Without a current step there is nothing to obey yet, so the poll waits.
        if (Story.GetActualStep() is not { } step)
            return false;
        // Asked before anything is tapped, so the step that matches is left undone for the caller.
        if (stopAt?.Invoke(step) == true)
            return true;
        if (!TapThroughText())
            Obey(step);
        // Even an obeyed step answers false; the next poll reads the story afresh and decides
        // there.
        return false;
    }, "the tutorial to go on", TutorialPatience);

    /// <summary>
    /// Steps that match no case are left alone and looked at again on the next poll. The cast must
    /// stay above the fight, whose pattern also fits a step with a true state.
    /// </summary>
    void Obey(CinematicSettings step)
    {
        switch (step)
        {
            case { cinematicStep: CinematicStep.FOCUS_CANVAS, focusCanvas: { waitClick: true } focus }:
                Until(() => Story.GetCinematicIdentifier(focus.identifierName) is not null, focus.identifierName, Patience);
                Tap(Story.GetCinematicIdentifier(focus.identifierName)!.Owner);
                break;
            case { cinematicStep: CinematicStep.WAITING_FISH_STATE, waitFishingState.state: true }:
                Wait(0.5f);
                TapWorld(WaterInReach() ?? throw Failure("The lesson stands too far from the water."));
                UntilBite();
                break;
            case { cinematicStep: CinematicStep.WAITING_FISH_STATE } when FishCatchManager.IsOpen:
                FightBattle();
                break;
            case { cinematicStep: CinematicStep.WAIT_TO_PUT_MOBILE }:
                Furnish("AquariumSmall", line: 0, column: 0);
                break;
            case { cinematicStep: CinematicStep.WAIT_ON_TRIGGER_ENTER }:
                SteerUntil(step.waitOnTriggerEnter.onTriggerEnterChecker!.Owner.Position, () => Story.GetActualStep() != step);
                break;
            case { cinematicStep: CinematicStep.CONTINUE_IF, ContinueIf.items: [var task] }:
                Perform(task);
                // The outcome is ignored: if the step still stands after the wait, the next poll
                // performs the task again.
                Within(8, () => Story.GetActualStep() != step);
                break;
        }
    }

    void Perform(ContinueIfList task)
    {
        Wait(0.5f);
        if (task.startTalkingWithCorvel)
        {
            TapTowards(Character("Tobren").Owner.GetInChildren<ActionObject>()!.Owner);
        }
        else if (task.isRiding)
        {
            TapWorld(Ship.instance.Owner.Position);
        }
        else if (task.isntRiding)
        {
            var port = LandingManager.instance.GetDefaultLandingArea()!;
            SteerUntil(port.playerPoint.Position, () => InputJoystick.instance.landingButton.Owner.ActiveInHierarchy);
            Tap(InputJoystick.instance.landingButton.Owner);
        }
        else if (task.name == "Wood")
        {
            GatherWood();
        }
    }

    /// <summary>
    /// An unlimited reach makes SteerTo succeed on its first check, so each poll only re-aims the
    /// held stick and arrived alone decides the end. SteerTo never lets go, hence the release
    /// afterwards.
    /// </summary>
    void SteerUntil(Vector3 goal, Func<bool> arrived)
    {
        Until(() =>
        {
            SteerTo(goal, reach: float.MaxValue);
            return arrived();
        }, "the boat to arrive");
        Release();
    }

    void GatherWood()
    {
        var avatar = Player.instance;
        var tree = Stage.All<ProgressiveAction>().Where(action => action is { type: Types.ActionType.CHOP, waitingToDestroy: false })
            .Where(action => action.Owner.Path.Contains("TreeDecoration"))
            .MinBy(action => Vector2.Distance(action.Owner.Position.XZ(), avatar.Owner.Position.XZ()))!;
        // Kept now because the tree may be gone by the time its place is tapped.
        var foot = tree.Owner.Position;
        TapTowards(tree.Owner);
        Within(20, () => !tree.Exists() || tree.waitingToDestroy);
        Wait(1.5f);
        if (Story.freePlayer)
            TapWorld(foot);
    }

    /// <summary>Walks towards a thing until it is in clear view, and taps it.</summary>
    void TapTowards(SceneObject thing)
    {
        const float inView = 5;
        Until(() =>
        {
            var way = (thing.Position - Player.instance.Owner.Position).WithY(0);
            if (way.Length() <= inView)
                return true;
            // Walks in legs of 4, one less than the view distance, measured flat. From 12 away,
            // full legs leave 8, then 4, which is within 5 and ends the walk. Where no ground is
            // found near the leg's end, the thing's own position is tapped.
            TapWorld(Navigation.Nearest(Player.instance.Owner.Position + way.Normalized() * (inView - 1), inView) ?? thing.Position);
            Wait(1.2f);
            return false;
        }, $"{thing.Name} to come into view", 8);
        Wait(0.5f);
        TapThing(thing);
    }
}
