/*
 * Translates the written verbs that concern characters, objects, flags, the camera, arrows and
 * time into cinematic steps. ReadWorld chooses by verb and appends the step with Add, while
 * Journey, ComponentSwitch and Sight work out the data that depends on what is named. The scope
 * turns names into live objects during reading, so whatever a step refers to must already be on
 * the map.
 */
using static Tidewick.CinematicStep;

namespace Tidewick.Scenes;

sealed partial class StepReader
{
    /// <summary>
    /// Reports whether the verb was handled; false leaves the list of steps as it was.
    /// </summary>
    bool ReadWorld(WrittenStep step)
    {
        switch (step.Verb)
        {
            case "warp" or "walk":
                Add(SET_DESTINATION).setDestination = Journey(step);
                return true;
            case "hold" or "let-go":
                Add(SET_CINEMATIC_NPC).setCinematicNpc = new() { npc = scope.Actor(step.Value), state = step.Verb == "hold" };
                return true;
            case "enable" or "disable":
                Add(SET_COMPONENT_STATE).setComponentState = ComponentSwitch(step);
                return true;
            case "face":
                // The thing to face is required, but it may be the word "nothing", for which Sight
                // returns null.
                var turn = Add(SET_LOOKING_REFERENCE);
                (turn.npcLookingReferenceNPC, turn.npcLookingReference) = (scope.Actor(step.Value), Sight(step.Required("towards")));
                return true;
            case "animate":
                Add(SET_ANIMATION).setAnimation =
                    new() { animator = scope.Actor(step.Value).animator, animationName = step.Required("state").Text };
                return true;
            case "show" or "hide":
                Add(ENABLE_OR_DISABLE).enableDisable = new() { obj = scope.Thing(step.Value), state = step.Verb == "show" };
                return true;
            case "flag" or "clear-flag":
                // The flag's name goes through scope.Names, with the written value passed along as
                // its source; clear-flag sets the same flag to false.
                Add(SET_WORLD_CHANGE).setWorldChange.worldBool = new(scope.Names.Flag(step.Value.Text, step.Value), step.Verb == "flag");
                return true;
            case "camera":
                Add(CAMERA_INTERNAL_EXTERNAL_STATE).cameraInternalExternalState.state = step.Value.As<Types.PlayerInternalExternal>();
                return true;
            case "pan":
                Add(MOVE_CAMERA).moveCamera =
                    new() { startingMove = true, target = scope.Point(step.Value), moveSpeed = step.Option("speed", 1f) };
                return true;
            case "release-camera":
                // Leaves startingMove and the target unset, which is all that distinguishes it
                // from pan.
                Add(MOVE_CAMERA);
                return true;
            case "arrow" or "arrows":
                // The height is measured along Z: above: 1.5 gives an offset of (0, 0, 1.5), and
                // leaving it out gives none.
                Add(FOCUS_ARROW).arrowItem = new()
                {
                    itemName = step.Value.Text,
                    allItems = step.Verb == "arrows",
                    arrowOffset = Vector3.UnitZ * step.Option("above", 0f),
                };
                return true;
            case "clear-arrows":
                Add(FOCUS_ARROW).arrowItem = new() { allItems = true, destroyArrows = true };
                return true;
            case "await-volume":
                // The named thing must carry a TriggerContactChecker. StoryProps adds one only to
                // a prop whose volume is above 0.
                Add(WAIT_ON_TRIGGER_ENTER).waitOnTriggerEnter = new()
                {
                    onTriggerEnter = true,
                    onTriggerEnterChecker = scope.Thing(step.Value).Get<TriggerContactChecker>(),
                };
                return true;
            case "time":
                Add(SET_TIME).setTime = step.Value.As<float>();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The avatar is marked by flags and not by references, so isPlayer goes with a null agent and
    /// goToPlayer with a null destination. Walking a character to the avatar therefore gives an
    /// agent, goToPlayer true and no destination. Unless wait is written, a walk holds the sequence
    /// until it ends and a warp does not.
    /// </summary>
    C_SetDestination Journey(WrittenStep step)
    {
        var goal = step.Required("to");
        bool warps = step.Verb == "warp";
        return new C_SetDestination
        {
            isPlayer = StepScope.IsAvatar(step.Value),
            agent = StepScope.IsAvatar(step.Value) ? null : scope.Actor(step.Value).agent,
            goToPlayer = StepScope.IsAvatar(goal),
            destination = StepScope.IsAvatar(goal) ? null : scope.Point(goal),
            warp = warps,
            moveSpeed = step.Option("speed", C_SetDestination.KeepSpeed),
            waitToFinishPath = step.Option("wait", !warps),
        };
    }

    C_SetComponentState ComponentSwitch(WrittenStep step)
    {
        var type = step.Required("component");
        // Searches the thing and its children, inactive ones included, so that enable can find a
        // part that is switched off. The first match counts, and the name must be that of the
        // exact type, since a base class's name does not match.
        var part = scope.Thing(step.Value).GetAllInChildren<Component>(includeInactive: true)
            .FirstOrDefault(component => component.GetType().Name == type.Text) ?? throw type.Mistake("it has no such component");
        // The target is the object that owns the part found, which may be a child of the thing
        // named.
        return new C_SetComponentState { target = part.Owner, componentName = type.Text, state = step.Verb == "enable" };
    }

    /// <summary>
    /// The word "nothing" is tested first, so it cannot serve as the name of a point to look at.
    /// </summary>
    SceneObject? Sight(YamlValue what) =>
        what is { IsText: true, Text: "nothing" } ? null : StepScope.IsAvatar(what) ? scope.Avatar() : scope.Point(what);
}
