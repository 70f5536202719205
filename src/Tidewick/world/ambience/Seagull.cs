/*
 * Moves one gull in a straight line at a fixed pace and destroys it past either X limit of the
 * controller. It joins the controller's instantiateds list when enabled and leaves it when
 * disabled, which keeps the count for the spawn limit right.
 */
namespace Tidewick;

/// <summary>One gull; it flies straight on until it leaves its flock's bounds.</summary>
public sealed class Seagull : Component
{
    const float CellsPerSecond = 4;

    public Animator[] animator = [];
    public Vector3 direction;

    static SeagullController Flock => SeagullController.instance;

    public void Build(Vector3 dir)
    {
        direction = dir;
        foreach (var wings in animator)
            wings.Play("Gull", Dice.Value);
    }

    protected override void OnEnable() => Flock.instantiateds.Add(this);

    protected override void OnDisable()
    {
        // The controller may be gone first, and then there is no list to leave.
        if (Flock.Exists())
            Flock.instantiateds.Remove(this);
    }

    protected override void OnPhysicsStep()
    {
        Owner.Position += direction * CellsPerSecond * Clock.FixedDelta;
        if (Owner.LocalPosition.X < Flock.limitXNeg || Owner.LocalPosition.X > Flock.limitXPos)
            Owner.Destroy();
    }
}
