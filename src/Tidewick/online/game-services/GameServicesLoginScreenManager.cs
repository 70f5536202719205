namespace Tidewick;

/// <summary>The banner that welcomes a player who has signed in. It stays until its button hides it.</summary>
public class GameServicesLoginScreenManager : Component
{
    public SceneObject screen;
    public Label text;

    public static GameServicesLoginScreenManager instance => Instance.Find<GameServicesLoginScreenManager>(includeInactive: true);

    public void Show(string playerName)
    {
        text.Text = $"{Localisation.Translate("onboard_player")} <color=#E3D815>{playerName}</color>";
        screen.SetActive(true);
    }

    public void Hide() => screen.SetActive(false);

    protected override void OnCreate() => Instance.Set(this);
}
