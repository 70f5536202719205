namespace Tidewick;

/// <summary>Marks a water tile's object as fishable.</summary>
public sealed class FishingWater : Component
{
    public Animator? animator;

    public void disableAnimator()
    {
        if (animator.Exists())
            animator.Enabled = false;
    }
}
