/*
 * Runs the animators first, then drops those that no longer run, and steps the tweens last. Both
 * stepping loops go by index and read the count anew each round, because a step may append to the
 * list it is called from.
 */
namespace Tidewick.Engine;

/// <summary>Steps every enabled animator and running tween once a frame, also those that start during the step.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    readonly List<Animator> animators = [];

    public List<Tween> Tweens { get; } = [];

    public void Add(Animator animator)
    {
        if (!animator.IsListed)
            animators.Add(animator);
        animator.IsListed = true;
    }

    public void Animate()
    {
        float delta = Clock.Delta;
        for (int i = 0; i < animators.Count; i++)
        {
            if (IsRunning(animators[i]))
                Log.Guard(static step => step.Animator.Step(step.Delta), (Animator: animators[i], Delta: delta));
        }
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            // Clearing the flag along with the entry lets Add list the animator again when it is
            // next enabled; the kept ones move forward in their order.
            animator.IsListed = IsRunning(animator);
            if (animator.IsListed)
                animators[kept++] = animator;
        }
        animators.RemoveRange(kept, animators.Count - kept);

        for (int i = 0; i < Tweens.Count; i++)
            Log.Guard(static tween => tween.Step(), Tweens[i]);
        Tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    static bool IsRunning(Animator animator) => animator.Exists() && animator.IsActiveAndEnabled;
}
