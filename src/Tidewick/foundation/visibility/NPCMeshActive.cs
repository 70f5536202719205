/*
 * Switches a skeleton and an animator on and off together from the visibility hooks, and works
 * with either one missing.
 */
namespace Tidewick;

/// <summary>Animates a character only while it is on screen.</summary>
public class NPCMeshActive : Component
{
    public Skeleton? skeleton;
    public Animator? animator;

    protected override void OnCreate()
    {
        skeleton = skeleton.OrNull() ?? Owner.TryGet<Skeleton>();
        animator = animator.OrNull() ?? Owner.TryGet<Animator>();
        // Starts switched off, so nothing animates until OnBecameVisible arrives.
        Animate(false);
    }

    protected override void OnBecameVisible() => Animate(true);

    protected override void OnBecameInvisible() => Animate(false);

    void Animate(bool on)
    {
        if (skeleton.Exists())
            skeleton.Enabled = on;
        if (animator.Exists())
            animator.Enabled = on;
    }
}
