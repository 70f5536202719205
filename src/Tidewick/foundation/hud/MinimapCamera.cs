/*
 * Show, Hide and ForceUpdate all go through SetShown, with ForceUpdate choosing by whether the
 * player is outdoors. OnUpdate switches the camera on again each frame, whatever the panel's
 * state.
 */
namespace Tidewick;

/// <summary>Shows the minimap panel outdoors and hides it indoors. The camera itself always comes back on.</summary>
public class MinimapCamera : Component
{
    public RenderTexture renderTexture;
    public Camera camera;

    public static MinimapCamera instance => Instance.Find<MinimapCamera>(includeInactive: false);

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void ForceUpdate() => SetShown(Player.instance.externalInternal == Types.PlayerInternalExternal.EXTERNAL);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        camera.Owner.SetActive(true);
        camera.Enabled = true;
    }

    void SetShown(bool shown)
    {
        var panel = MainScreenManager.instance.minimapScreen;
        // The panel's own active state is the record of what is shown, so a repeated call changes
        // nothing.
        if (panel.ActiveSelf == shown)
            return;
        panel.SetActive(shown);
        camera.Enabled = shown;
    }
}
