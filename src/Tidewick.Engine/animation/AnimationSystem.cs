namespace Tidewick.Engine;

/// <summary>Steps every enabled animator and running tween once a frame, also those that start during the step.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    readonly List<Animator> animators = [];
    readonly HashSet<Animator> known = [];

    public List<Tween> Tweens { get; } = [];

    public void Add(Animator animator)
    {
        if (known.Add(animator))
            animators.Add(animator);
    }

    public void Animate()
    {
        for (int i = 0; i < animators.Count; i++)
        {
            if (IsRunning(animators[i]))
                Log.Guard(static animator => animator.Step(), animators[i]);
        }
        animators.RemoveAll(animator => !IsRunning(animator) && known.Remove(animator));

        for (int i = 0; i < Tweens.Count; i++)
            Log.Guard(static tween => tween.Step(), Tweens[i]);
        Tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    static bool IsRunning(Animator animator) => animator.Exists() && animator.IsActiveAndEnabled;
}
