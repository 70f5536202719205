/*
 * Seats the player in a boat and returns the controls on leaving it. StartDrive and EndDrive both
 * cancel the pending action, remove the old motor sound and go through TakeSeat, which changes
 * camera size, joystick factor and driving together. During the ride UpdateDriving holds the
 * avatar on the seat, and the MotorSound routine shapes volume and pitch until driving or its
 * audio source is gone.
 */
namespace Tidewick;

public sealed partial class Player
{
    const float SeatHeight = 0.1f;
    const float MotorIdleSeconds = 10;

    public Ship? driving;
    public AudioSource? motorAudio;

    Routine? motorRoutine;

    static ShipSettings CurrentBoat => Ships.instance.GetActual();

    bool OnJetSki => driving.Exists() && CurrentBoat.isJetSky;

    public void StartDrive(Ship ship)
    {
        CancelPendingAction();
        foreach (var projection in (Object3DTo2D[])[object3DTo2D, object3DTo2DFemale])
        {
            projection.Enabled = false;
            projection.Owner.LocalPosition = projection.Owner.LocalPosition.WithY(SeatHeight);
        }

        RemoveMotorSound();
        InputJoystick.instance.ActiveJoystick();
        TakeSeat(ship, ship.ship.boatZoom, ship.ship.boatSpeed);
        // Must follow TakeSeat: the routine loops only while driving is set, so without a boat it
        // would end at once.
        motorRoutine = StartRoutine(MotorSound());
        ship.UpdateBoatColliders(false);
    }

    public void EndDrive()
    {
        CancelPendingAction();
        RemoveMotorSound();
        object3DTo2D.Enabled = true;
        object3DTo2DFemale.Enabled = true;
        // Only TOUCH movement gives up the joystick ashore.
        if (Global.instance.moveType == Types.MoveType.TOUCH)
            InputJoystick.instance.DisableJoystick();
        TakeSeat(null, MainCamera.OutdoorSize, 0);
    }

    public void MuteMotorAudio()
    {
        if (motorAudio.Exists())
            motorAudio.Stop();
    }

    public void UnmuteMotorAudio()
    {
        if (motorAudio.Exists())
            motorAudio.Play();
    }

    /// <summary>The motor follows the boat's speed, and dies down when the player leaves the controls alone.</summary>
    public IEnumerator<Wait> MotorSound()
    {
        motorAudio = SoundManager.PlayAudio(CurrentBoat.soundMotor).OrNull()?.Get<AudioSource>();
        // The source's starting volume is kept as the level to return to after an idle spell has
        // turned it down.
        var fullVolume = motorAudio.Exists() ? motorAudio.Volume : 0;
        var idleSeconds = 0f;
        while (motorAudio.Exists() && driving.Exists())
        {
            var delta = Clock.UnscaledDelta;
            // Any held key or touch restarts the count; after more than 10 seconds without one,
            // the motor dies down.
            idleSeconds = Input.AnyKeyHeld || Input.TouchCount > 0 ? 0 : idleSeconds + delta;
            var running = idleSeconds <= MotorIdleSeconds;
            // Runs from 1 at rest to 2 at top speed: half of boatSpeed gives 1.5, and the clamp
            // holds anything faster at 2.
            var revs = 1 + Maths.Clamp01(driving.rbody.Velocity.Length() / CurrentBoat.boatSpeed);
            // Each frame covers part of the remaining gap, so changes are gradual; the volume
            // falls at a quarter of the rate at which it rises.
            motorAudio.Volume = running ? Maths.Lerp(motorAudio.Volume, fullVolume, delta) : Maths.Lerp(motorAudio.Volume, 0, delta / 4);
            motorAudio.Pitch = running ? Maths.Lerp(motorAudio.Pitch, revs, delta * 4) : Maths.Lerp(motorAudio.Pitch, 0, delta / 2);
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> AudioFade()
    {
        while (motorAudio.Exists() && motorAudio.Volume > 0)
        {
            // Loses 2 a second, so a volume of 1 is silent after half a second, and the source is
            // then destroyed.
            motorAudio.Volume -= 2 * Clock.Delta;
            yield return Wait.Frame;
        }

        RemoveMotorSound();
    }

    void TakeSeat(Ship? ship, float cameraSize, float joystickFactor)
    {
        MainCamera.instance.newOrthographicSize = cameraSize;
        InputJoystick.instance.boatFactor = joystickFactor;
        ShowPace(0);
        driving = ship;
        PlayIdle();
    }

    void RemoveMotorSound()
    {
        // Stopped before its source is destroyed, so that the routine does not go on adjusting it.
        StopRoutine(motorRoutine);
        if (motorAudio.Exists())
            motorAudio.Owner.Destroy();
        motorAudio = null;
    }

    void UpdateDriving(Ship boat)
    {
        // An enabled agent would compete with the seat position written below.
        agent.Enabled = false;
        renderer.SortingOrder = CurrentBoat.playerSitSortingOrder;
        Owner.Position = boat.GetSit().Position;
        // A jet ski rider is not mirrored here, since FollowJetSkiHeading turns the whole player
        // instead.
        anim.Owner.LocalScale = Facing(left: !OnJetSki && boat.rbody.Velocity.X < 0);
        target.Owner.SetActive(false);
    }

    void FollowJetSkiHeading()
    {
        if (playerAnim.IsIn(JetSkiIdleState) && Ship.instance.Exists())
        {
            var heading = Ship.instance.pivot.Angles.Y;
            // A heading of 90 gives an angle of 0 and a Z scale of 1; a heading of 270 gives 180
            // and -1.
            Owner.Angles = Owner.Angles.WithY(heading - 90);
            Owner.LocalScale = new Vector3(1, 1, heading <= 180 ? 1 : -1);
        }
        else if (Owner.Angles.Y != 0 && !OnJetSki)
        {
            // Undoes the turn once the jet ski is left. Aboard one but in another animation state,
            // the last heading stays.
            Owner.Angles = Vector3.Zero;
            Owner.LocalScale = Vector3.One;
        }
    }
}
