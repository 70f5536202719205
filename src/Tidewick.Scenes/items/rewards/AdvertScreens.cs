/*
 * Builds the parts of the game that deal with video adverts: the advert manager with its loading
 * overlay and tip card, the popup that trades a video for energy, and the video button that other
 * reward screens reuse. Network returns a separate object with its own canvas, while
 * AddEnergyOffer adds its manager and canvas to a given map. Both create their scripts first, so
 * that refs can fill them during the build.
 */
using Tidewick.Services;

namespace Tidewick.Scenes;

/// <summary>The advert network with its overlay and tip card, and the offer of energy for a video.</summary>
public static class AdvertScreens
{
    /// <summary>
    /// Network loads this from the catalogue, then hands the key to the manager and the tips to the
    /// tip card.
    /// </summary>
    sealed class Settings
    {
        public string applicationKey = "";
        public string[] tips = [];
    }

    public static SceneObject Network()
    {
        var settings = Content.Load<Settings>("catalogues/rewards/adverts.yaml");
        var overlay = new LoadingAdScreenManager();
        var tip = new FishingTipCard { tips = settings.tips };
        // The overlay and tip scripts sit on objects that stay active, above the parts they show.
        // Hiding a part therefore does not disable the script that has to bring it back.
        return new SceneObject("AdsManager", new AdsManager { applicationKey = settings.applicationKey }, overlay,
            Ui.Canvas("Adverts", UiOrder.Advert,
                Ui.Group("AdvertOverlay", Ui.Backdrop().Tint(Palette.DeepShade),
                        Ui.Column(20, Ui.Spinner(), Ui.Term("advert_loading", 48, TextStyle.Outlined).Snug()))
                    .With(new PaintedAhead()).Inactive().Ref(out overlay.screen),
                Ui.Group("Tips", tip, TipCard(tip).Inactive().Ref(out tip.card))));
    }

    public static void AddEnergyOffer(MapScene map)
    {
        // The close button calls Dispose, but Hide is only called at the end of the clip of that
        // name, so the closing motion can play out first.
        var offer = map.AddManager(new AddEnergyScreenManager());
        map.AddCanvas("EnergyOffer", UiOrder.Popup,
            Ui.Modal("EnergyOffer",
                Ui.Ribbon(Ui.Term("energy_title", 46, TextStyle.Outlined)),
                Ui.Row(24, Ui.Icon("Coffee", "items/coffee", 200),
                    Ui.Icon("Gives", "ui/next", 70), Ui.Icon("Energy", "icons/energy", 180)),
                Ui.Term("energy_offer", 36).Wrapped(720),
                VideoButton("WatchForEnergy", "advert_watch", offer.Watch).Size(360, 104).With(new VideoButtonController()),
                Ui.CloseButton(offer.Dispose))
            .Animated(Motion.Open(), Motion.Close("Dispose").AtEnd<Animator>(_ => AddEnergyScreenManager.instance.Hide()))
            .Inactive().Ref(out offer.screen).Ref(out offer.animator));
    }

    /// <summary>A button whose icon says that a video comes first.</summary>
    public static SceneObject VideoButton(string name, string term, Action watch, ButtonStyle style = ButtonStyle.Primary) =>
        Ui.BlankButton(name, style, watch).With(
            Ui.Row(10, Ui.Icon("Video", "icons/video", 50), Ui.Term(term, 34, TextStyle.Outlined)
                .Outline(Ui.OutlineOf(style)).Snug()).At(0, 5));

    static SceneObject TipCard(FishingTipCard tip)
    {
        // Built ahead of the panel so that the image of its "Fill" child can be handed to the tip
        // script.
        var bar = Ui.Bar("Progress", BarColor.Teal).Size(700, 36).At(Anchor.Bottom, 0, 72);
        tip.progress = bar.Find("Fill")!.Get<Image>();
        // One axis is held at 0 while the other dips to -14 halfway, 0.75 seconds in, and returns,
        // so the loop closes without a jump.
        var bobbing = new Clip("Bob", 1.5f).Looping().Move("", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.5f, -14), (1, 0)));
        return Ui.Area("FishingTip", new WidgetGroup(), Ui.SeaBackdrop(),
            Ui.Panel("Panel",
                Ui.Ribbon(Ui.Term("advert_title", 46, TextStyle.Outlined)),
                Ui.Icon("Scene", "shop/tip-scene").At(Anchor.Top, 0, -84)
                    .With(new PictureOfTheHour { Day = Art.Get("shop/tip-scene"), Night = Art.Get("shop/tip-scene-night") })
                    .With(Ui.Icon("Bobber", "items/bobber", 170).At(0, -36).Animated(bobbing)),
                Ui.Text("Tip", 42).Size(880, 150).At(Anchor.Top, 0, -430).Ref(out tip.text),
                bar).Size(1060, 720)).PopsIn();
    }
}
