namespace Tidewick;

/// <summary>The button that folds and unfolds an editor's tray.</summary>
public class ShowHideFurnitureButton : Component
{
    public Sprite? showSprite;
    public Sprite? hideSprite;
    public Animator animator;
    public bool isShow;

    public Image icon => Owner.Get<Image>();

    public void ForceShow() => Fold(shown: true);

    public void ForceHide() => Fold(shown: false);

    public void showHide() => Fold(!isShow);

    // The tray's animator starts over whenever the editor opens, and the button has to agree with it.
    protected override void OnEnable() => ForceShow();

    void Fold(bool shown)
    {
        isShow = shown;
        icon.Sprite = shown ? hideSprite : showSprite;
        animator.Play(shown ? "show" : "hide");
    }
}
