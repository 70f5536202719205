/*
 * Drops a copy of the wake effect each time its object has moved more than distanceToEmit from the
 * last drop. With manualEmit set, wakes come only from outside calls to Emit, such as the ripples
 * of a slow boat. The copies hang under the area effect manager's parent, not under the boat.
 */
namespace Tidewick;

/// <summary>Leaves wakes on the water as it moves.</summary>
public class WaterTrial : Component
{
    /// <summary>Destroys itself when its animation ends.</summary>
    public Animator effect;

    public bool manualEmit;
    public float distanceToEmit;
    public bool randomRotation;
    public float randomRotationValue;
    public float animationSpeed;
    public Vector3 size = Vector3.One;
    public Vector3 lastPos;

    public void Emit()
    {
        if (!AreaEffectManager.instance.Exists())
            return;
        var body = Ship.instance.rbody;
        var wake = Stage.Copy(effect, AreaEffectManager.instance.parent);
        wake.Speed = animationSpeed;
        wake.Owner.Position = Owner.Position;
        // A zero velocity has no direction, so a resting boat's heading is used instead.
        wake.Owner.Forward = body.Velocity.IsNear(Vector3.Zero) ? body.Owner.Forward : body.Velocity;
        if (randomRotation)
            wake.Owner.Rotate(new Vector3(0, Dice.Range(-randomRotationValue, randomRotationValue), 0));
        wake.Owner.LocalScale = size;
    }

    protected override void OnStart() => lastPos = Owner.Position;

    protected override void OnUpdate()
    {
        // At most one wake per frame: with a distance of 0.5, a jump of 2 still leaves one.
        if (manualEmit || Vector3.Distance(Owner.Position, lastPos) <= distanceToEmit)
            return;
        lastPos = Owner.Position;
        Emit();
    }
}
