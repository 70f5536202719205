namespace Tidewick;

/// <summary>Shows the privacy policy.</summary>
public class PrivacyPolicyScreenManager : SaveLoad
{
    /// <summary>The mark that the policy is on offer has yet to be saved in this run.</summary>
    public bool dirt = true;

    public SceneObject screen;
    public ScrollBar scroll;

    public static PrivacyPolicyScreenManager instance => Instance.Find<PrivacyPolicyScreenManager>(includeInactive: true);

    public void Show()
    {
        scroll.Value = 1;
        screen.SetActive(true);
        if (MainScreenManager.instance.Exists())
            MainScreenManager.instance.CloseTray();
    }

    public void Hide() => screen.SetActive(false);

    /// <summary>The whole policy, as the page that the game ships, in the system's browser.</summary>
    public void OpenInBrowser()
    {
        if (!App.OpenPage($"pages/privacy-{Localization.currentLang}.html"))
            App.OpenPage("pages/privacy-en.html");
    }

    public override void save() => GuardSave(() =>
    {
        if (!dirt)
            return;
        dirt = false;
        SecurePrefs.set("show_privacy_policy", 1);
    });

    public override void load() => loaded = SecurePrefs.instance.Exists();
}
