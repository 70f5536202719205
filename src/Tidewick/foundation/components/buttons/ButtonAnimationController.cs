namespace Tidewick;

/// <summary>Plays an animation when its button becomes usable, stops being usable or is clicked.</summary>
public class ButtonAnimationController : Component
{
    public Button button;
    public Animator animator;
    public string onInteractableActive = "";
    public string onInteractableDesactive = "";
    public string onClick = "";

    bool wasInteractable;

    public void Click()
    {
        if (onClick != "" && animator.Enabled)
            animator.Play(onClick);
    }

    /// <summary>The state that the next change will play.</summary>
    public string GetAnimation() => wasInteractable ? onInteractableDesactive : onInteractableActive;

    protected override void OnEnable()
    {
        if (!button.Exists())
            button = Owner.Get<Button>();
        if (!animator.Exists())
            animator = Owner.Get<Animator>();
        wasInteractable = button.Interactable;
    }

    protected override void OnUpdate()
    {
        if (button.Interactable == wasInteractable || (onInteractableActive == "" && onInteractableDesactive == ""))
            return;
        animator.Play(GetAnimation(), 0);
        wasInteractable = button.Interactable;
    }
}
