/*
 * Gives a crown its own phase, size, tilt and, if wanted, season colour at the start. SetSpeed
 * then speeds up the animator, and the CalmDown routine brings it back to 1.
 */
namespace Tidewick;

/// <summary>A swaying crown. No two are alike, and a hit of the axe shakes it.</summary>
public sealed class RandomLeaves : Component
{
    const float CalmingRate = 80;

    public SpriteRenderer[] sprites = [];
    public Animator animator;
    public bool affectedBySeason;

    public void SetSpeed(float v)
    {
        animator.Speed = v;
        StartRoutine(CalmDown());
    }

    protected override void OnStart()
    {
        animator.Play("Move", Dice.Value);
        foreach (var leaf in sprites)
        {
            if (affectedBySeason && Global.instance.Exists())
                leaf.Color = Global.instance.getSeasonColor(Global.instance.season);
            leaf.Owner.LocalScale *= Dice.Range(1f, 1.4f);
            leaf.Owner.LocalAngles = leaf.Owner.LocalAngles.WithZ(Dice.Range(-20f, 20f));
        }
    }

    IEnumerator<Wait> CalmDown()
    {
        while (animator.Speed > 1)
        {
            // Unscaled time keeps this going while the game clock is slowed: from 40, at 80 a
            // second, the speed is back to 1 in about half a second.
            animator.Speed = Math.Max(1, animator.Speed - CalmingRate * Clock.UnscaledDelta);
            yield return Wait.Frame;
        }

        animator.Speed = 1;
    }
}
