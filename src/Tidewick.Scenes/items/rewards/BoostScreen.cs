/*
 * Builds the window of four boost cards, each with a button that starts a video. The manager is
 * loaded from the catalogue first, since the buttons call its Watch methods and the refs fill its
 * pictures, bars and screen. Boost lays out one card; Countdown adds a timer bar, which only the
 * boots and experience cards get.
 */
namespace Tidewick.Scenes;

/// <summary>The four boosts that a video pays for.</summary>
public static class BoostScreen
{
    public static void AddTo(MapScene map)
    {
        var boosts = map.AddManager(Content.Load<PremiumWatchManager>("catalogues/rewards/boosts.yaml"));
        var cards = Ui.Row(14,
            Boost("Coffee", "bronze", "items/coffee", "coffee", "boost_coffee_desc", boosts.WatchCoffe, out boosts.energySpr),
            Boost("Gem", "legendary", "icons/gem", "boost_gem", "boost_gem_desc", boosts.WatchGem, out boosts.coinSpr),
            Boost("Boots", "platinum", "icons/boots", "velocity_boots",
                "velocity_boots_desc", boosts.WatchBoots, out boosts.bootsSpr)
                .With(Countdown(out boosts.bootsRect, out boosts.bootsTextTime).Ref(out boosts.cooldownBarBoots)),
            Boost("Experience", "gold", "icons/double-exp", "double_exp", "double_exp_desc", boosts.WatchEXP, out boosts.expSpr)
                .With(Countdown(out boosts.expRect, out boosts.expTextTime).Ref(out boosts.cooldownBarExp)));
        // Gathered before the cards go into the window, so the window's own close button stays out
        // of the array. Inactive children are searched too.
        boosts.watchButtons = [.. cards.GetAllInChildren<Button>(includeInactive: true)];
        map.AddCanvas("Boosts", UiOrder.Screen + 1,
            Ui.Window("BoostScreen", "boost_title", 1560, 680, boosts.Hide, cards).PopsIn().Inactive().Ref(out boosts.screen));
    }

    /// <summary>
    /// The description ends 376 below the top and the button begins at 378, so a taller text would
    /// run into it.
    /// </summary>
    static SceneObject Boost(string name, string frame, string art,
        string title, string description, Action watch, out Image picture) =>
        Ui.Picture(name, $"ui/card-{frame}",
            Ui.Icon("Picture", art, 180).CenteredOn(Anchor.Top, 0, -140).Ref(out picture),
            Ui.Term(title, 32, TextStyle.Heading).Across(Anchor.Top, 44, -272, margin: 30),
            Ui.Term(description, 24, TextStyle.Soft).Across(Anchor.Top, 62, -314, margin: 34),
            AdvertScreens.VideoButton($"Watch{name}", "advert_watch", watch).Size(270, 84).At(Anchor.Bottom, 0, 40)).Size(351, 502);

    /// <summary>
    /// The bar covers 214 to 256, over the foot of the picture and clear of the title at 272. It
    /// starts inactive, and the left pivot keeps the fill's left end fixed.
    /// </summary>
    static SceneObject Countdown(out SceneObject fill, out Label time)
    {
        var bar = Ui.Bar("Countdown", BarColor.Teal, Ui.Text("Time", 26, TextStyle.Outlined).Ref(out time));
        fill = bar.Find("Fill")!.Pivoted(Anchor.Left).Fill(5);
        return bar.Size(270, 42).At(Anchor.Top, 0, -214).Inactive();
    }
}
