/*
 * Builds the top of the HUD: the experience and energy bars with the portrait and level badge, and
 * the wallet with its two counters. Gauge, Counter and Plus are the shared pieces, and the results
 * are stored in fields of the MainScreenManager. The experience bar is shared further, since the
 * level badge works with the same BarController.
 */
namespace Tidewick.Scenes;

static partial class Hud
{
    /// <summary>
    /// The order of the arguments matters. C# evaluates them from left to right, so the Ref on the
    /// experience gauge has set hud.expBar by the time LevelBadge reads it; with the badge moved to
    /// the front, it would get a field not yet set.
    /// </summary>
    static SceneObject Status(MainScreenManager hud) => Ui.Group("Status",
        Ui.Pill("Experience",
            Gauge("ExpBar", "ui/bar-blue", 250).At(Anchor.Right, -24, 3).Ref(out hud.expBar),
            Ui.Icon("ExpIcon", "hud/experience", 52).CenteredOn(Anchor.Left, 84, 4))
            .Size(364, 68).At(Anchor.TopLeft, 104, -30),
        Ui.Pill("EnergyBar",
            Gauge("Energy", "ui/bar-gold", 202).At(Anchor.Right, -72, 3).Ref(out hud.energyBar),
            Ui.Icon("EnergyIcon", "icons/energy", 56).CenteredOn(Anchor.Left, 84, 3),
            Plus("EnergyPlus", hud.PlusEnergy))
            .Size(364, 68).At(Anchor.TopLeft, 104, -98).Identified("EnergyBar"),
        Portrait(hud).CenteredOn(Anchor.TopLeft, 94, -98),
        LevelBadge(hud.expBar).CenteredOn(Anchor.TopLeft, 46, -150));

    /// <summary>Lifted over the shop and the pouch, where what it shows matters most.</summary>
    static SceneObject Wallet(MainScreenManager hud) => Ui.Group("Wallet", new Canvas { Order = UiOrder.Screen + 5 },
        Counter("Money", "icons/coin", 270, hud.PlusMoney, "MoneyPlus").At(Anchor.TopRight, -262, -28).Ref(out hud.moneyText),
        Counter("Gem", "icons/gem", 200, hud.PlusCoin, "GemPlus").At(Anchor.TopRight, -24, -28).Ref(out hud.coinText));

    /// <summary>
    /// The icon's name is built from the counter's, and GainEffects looks up the resulting
    /// "MoneyIcon" and "GemIcon", so a rename has to be made there too. The text's side margins
    /// clear its neighbours: the icon reaches 51 from the left (12 + 39) against a margin of 52,
    /// and the plus button 62 from the right (33 + 29) against 66.
    /// </summary>
    static SceneObject Counter(string name, string icon, float width, Action add, string buttonName) => Ui.Pill(name + "Counter",
        Ui.Text("Amount", 34, text: "0").Aligned(TextAlign.Right).Fill(52, 8, 66, 14).Set<Label>(label => label.Wrap = false),
        Ui.Icon(name + "Icon", icon, 78).CenteredOn(Anchor.Left, 12, 2),
        Plus(buttonName, add)).Size(width, 68);

    static SceneObject Plus(string name, Action add) => Ui.IconButton(name, "ui/plus", 58, add).CenteredOn(Anchor.Right, -33, 1);

    /// <summary>
    /// The fill is pivoted on its left edge, so a change of its width or scale keeps that end in
    /// place. The bar's controller holds both the fill and the text on top of it.
    /// </summary>
    static SceneObject Gauge(string name, string fill, float width)
    {
        var bar = new BarController();
        return Ui.Group(name, bar,
            Ui.Picture("Track", "ui/bar-track").Fill(-5),
            Ui.Picture("Fill", fill).Pivoted(Anchor.Left).Ref(out bar.barTransform),
            Ui.Text("Value", 24, TextStyle.Outlined).Fill(4, -4, 4, -2).Ref(out bar.text))
            .Size(width, 26);
    }

    /// <summary>
    /// Both figures are built at once, with the female one inactive, and PlayerLevelHUD holds the
    /// two. Each is 152 tall in a window of 116, so the Clipper cuts it down to a bust inside the
    /// ring.
    /// </summary>
    static SceneObject Portrait(MainScreenManager hud)
    {
        var portrait = new PlayerLevelHUD();
        return Ui.Group("Avatar", portrait,
            Ui.Icon("Sky", "hud/portrait-sky").At(0, 4),
            Ui.Group("Window", new Clipper(),
                Figure("Male", AvatarRig.MaleSkin).Ref(out portrait.maleHUD),
                Figure("Female", AvatarRig.FemaleSkin).Inactive().Ref(out portrait.femaleHUD)).Size(120, 116).At(0, 4),
            Ui.Icon("Ring", "hud/portrait-ring"))
            .Size(148).Clickable(hud.ShowAvatar);
    }

    static SceneObject Figure(string name, string skin) =>
        Ui.Group(name, new Skeleton { Rig = AvatarRig.Rig, Skin = skin, Clip = "idle" }, new SkeletonImage()).Size(122, 152)
            .At(0, -22);

    /// <summary>
    /// The animator is assigned to the badge and added to the icon in one expression, so the badge
    /// plays "Play" on the icon itself.
    /// </summary>
    static SceneObject LevelBadge(BarController experience)
    {
        var badge = new LevelUpBar { bar = experience };
        return Ui.Icon("Level", "icons/star", 74).With(badge,
            badge.animator = new Animator { Unscaled = true, Clips = [Springs.Bump("Play")] },
            Ui.Text("Number", 28, TextStyle.Outlined).Outline(Ui.OutlineOf(ButtonStyle.Gold)).Fill(12, 18, 12, 10)
                .Ref(out badge.levelText));
    }
}
