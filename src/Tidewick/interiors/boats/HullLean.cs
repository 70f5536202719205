namespace Tidewick;

/// <summary>Boats are drawn from the side, so the picture only leans towards a heading up or down the screen.</summary>
public class HullLean : Component
{
    public Ship boat;

    /// <summary>The share of the heading's angle that the picture follows.</summary>
    public float share = 0.2f;

    protected override void OnPhysicsStep() => OnUpdate();

    protected override void OnUpdate()
    {
        var sideways = boat.dir == Ship.FacingRight ? 90 : 270;
        Owner.Angles = new Vector3(0, sideways + Maths.DeltaAngle(sideways, boat.Owner.Angles.Y) * share, 0);
    }
}
