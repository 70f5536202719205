/*
 * Handles boarding and landing. While the boat is driven, touching a landing area stores it as the
 * passing area and offers the landing button; leaving withdraws both. LandHere then uses that area
 * to put the player ashore and park the boat, so it may only be called while a passing area is
 * set.
 */
namespace Tidewick;

public partial class Ship
{
    static bool IsLandingOffered => InputJoystick.instance.landingButton.Owner.ActiveSelf;

    public void GetInto(SceneObject shipHitReference) =>
        FadeController.instance.Fade(Types.FadeAction.ENTER_SHIP, shipHitReference, true, Types.PlayerInternalExternal.NONE, null);

    public void GetOut()
    {
        FadeController.instance.Fade(Types.FadeAction.LAND_SHIP, null, true, Types.PlayerInternalExternal.NONE, null);
        InputJoystick.instance.DisableLandingButton();
    }

    public void LandHere()
    {
        var area = LandingManager.instance.GetPassingLandingArea()!;
        Player.instance.EndDrive();
        Player.instance.TeleportPlayer(area.playerPoint.Position);
        rbody.Velocity = toSpeed = Vector3.Zero;
        LandingManager.instance.SetLandingArea(area);
        // With the velocity just zeroed, this brings the spray's rate and speed to 0. Stopping
        // comes afterwards because RunSpray starts any emitter that is not playing.
        RunSpray();
        foreach (var spray in particles)
            spray.Stop();
        // OnUpdate refreshes the facing only under way, so it is settled here.
        ForceDirUpdate();
        UpdateBoatColliders(true);
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    /// <summary>
    /// Checked throughout the contact, so the button still appears if the game was locked when the
    /// boat entered.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!CanLandAt(other) || IsLandingOffered)
            return;
        LandingManager.instance.SetPassingArea(other.Owner.GetInParent<LandingArea>());
        InputJoystick.instance.ActiveLandingButton(0);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!CanLandAt(other) || !IsLandingOffered)
            return;
        LandingManager.instance.SetPassingArea(null);
        InputJoystick.instance.DisableLandingButton();
    }

    static bool CanLandAt(Collider other) => other.Owner.Tag == LandingArea.Tag && !Global.instance.lockGame && IsDriven
        && !PlayState.PlayerHeld;
}
