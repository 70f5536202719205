/*
 * Hides a change behind black by splitting it over the fade's animation. The long Fade stores the
 * action, target, player state and callback and plays FadeIn; at black the animation calls
 * DoAction, which performs the action and plays FadeOut, and EndFade then runs the callback. The
 * short Fade stores no action and only marks itself as cinematic, so DoAction leaves the screen
 * alone. One set of fields holds the pending fade, so a new one replaces what an unfinished one
 * left.
 */
namespace Tidewick;

/// <summary>The fade to black that hides a change of place or mode, and the plain fade of the cinematics.</summary>
public sealed class FadeController : Component
{
    const float EditorFadeSpeed = 4.5f;

    public Animator animator;
    public Image spr;
    public Types.FadeAction fadeAction;
    public SceneObject? target;
    public Types.PlayerInternalExternal state;
    public bool isCinematicFade;

    /// <summary>True from the start of a fade until the screen is black.</summary>
    [NotCopied] public bool fading;
    [NotCopied] public Action<bool>? endFade;

    public static FadeController instance => Instance.Get<FadeController>();

    public void Fade(Types.FadeAction fa, SceneObject? t = null, bool lockGame = true,
        Types.PlayerInternalExternal playerState = Types.PlayerInternalExternal.NONE, Action<bool>? onEndFade = null)
    {
        endFade = onEndFade;
        isCinematicFade = false;
        fading = true;
        state = playerState;
        // This assigns the lock either way: passing false also unlocks a game that was locked
        // before.
        Global.instance.lockGame = lockGame;
        fadeAction = fa;
        target = t;
        animator.Play("FadeIn", 0);
        if (OpenScreens.QuestLog)
            QuestLogManager.instance.Hide();
        if (OpenScreens.Settings)
            ConfigScreenManager.instance.Hide();

        // The speed is set on the animator, not on one clip, so the FadeOut that follows runs at
        // the same 4.5 or 1. ENTER_GENERIC_EDIT keeps the normal speed.
        animator.Speed = fa is Types.FadeAction.ENTER_HOUSE_EDIT or Types.FadeAction.ENTER_BOAT_EDIT
            or Types.FadeAction.ENTER_ISLAND_EDIT or Types.FadeAction.EXIT_EDIT_MODE ? EditorFadeSpeed : 1;
        if (fa == Types.FadeAction.TELEPORT)
            Player.instance.Stop();
    }

    /// <summary>Fades to black and holds it, or lifts it again.</summary>
    public void Fade(bool state)
    {
        isCinematicFade = true;
        animator.Play(state ? "FadeIn" : "FadeOut", 0);
    }

    /// <summary>Called by the fade's animation when the screen is black.</summary>
    public void DoAction()
    {
        // The mark is used up here. Returning early skips both the action and FadeOut, so the
        // black stays until Fade(false) lifts it.
        if (isCinematicFade)
        {
            isCinematicFade = false;
            return;
        }

        // The action runs before FadeOut starts, so the change stays unseen, and fading is still
        // true for code that the action calls.
        Perform();
        animator.Play("FadeOut", 0);
        fading = false;
    }

    public void EndFade()
    {
        // The field is cleared before the call, so a callback that starts another fade does not
        // lose the new callback, and a repeated EndFade calls nothing.
        var callback = endFade;
        endFade = null;
        callback?.Invoke(true);
    }

    public void ResetAction()
    {
        fadeAction = Types.FadeAction.NONE;
        target = null;
    }

    protected override void OnCreate() => Instance.Set(this);

    static void EnterIslandEditor()
    {
        var view = MainCamera.instance;
        EditMapManager.instance.Show();
        WarpToPort();
        view.focusPlayer(true);
        Player.instance.externalInternal = Types.PlayerInternalExternal.EXTERNAL;
        view.camera.Size = MainCamera.OutdoorSize;
        view.newOrthographicSize = MainCamera.OutdoorSize;
    }

    static void LeaveEditor()
    {
        Global.instance.lockGame = false;
        MyShipScreen.instance.close();
        // Closing the ship screen is enough for the other editors; only the island editor has the
        // map editor to hide and the player to put back at the port.
        if (!OpenScreens.IslandEditor)
            return;

        EditMapManager.instance.Hide();
        WarpToPort();
    }

    static void WarpToPort() => Player.instance.TeleportPlayer(LandingManager.instance.GetDefaultLandingArea()!.playerPoint);

    void Perform()
    {
        switch (fadeAction)
        {
            case Types.FadeAction.ENTER_HOUSE_EDIT:
                MyShipScreen.instance.EditHouse();
                break;
            case Types.FadeAction.ENTER_BOAT_EDIT:
                MyShipScreen.instance.show();
                break;
            case Types.FadeAction.ENTER_ISLAND_EDIT:
                EnterIslandEditor();
                break;
            case Types.FadeAction.EXIT_EDIT_MODE:
                LeaveEditor();
                break;
            case Types.FadeAction.ENTER_GENERIC_EDIT:
                break;
            // Actions other than the editor ones, NONE included, end here with the game unlocked
            // and the action cleared. Entering an editor skips this, so a lock taken by Fade is
            // kept until LeaveEditor lifts it.
            default:
                MoveAvatar();
                Global.instance.lockGame = false;
                ResetAction();
                break;
        }
    }

    void MoveAvatar()
    {
        var avatar = Player.instance;
        switch (fadeAction)
        {
            // If the target is gone by the time the screen is black, no case matches: the player
            // stays put and Perform still unlocks the game.
            case Types.FadeAction.ENTER_SHIP when target.Exists():
                avatar.StartDrive(target.GetInParent<Ship>()!);
                break;
            case Types.FadeAction.LAND_SHIP:
                Ship.instance.LandHere();
                break;
            case Types.FadeAction.TELEPORT:
                avatar.TeleportPlayer(target);
                // NONE means that the caller asked for no change between indoors and outdoors.
                if (state != Types.PlayerInternalExternal.NONE)
                    avatar.externalInternal = state;
                break;
        }
    }
}
