namespace Tidewick;

/// <summary>Starts "Play" at a random point, so that identical objects do not move in step.</summary>
public class RandomAnimationPlay : Component
{
    public Animator animator;

    protected override void OnStart() => animator.Play("Play", Dice.Value);
}
