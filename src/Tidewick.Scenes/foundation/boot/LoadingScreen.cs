/*
 * Builds the loading canvas and hands its moving parts (text, bar fill, animator and screen) to a
 * LoadScreenManager through its fields. Setting the animator's "End" flag starts the fade that
 * Fades describes, and the end of that clip calls HideLoadScreen through the EventUtil on the same
 * area.
 */
namespace Tidewick.Scenes;

/// <summary>The painted loading screen, with its bar and status line.</summary>
static class LoadingScreen
{
    const float FadeSeconds = 0.4f;

    public static SceneObject Build(SceneObject dependences)
    {
        var loader = new LoadScreenManager { dependences = [dependences] };
        return Ui.Canvas("LoadingScreen", UiOrder.Loading, loader,
            Ui.Area("Screen", new WidgetGroup(), new EventUtil(), loader.animator = Fades(),
                Ui.Painting("Seascape", "title/seascape"),
                Afloat().At(-410, -140),
                Ui.Icon("Title", "title/logo").At(Anchor.Top, 0, -70),
                Ui.Text("Status", 40, TextStyle.Outlined).Size(1400, 56).At(Anchor.Bottom, 0, 150).Ref(out loader.loadingText),
                Ui.Pill("Progress",
                    Ui.Picture("Track", "ui/bar-track",
                        Ui.Picture("Fill", "ui/bar-gold").Pivoted(Anchor.Left).Fill(5).Ref(out loader.loadingBarFill))
                            .Fill(14, 12, 14, 18))
                    .Size(860, 72).At(Anchor.Bottom, 0, 66))
            .Ref(out loader.screen));
    }

    /// <summary>
    /// Idle has no length and holds the alpha at 1. While "End" is true the screen fades from 1 to
    /// 0 in 0.4 seconds; clearing the flag leads back to Idle, which makes the screen opaque again
    /// for another load.
    /// </summary>
    static Animator Fades() => new()
    {
        Unscaled = true,
        Initial = "Idle",
        Clips =
        [
            new Clip("Idle", 0).Alpha("", 1, 1),
            new Clip("End", FadeSeconds).Alpha("", 1, 0, Ease.InQuad).AtEnd<EventUtil>(hooks => hooks.HideLoadScreen()),
        ],
        Transitions =
        [
            new Transition("Idle", "End", animator => animator.GetBool("End")),
            new Transition("End", "Idle", animator => !animator.GetBool("End")),
        ],
    };

    /// <summary>
    /// Both curves end on the value they start with, so the loop has no jump. The boat is 9 units
    /// up at 1.6 seconds, while its tilt peaks later, at 1.92 seconds (0.6 of 3.2), which keeps the
    /// two motions out of step.
    /// </summary>
    static SceneObject Afloat() => Ui.Icon("Angler", "title/angler-afloat").Animated(new Clip("Bob", 3.2f).Looping()
        .Move("", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.5f, 9), (1, 0)))
        .Rotate("", new Curve((0, -0.8f), (0.6f, 0.8f), (1, -0.8f))));
}
