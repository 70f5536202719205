namespace Tidewick;

/// <summary>Rocks the boat's picture on the water.</summary>
public class Swing : Component
{
    const float CurveLength = 2;

    /// <summary>Read from 0 to 2, over and over.</summary>
    public Curve rotation;

    public float rotationDuration = 1;

    /// <summary>Its length is the swing in degrees.</summary>
    public Vector3 axis;

    public float speedFactor = 1;
    public float factor = 1;

    /// <summary>Extra yaw, which lifts the bow at speed.</summary>
    public float rotationOffset;

    public float t;

    protected override void OnUpdate()
    {
        t += Clock.Delta * speedFactor;
        var degrees = rotation.Evaluate(Maths.Repeat(t / rotationDuration, CurveLength)) * axis.Length() * factor;
        Owner.LocalRotation = Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.Deg2Rad);
        Owner.Angles += new Vector3(0, rotationOffset, 0);
    }
}
