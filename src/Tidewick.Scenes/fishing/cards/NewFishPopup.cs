/*
 * Builds the popup for a newly discovered species and fills the manager's card, rays and screen
 * fields. Its Show clip fades the screen in, swells the panel and reveals the hint. When the clip
 * ends it calls CanHideDiscoveredScreen through the EventUtil on the same object.
 */
namespace Tidewick.Scenes;

/// <summary>The card of a species caught for the first time, in a blaze of its rarity's colour.</summary>
static class NewFishPopup
{
    const float UnskippableSeconds = 0.7f;

    public static SceneObject Create(FishDiscoverManager popup)
    {
        // Comes before the rays, which store their image in the card view that Trophy creates
        // here.
        var card = FishCards.Trophy(out popup.fishCardView).Scaled(1.75f);
        var rays = Ui.Icon("Rays", "ui/rays", 1150).Ref(out popup.fishCardView.rotateEffectImage)
            .Animated(new Clip("Turn", 18).Looping().Rotate("", Curve.Linear((0, 0), (1, -360))));
        // The hint stays invisible for the first 0.8 of the clip, 0.56 of its 0.7 seconds, and is
        // fully shown just as the closing event fires.
        return Ui.Group("NewFishScreen", new WidgetGroup(), new EventUtil(),
                Ui.Backdrop().Tint(Palette.DeepShade),
                Ui.Group("Panel", Celebrations.Halo(1600), rays, SpellEffects.Glitter(burst: 36, speed: 760), card,
                    Ui.Ribbon(Ui.Term("new_fish", 50, TextStyle.Outlined), 560))
                    .Size(600, 790).At(0, 10),
                Ui.Term("reward_continue", 34, TextStyle.Outlined).Named("Hint").Size(800, 50).At(0, -400))
            .Animated(new Clip("Show", UnskippableSeconds)
                .Alpha("", Curve.Linear((0, 0), (0.25f, 1), (1, 1)))
                .Scale("Panel", 0.2f, 1, Ease.OutBack)
                .Alpha("Hint", Curve.Linear((0, 0), (0.8f, 0), (1, 1)))
                .AtEnd<EventUtil>(events => events.CanHideDiscoveredScreen()))
            .Inactive().Ref(out popup.screen);
    }
}
