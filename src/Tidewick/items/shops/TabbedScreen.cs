namespace Tidewick;

/// <summary>What the shop and the pouch share: a screen of tabs that is made from a template whenever it is opened.</summary>
public abstract class TabbedScreen : Component
{
    public SceneObject screen;
    public Animator animator;
    public ButtonManager mainButtonManager;
    public ButtonManager inventorySubButtonManager;

    protected static TScreen FindOrMake<TScreen>(string templatePath) where TScreen : TabbedScreen =>
        Instance.Get<TScreen>().OrNull()
        ?? Assets.Copy(templatePath, MainScreenManager.instance.safeAreaParent).Get<TScreen>();

    protected void Open(int tab)
    {
        screen.SetActive(true);
        animator.Play("Show");
        mainButtonManager.ActiveButton(tab);
        if (tab == 0)
            AdsManager.instance.ShowInterestial();
        MainScreenManager.instance.CloseTray();
    }
}
