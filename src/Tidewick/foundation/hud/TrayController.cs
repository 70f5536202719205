/*
 * ShowTray and HideTray both start the Fold routine, which plays the buttons' animations in turn.
 * While it runs, doingAnimation turns down calls that do not force. The toggle button takes its
 * new look when the fold starts, but trayState changes only when it ends.
 */
namespace Tidewick;

/// <summary>The construction tray, whose buttons unfold one after another.</summary>
public class TrayController : Component
{
    const float StepSeconds = 0.05f;

    public Animator[] animators = [];
    public Image buttonToogler;

    /// <summary>The "active" look is the closed tray's: it invites the click that activates it.</summary>
    public Color activeColor = Color.White;

    public Color deactiveColor = Color.White;
    public Sprite activeSprite;
    public Sprite deactiveSprite;
    public bool trayState;
    public bool doingAnimation;

    public void ShowTray(bool force)
    {
        if (doingAnimation && !force)
            return;
        StartRoutine(Fold(open: true));
        // Opening also interrupts the avatar, dropping what it was about to do; closing leaves it
        // alone.
        Player.instance.CancelPendingAction();
        Player.instance.Stop();
        Player.instance.ResetToIddle();
    }

    public void HideTray(bool force, bool closedFromCommand = false)
    {
        // On an inactive tray nothing starts, even when forced, and trayState keeps its value.
        if ((force || !doingAnimation) && Owner.ActiveInHierarchy)
            StartRoutine(Fold(open: false));
    }

    public void UpdateButtonState() => UpdateForcedButtonState(trayState);

    /// <summary>
    /// Takes the state as an argument because Fold needs the look of the state it is heading for,
    /// while trayState still holds the old one.
    /// </summary>
    public void UpdateForcedButtonState(bool forceState)
    {
        buttonToogler.Sprite = forceState ? deactiveSprite : activeSprite;
        buttonToogler.Color = forceState ? deactiveColor : activeColor;
    }

    protected override void OnEnable() => UpdateButtonState();

    IEnumerator<Wait> Fold(bool open)
    {
        UpdateForcedButtonState(open);
        doingAnimation = true;
        // Opening runs first to last and closing last to first. With six buttons, trayState
        // changes after about 0.3 seconds.
        foreach (var button in open ? animators : animators.Reverse())
        {
            if (open)
                button.Owner.SetActive(true);
            button.Play(open ? "Show" : "Hide");
            yield return Wait.RealSeconds(StepSeconds);
        }
        trayState = open;
        doingAnimation = false;
    }
}
