namespace Tidewick.Scenes;

/// <summary>
/// Lifts a button of the lower left corner over a screen whose tray runs along the bottom, for as long as that screen is
/// shown, so that the button never lies on the tray's first card.
/// </summary>
sealed class ClearOfTray : Component
{
    /// <summary>The height of the furniture tray with its tabs, plus a little air.</summary>
    public const float TrayLift = 330;

    public List<SceneObject> Screens = [];
    public float Lift = TrayLift;

    Vector2? rest;

    protected override void OnLateUpdate()
    {
        rest ??= Owner.Rect.AnchoredPosition;
        var covered = Screens.Any(screen => screen.Exists() && screen.ActiveInHierarchy);
        Owner.Rect.AnchoredPosition = covered ? rest.Value + new Vector2(0, Lift) : rest.Value;
    }

    public static void Keep(SceneObject button, SceneObject screen)
    {
        var clear = button.TryGet<ClearOfTray>() ?? button.With(new ClearOfTray()).Get<ClearOfTray>();
        clear.Screens.Add(screen);
    }
}
