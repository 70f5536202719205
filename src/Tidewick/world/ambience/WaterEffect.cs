namespace Tidewick;

/// <summary>A ripple that picks its own place, pace and shape.</summary>
public sealed class WaterEffect : Component
{
    public const int Shapes = 5;

    public SpriteRenderer renderer;
    public Animator animator;

    public void Build()
    {
        animator.Speed = Dice.Range(0.5f, 2f);
        Owner.Position += new Vector3(Dice.Range(-0.5f, 0.5f), 0, Dice.Range(-0.5f, 0.5f));
        animator.Play("Water_" + Dice.Range(0, Shapes));
    }
}
