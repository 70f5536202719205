/*
 * Raises a screen that stops sound and clock before an advert, and restores both, with the
 * cameras, when it hides. Advert events usually call Hide; HideOnTimeout does so if they have not.
 */
namespace Tidewick;

/// <summary>Covers and pauses the game while an advert is prepared or played, and never for longer than a few seconds.</summary>
public sealed class LoadingAdScreenManager : Component
{
    const float TimeoutSeconds = 5;

    public SceneObject screen;

    public static LoadingAdScreenManager instance => Instance.Find<LoadingAdScreenManager>(includeInactive: true);

    public void Show()
    {
        SoundManager.instance.OrNull()?.PauseAllAudios(true);
        Clock.Scale = 0;
        screen.SetActive(true);
        StartRoutine(HideOnTimeout());
    }

    public void Hide()
    {
        screen.SetActive(false);
        AdsManager.instance.showingInteresticial = false;
        SoundManager.instance.OrNull()?.PauseAllAudios(false);
        Clock.Scale = 1;
        MainCamera.instance.OrNull()?.EnableAllCameras();
    }

    IEnumerator<Wait> HideOnTimeout()
    {
        // Adds up unscaled time because Show has set the clock's scale to 0. The loop also ends
        // when something else hides the screen first.
        for (var waited = 0f; screen.ActiveSelf; waited += Clock.UnscaledDelta)
        {
            if (waited >= TimeoutSeconds)
                Hide();
            yield return Wait.Frame;
        }
    }
}
