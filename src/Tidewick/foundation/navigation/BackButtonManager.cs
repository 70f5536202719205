namespace Tidewick;

/// <summary>
/// The back key: it clicks the newest back button or, when there is none, offers to leave the game. It leaves alone a lesson
/// that steers the player from one control to the next.
/// </summary>
public class BackButtonManager : Component
{
    /// <summary>The enabled back buttons, oldest first.</summary>
    public List<BackButton> backButtons = [];

    public static BackButtonManager instance => Instance.Find<BackButtonManager>(includeInactive: false);

    static bool IsStoryBeingTold =>
        (CinematicSystem.instance.Exists() && CinematicSystem.instance.isOnCinematic)
        || (MsgManager.instance.Exists() && MsgManager.instance.screen.ActiveSelf);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (!Input.KeyDown(Key.Escape) || (CinematicSystem.instance.Exists() && CinematicSystem.instance.IsSteering))
            return;
        if (backButtons.Count > 0)
            backButtons[^1].SimulateClick();
        else if (!IsStoryBeingTold && ExitMenuManager.instance.Exists())
            ExitMenuManager.instance.Show();
    }
}
