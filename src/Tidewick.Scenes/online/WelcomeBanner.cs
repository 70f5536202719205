namespace Tidewick.Scenes;

/// <summary>
/// The greeting after a sign-in. Taps pass through all of it but its button, so it never gets in the way of play. It
/// can come in the middle of a sequence, whose lines and highlights its button then stands above, and keeps working.
/// </summary>
static class WelcomeBanner
{
    public static SceneObject Build()
    {
        var banner = new GameServicesLoginScreenManager { normalOrder = UiOrder.Hud, sequenceOrder = UiOrder.Greeting };
        return Ui.Canvas("Welcome", UiOrder.Hud, banner, new StaysClickable(),
            Ui.Group("WelcomeBanner", new WidgetGroup(),
                Ui.Picture("Panel", "ui/button-navy",
                    Ui.Icon("Cloud", "hud/cloud", 64).At(Anchor.Left, 20, 4),
                    Ui.Text("Greeting", 30, TextStyle.Outlined).Fill(96, 10, 84, 20).Ref(out banner.text),
                    Ui.IconButton("CloseWelcome", "ui/close", 56, banner.Hide).At(Anchor.Right, -18, 4))
                .Size(620, 88).At(Anchor.Top, 0, -150))
            .PopsIn().Inactive().Ref(out banner.screen))
            .Set<Canvas>(canvas => banner.canvas = canvas);
    }
}
