/*
 * Gives the map a black panel that two half-second clips fade in and out, each ending in a call on
 * the panel's EventUtil.
 */
namespace Tidewick.Scenes;

/// <summary>The black that covers a change of place.</summary>
static class FadeCurtain
{
    const float Seconds = 0.5f;

    public static void Add(MapScene map)
    {
        var fade = map.AddManager(new FadeController
        {
            animator = new Animator
            {
                Unscaled = true,
                Clips =
                [
                    new Clip("FadeIn", Seconds).Alpha("", 0, 1, Ease.InOutSine).AtEnd<EventUtil>(hooks => hooks.TriggerFadeAction()),
                    new Clip("FadeOut", Seconds).Alpha("", 1, 0, Ease.InOutSine).AtEnd<EventUtil>(hooks => hooks.OnFadeEnd()),
                ],
            },
        });
        // The panel starts at alpha 0, where FadeIn begins, and carries the same animator that the
        // controller holds.
        map.AddCanvas("Fade", UiOrder.Fade,
            Ui.Solid("Curtain", Color.Black.WithAlpha(0)).With(fade.animator, new EventUtil()).Ref(out fade.spr));
    }
}
