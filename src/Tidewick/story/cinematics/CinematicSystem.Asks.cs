namespace Tidewick;

public partial class CinematicSystem
{
    /// <summary>How many steps past a line are searched for what it asks the player to use.</summary>
    const int StepsToLookAhead = 6;

    /// <summary>
    /// The places on the screen of what the steps after the current line ask the player to use: the control that the next
    /// lesson points at, the joystick that steers to a spot or back to land, and what the arrows shown, or about to be shown,
    /// mark for a task. None when the same speaker goes on, or the line asks nothing.
    /// </summary>
    public List<Vector2> AskedPlaces()
    {
        List<Vector2> places = [];
        if (!isOnCinematic || NextStepIsSameNpcDialogue())
            return places;
        // An arrow placed right after the line marks what the wait after it asks for.
        List<Vector2> toBeMarked = [];
        var step = GetNextStep();
        for (int i = 0; i < StepsToLookAhead && step is not null && step.cinematicStep != CinematicStep.SHOW_NPC_DIALOGUE; i++)
        {
            switch (step)
            {
                case { cinematicStep: CinematicStep.FOCUS_CANVAS, focusCanvas.focusState: true }
                    when Registered(step.focusCanvas.identifierName) is { } target:
                    AddPlacesOf(target, places);
                    return places;
                case { cinematicStep: CinematicStep.FOCUS_ARROW, arrowItem.destroyArrows: false }:
                    toBeMarked.AddRange(FocusArrows.Targets(step.arrowItem).Select(target => OnScreen(target.Position)));
                    break;
                case { cinematicStep: CinematicStep.WAIT_ON_TRIGGER_ENTER } when InputJoystick.instance.Exists():
                    AddPlacesOf(InputJoystick.instance.Owner, places);
                    places.AddRange(toBeMarked);
                    return places;
                case { cinematicStep: CinematicStep.CONTINUE_IF or CinematicStep.WAIT_TO_PUT_MOBILE }:
                    places.AddRange(FocusArrows.Marked().Select(OnScreen));
                    places.AddRange(toBeMarked);
                    // Coming back to land is steered with the joystick.
                    if (step.ContinueIf.items.Any(item => item.isntRiding) && InputJoystick.instance.Exists())
                        AddPlacesOf(InputJoystick.instance.Owner, places);
                    return places;
            }
            step = StepAt(step.Successor);
        }
        return places;
    }

    static void AddPlacesOf(SceneObject target, List<Vector2> places)
    {
        if (!target.HasRect)
        {
            places.Add(OnScreen(target.Position));
            return;
        }
        var box = target.Rect.WorldBox;
        places.AddRange(box.Min, box.Max, box.Center);
    }

    static Vector2 OnScreen(Vector3 place) => Camera.Main.WorldToScreen(place).XY();
}
