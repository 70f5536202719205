/*
 * Drives the boat in physics steps. Move eases toSpeed towards the requested vector, and Sail
 * turns it into forward velocity, bow lift, a gradual turn and spray. RunSpray scales the values
 * that RecordSpray keeps, so RecordSpray has to run first, as it does when the boat is built.
 */
namespace Tidewick;

public partial class Ship
{
    const float BowLiftDegrees = 5;
    const float FullLiftSquaredSpeed = 25;
    const float SprayDivisor = 12;
    const int RippleFrames = 50;
    const float RippleChance = 0.5f;
    const float RippleBelowSquaredSpeed = 4;

    public Particles[] particles = [];
    public Swing swing;
    public WaterTrial manualEmitTrial;

    /// <summary>The boat turns towards it and sails at the square of its length.</summary>
    public Vector3 toSpeed;

    public float[] startParticlesEmission = [];
    public float[] startParticlesSpeed = [];

    float SquaredSpeed => rbody.Velocity.LengthSquared();

    bool IsUnderWay => IsDriven && ship.Exists();

    public void Move(Vector3 speed) => toSpeed = Maths.Lerp(toSpeed, speed, Clock.UnscaledDelta * ship.acceleration);

    protected override void OnPhysicsStep()
    {
        if (IsUnderWay)
            Sail();
        else
            rbody.Velocity = Vector3.Zero;
        if (Clock.FrameCount % RippleFrames == 0 && Dice.Value <= RippleChance && SquaredSpeed < RippleBelowSquaredSpeed)
            manualEmitTrial.Emit();
    }

    void Sail()
    {
        // Thrust follows the bow, not toSpeed itself, so the boat curves into a new heading. A
        // toSpeed of length 3 gives speed 9.
        rbody.Velocity = Owner.Forward * toSpeed.LengthSquared();
        // Lift grows with the square of speed: at speed 2.5 it is 6.25 / 25 of 5 degrees, or 1.25,
        // and from speed 5 it stays at 5.
        swing.rotationOffset = Math.Min(SquaredSpeed / FullLiftSquaredSpeed, 1) * (HeadsRight ? -BowLiftDegrees : BowLiftDegrees);
        if (!rbody.Velocity.IsNear(Vector3.Zero))
        {
            var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toSpeed.X, toSpeed.Z));
            // The share of the remaining turn made in this step: 0.02 s at speed 5 with weight 2.5
            // gives 0.04.
            var share = Clock.UnscaledDelta * rbody.Velocity.Length() / Ships.instance.GetActual().boatWeight;
            Owner.Rotation = Quaternion.Normalize(Quaternion.Slerp(Owner.Rotation, wanted, Maths.Clamp01(share)));
        }
        RunSpray();
    }

    /// <summary>Only the first build sees the authored values: it scales them down to the boat's speed.</summary>
    void RecordSpray()
    {
        // On a rebuild the emitters already hold scaled values; recording those would compound the
        // scaling.
        if (startParticlesEmission.Length == particles.Length)
            return;
        startParticlesEmission = Array.ConvertAll(particles, spray => spray.Rate);
        startParticlesSpeed = Array.ConvertAll(particles, spray => spray.StartSpeed);
    }

    void RunSpray()
    {
        var strength = SquaredSpeed / (ship.boatSpeed * SprayDivisor);
        for (var index = 0; index < particles.Length; index++)
        {
            var spray = particles[index];
            if (!spray.IsPlaying)
                spray.Play();
            spray.Rate = startParticlesEmission[index] * strength;
            spray.StartSpeed = startParticlesSpeed[index] * strength;
        }
    }
}
