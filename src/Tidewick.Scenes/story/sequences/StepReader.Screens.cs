/*
 * Translates the written verbs that concern dialogue, menus, buttons, fades and sound into
 * cinematic steps. ReadScreens chooses by verb, appends the step with Add and fills its data,
 * leaving the longer cases to Press, Hud and Menu. Names of actors and screens are resolved
 * through the scope while reading, not when the sequence plays.
 */
using static Tidewick.CinematicStep;

namespace Tidewick.Scenes;

sealed partial class StepReader
{
    /// <summary>
    /// False means the verb belongs to none of these cases and no step was added.
    /// </summary>
    bool ReadScreens(WrittenStep step)
    {
        switch (step.Verb)
        {
            case "say":
                // The line is given to the scope's host, so this verb cannot name another speaker;
                // talk takes an actor instead.
                Add(SHOW_NPC_DIALOGUE).showNPCDialogue.msg = scope.Host.Says(0, Speech.Text(step.Value.As<Line>()));
                return true;
            case "tell":
                Add(SHOW_MSG_INFO).showMsgInfo = new()
                {
                    text = step.Value.As<Line>().Term,
                    position = step.Option("at", Types.MsgInfoPos.BOTTON),
                    waitToClose = true,
                };
                return true;
            case "talk":
                Add(FORCE_START_DIALOGUE).forceNpcDialogue = new() { npc = scope.Actor(step.Value).npcSettings, wait = true };
                return true;
            case "hud":
                // The two options are read as nullable, so that leaving one out differs from
                // writing false.
                Add(SET_HUD_STATE).setHudState = Hud(step.On, step.Option<bool?>("important", null), step.Option<bool?>("energy", null));
                return true;
            case "fade":
                // Only the exact word "out" sets the state; any other text is read as fading in.
                Add(FADE).fade = new() { state = step.Value.Text == "out", wait = true };
                return true;
            case "open" or "close":
                // Opening and closing share one kind of step, and the flags from Menu tell them
                // apart.
                Add(CLOSE_CALL_MENU).CloseCallMenu = Menu(step.Value, opens: step.Verb == "open");
                return true;
            case "await-closed":
                Add(WAIT_ACTIVE_DEACTIVE).waitActiveDeactive.objectToWait = scope.Screen(step.Value);
                return true;
            case "press":
                Press(step.Value.Text, step.Option("then", ""));
                return true;
            case "point" or "unpoint":
                Add(FOCUS_CANVAS).focusCanvas = new()
                {
                    identifierName = step.Value.Text,
                    focusState = step.Verb == "point",
                    canClick = step.Option("usable", false),
                };
                return true;
            case "buttons":
                // Inactive buttons are included only when switching on.
                Add(INTERACT_BUTTON).InteractButtons = new() { state = step.On, includeInactives = step.On };
                return true;
            case "effect":
                Add(SCREEN_EFFECT).screenEffect.state = step.On;
                return true;
            case "sound":
                Add(PLAY_SOUND).playSound = step.Value.Text;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The other buttons stay locked afterwards, so that the back key cannot close the screen of a lesson.</summary>
    void Press(string identifier, string then)
    {
        // Holds the sequence at this step until the named button is clicked, with the rest blocked
        // meanwhile.
        Add(FOCUS_CANVAS).focusCanvas = new()
        {
            identifierName = identifier,
            focusState = true,
            canClick = true,
            blockAllOthers = true,
            waitClick = true,
            onClickAction = then,
        };
        // Names the same button with the other fields left at their defaults, which matches what
        // unpoint writes, and so takes the focus off after the click.
        Add(FOCUS_CANVAS).focusCanvas.identifierName = identifier;
    }

    /// <summary>
    /// Leaving out important gives setForImportantMenu false, so that state is not touched; writing
    /// important: false gives setForImportantMenu true with importantState false. Energy works the
    /// same way.
    /// </summary>
    static C_SetHudState Hud(bool shown, bool? important, bool? energy) => new()
    {
        state = shown,
        setForImportantMenu = important is not null,
        importantState = important == true,
        setForEnergy = energy is not null,
        energyState = energy == true,
    };

    /// <summary>
    /// Sets exactly one of a menu's two flags: closing the shop gives callShopScreen false and
    /// closeShopScreen true. An unknown name stops the reading with a mistake tied to that value.
    /// </summary>
    static C_CloseCallMenu Menu(YamlValue name, bool opens) => name.Text switch
    {
        "pouch" => new() { callPouchScreen = opens, closePouchScreen = !opens },
        "shop" => new() { callShopScreen = opens, closeShopScreen = !opens },
        "furniture" => new() { callShipHouseScreen = opens, closeShipHouseScreen = !opens },
        "name" => new() { callPlayerNameScreen = opens, closePlayerNameScreen = !opens },
        _ => throw name.Mistake("expected pouch, shop, furniture or name"),
    };
}
