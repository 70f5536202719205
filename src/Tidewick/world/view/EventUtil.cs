namespace Tidewick;

/// <summary>The hooks through which animation events call into the game. These act on the animated object itself.</summary>
public sealed partial class EventUtil : Component
{
    public Animator? animator;
    public SceneObject? target;

    SceneObject Subject => target.Exists() ? target : Owner;

    Animator SubjectAnimator => animator.Exists() ? animator : Owner.Get<Animator>();

    public void DisableCanvas() => Owner.Get<Canvas>().Enabled = false;

    /// <summary>
    /// Only enables the canvas, whatever the name suggests; DisableCanvas is its counterpart.
    /// </summary>
    public void EnableDisable() => Owner.Get<Canvas>().Enabled = true;

    public void DestroyObject() => Subject.Destroy();

    public void Disable() => Subject.SetActive(false);

    public void Enable() => Subject.SetActive(true);

    public void ParentingToNull() => Subject.SetParent(null);

    public void DestroyComponent(string componentName)
    {
        // The event passes a plain string, and a name other than "Animator" is ignored.
        if (componentName == nameof(Animator))
            Owner.Get<Animator>().Destroy();
    }

    public void DisableComponent(string componentName)
    {
        if (componentName == nameof(Animator))
            Owner.Get<Animator>().Enabled = false;
    }

    public void DisableAnimatorBool(string boolName) => SetAnimatorBool(boolName, false);

    public void EnableAnimatorBool(string boolName) => SetAnimatorBool(boolName, true);

    public void PlayAnimation(string animationName) => SubjectAnimator.Play(animationName, 0);

    public void PlayRandomAnimation() => PlayAnimation(Dice.Pick(SubjectAnimator.Clips).Name);

    public void PlaySound(string soundName) => SoundManager.PlayOnce(soundName, Owner, false);

    public void PlayFootStep() => PlaySound(Dice.Value < 0.5f ? "footstep_grass_run_01" : "footstep_grass_run_02");

    void SetAnimatorBool(string name, bool value)
    {
        // There is no fallback to the owner's Animator here, unlike PlayAnimation: with the field
        // unset nothing happens.
        if (animator.Exists())
            animator.SetBool(name, value);
    }
}
