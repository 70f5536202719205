namespace Tidewick.Scenes;

/// <summary>The HUD's countdown of a running bait.</summary>
static class BaitTimer
{
    public static SceneObject Create() =>
        Ui.Pill("BaitTimer", new BaitController(),
                Ui.Icon("Bait", null, 64).At(Anchor.Left, -6, 4),
                Ui.Text("BaitCooldown", 28, TextStyle.Heading).Fill(58, 4, 14, 10))
            .Size(164, 58);
}
