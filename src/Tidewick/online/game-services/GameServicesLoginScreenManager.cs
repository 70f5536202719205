namespace Tidewick;

/// <summary>The banner that welcomes a player who has signed in. It leaves by itself once there has been time to read it.</summary>
public class GameServicesLoginScreenManager : Component
{
    const float SecondsInView = 4;

    public SceneObject screen;
    public Label text;

    float secondsLeft;

    public static GameServicesLoginScreenManager instance => Instance.Find<GameServicesLoginScreenManager>(includeInactive: true);

    public void Show(string playerName)
    {
        text.Text = $"{Localisation.Translate("onboard_player")} <color=#E3D815>{playerName}</color>";
        screen.SetActive(true);
        secondsLeft = SecondsInView;
    }

    public void Hide() => screen.SetActive(false);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (!screen.ActiveSelf || OpenScreens.Loading || OpenScreens.Consent || OpenScreens.PlayerName)
            return;

        secondsLeft -= Clock.UnscaledDelta;
        if (secondsLeft <= 0)
            Hide();
    }
}
