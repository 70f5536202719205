namespace Tidewick.Scenes;

/// <summary>The first scene: the logo rises out of the deep, and the game goes on to load.</summary>
public static class LogoScene
{
    const float Seconds = 1.6f;

    public static IEnumerable<SceneObject> Build() =>
    [
        Ui.Canvas("Logo", UiOrder.Loading, new EventUtil(),
            Ui.Solid("Deep", Palette.Navy),
            Ui.Group("Emblem", new WidgetGroup(),
                Ui.Picture("Glow", "ui/glow").Size(1900, 1100).Tint(Palette.Sea),
                Ui.Icon("Title", "title/logo").Scaled(1.2f)))
        .Animated(new Clip("Play", Seconds)
            .Alpha("Emblem", new Curve((0, 0), (0.25f, 1), (0.85f, 1), (1, 0)))
            .Move("Emblem", new Vector2(0, -40), Vector2.Zero, Ease.OutCubic)
            .AtEnd<EventUtil>(hooks => hooks.LoadLevelAsync(SceneNames.Load))),
    ];
}
