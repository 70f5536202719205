namespace Tidewick;

/// <summary>The exit dialog. It opens only when the game can be saved, and quits once the save is uploaded.</summary>
public class ExitMenuManager : Component
{
    public SceneObject screen;

    public static ExitMenuManager instance => Instance.Find<ExitMenuManager>(includeInactive: false);

    public void Show()
    {
        if (!SaveLoad.CanSave())
            return;
        screen.SetActive(true);
        Clock.Scale = 0;
    }

    public void Hide()
    {
        if (!screen.ActiveSelf)
            return;
        Clock.Scale = 1;
        screen.SetActive(false);
    }

    public void CloseApp()
    {
        SecurePrefs.TrySave();
        StartRoutine(QuitAfterUpload());
    }

    protected override void OnCreate() => Instance.Set(this);

    static IEnumerator<Wait> QuitAfterUpload()
    {
        yield return Wait.Frame;
        yield return Wait.While(() => GameServicesManager.instance.isProcessing);
        App.Quit();
    }
}
