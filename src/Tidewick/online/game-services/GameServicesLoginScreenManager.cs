namespace Tidewick;

/// <summary>The banner that welcomes a player who has signed in. It stays until its button hides it.</summary>
public class GameServicesLoginScreenManager : Component
{
    public SceneObject screen;
    public Label text;

    /// <summary>The banner's canvas: below the screens in play, above the lines and highlights of a sequence.</summary>
    public Canvas canvas;
    public int normalOrder;
    public int sequenceOrder;

    public static GameServicesLoginScreenManager instance => Instance.Find<GameServicesLoginScreenManager>(includeInactive: true);

    public void Show(string playerName)
    {
        text.Text = $"{Localisation.Translate("onboard_player")} <color=#E3D815>{playerName}</color>";
        screen.SetActive(true);
    }

    public void Hide() => screen.SetActive(false);

    protected override void OnCreate() => Instance.Set(this);

    /// <summary>A sequence covers the window with its lines, which would take the taps meant for the button.</summary>
    protected override void OnUpdate()
    {
        if (screen.ActiveSelf)
            canvas.Order = PlayState.InCinematic ? sequenceOrder : normalOrder;
    }
}
