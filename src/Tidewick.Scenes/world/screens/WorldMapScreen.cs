/*
 * Builds the world map from a catalogue: a scrollable sea chart with a clickable pin for each
 * island, and the travel panel as the last child. Each pin is a WorldMapView that is loaded with
 * its island; Pin and Banner complete it with colours, an animator and references to its pictures
 * and labels. MapTravelManager holds the same pin objects, so it reaches what is built here
 * through them. The screen starts inactive and has fading clips for showing and hiding.
 */
namespace Tidewick.Scenes;

/// <summary>The world map: a chart to drag about, with an island for each destination.</summary>
static class WorldMapScreen
{
    /// <summary>Small enough for every island to be seen from home.</summary>
    const float IslandScale = 0.84f;

    sealed class Chart
    {
        public List<Island> islands = [];
        public required YamlValue ornaments;
    }

    sealed class Island
    {
        public string art = "";
        public Vector2 at;
        public required WorldMapView pin;
    }

    public static void Add(MapScene map)
    {
        var chart = Content.Load<Chart>("catalogues/world/world-map.yaml");
        // The order of the islands in the catalogue counts: it is the order of maps, and SeaChart
        // draws its routes between neighbours in it, so islands A, B and C give the routes A to B
        // and B to C.
        var travel = map.AddManager(new MapTravelManager { maps = [.. chart.islands.Select(island => island.pin)] });
        travel.contentPanel = SeaChart.Create(chart.ornaments, [.. chart.islands.Select(island => island.at)])
            .With(chart.islands.Select(Pin));
        travel.scrollRect = new ScrollView { Content = travel.contentPanel, Horizontal = true };

        var panel = TravelPanel.Create(map.AddManager(new MapTravelMsgManager()));
        map.AddCanvas("Travel", UiOrder.Screen,
            Ui.Group("WorldMap", new WidgetGroup(), new EventUtil(),
                    Ui.Area("View", travel.scrollRect, travel.contentPanel),
                    Ui.Ribbon(Ui.Term("world_map", 46, TextStyle.Outlined)).CenteredOn(Anchor.Top, 0, -76),
                    Ui.Icon("Compass", "world-map/compass", 170).At(Anchor.BottomLeft, 20, 18),
                    Ui.Picture("Hint", "ui/tag-navy", Ui.Term("world_map_hint", 28, TextStyle.Outlined).Fill(24, 4, 24, 8))
                        .Size(780, 56).At(Anchor.Bottom, 0, 20),
                    Ui.CloseButton(travel.Toogle).CenteredOn(Anchor.TopRight, -84, -80),
                    panel)
                .Animated(
                    new Clip("Show", Motion.OpenSeconds).Alpha("", 0, 1, Ease.OutCubic),
                    new Clip("Hide", Motion.CloseSeconds).Alpha("", 1, 0, Ease.InQuad)
                        .AtEnd<EventUtil>(hooks => hooks.HideMapTravelScreen()))
                .With(new PaintedAhead()).Inactive().Ref(out travel.screen).Ref(out travel.animator));
        // Comes after the chart because Pin creates the animators; gathered earlier, they would
        // not be there yet.
        travel.allChildAnimators = [.. travel.maps.Select(pin => pin.animator)];
    }

    static SceneObject Pin(Island island)
    {
        var pin = island.pin;
        (pin.onBlock, pin.outBlock) = (Palette.Gold.WithAlpha(0.6f), Color.White.WithAlpha(0.12f));
        // None has no length and puts the banner at scale 0, so it gives the hidden state without
        // a transition.
        pin.animator = new Animator
        {
            Unscaled = true,
            Clips =
            [
                new Clip("None", 0).Scale("Banner", 0, 0),
                new Clip("Show", 0.35f).Scale("Banner", 0, 1, Ease.OutBack),
                new Clip("Hide", Motion.CloseSeconds).Scale("Banner", 1, 0, Ease.InQuad),
            ],
        };
        var place = Ui.Picture(island.art, "ui/glow", pin, pin.animator,
            Ui.Icon("Island", "world-map/" + island.art).Scaled(IslandScale).Ref(out pin.grayScale),
            Banner(pin).At(0, -166),
            YouAreHere().At(-170, 130).Ref(out pin.characterPointer));
        return place.Size(520, 420).At(island.at.X, island.at.Y).Clickable(pin.SelectMap).Ref(out pin.button)
            .Set<Button>(button => button.GreysWhenLocked = false);
    }

    static SceneObject Banner(WorldMapView pin)
    {
        static SceneObject Name(Color ink) => Ui.Text("Name", 36, TextStyle.Heading).Tint(ink).Fill(48, 6, 48, 22);
        // The name exists twice, once for the unlocked group and once for the locked one, so a
        // change of name has to reach both labels in mapNames; the open one comes first.
        var (open, shut) = (Name(Palette.Ink), Name(Color.Hex("#6E7391")));
        pin.mapNames = [open.Get<Label>(), shut.Get<Label>()];
        var level = Ui.Picture("Level", "ui/tag-navy",
            Ui.Text("Text", 28, TextStyle.Outlined).Fill(8, 2, 8, 6).Ref(out pin.levelText)).Size(130, 48).At(0, -54);
        // A pin marked inDevelopment still gets its level tag, only inactive, so levelText refers
        // to a label in either case.
        return Ui.Icon("Banner", "world-map/banner").With(
            Ui.Group("Unlocked", open).Ref(out pin.unlockedView),
            Ui.Group("Locked", shut, Ui.Icon("Lock", "icons/lock", 96).At(0, 96), pin.inDevelopment ? level.Inactive() : level)
                .Ref(out pin.lockedView));
    }

    /// <summary>
    /// The two curves move x and y over the share of the clip that has passed: x stays at 0, while
    /// y peaks at 16 halfway, 0.6 seconds into the 1.2.
    /// </summary>
    static SceneObject YouAreHere() => Ui.Icon("YouAreHere", "world-map/pin")
        .With(Ui.Icon("Face", null, 92).At(0, 22).With(new TravelCharacterFaceController()))
        .Animated(new Clip("Play", 1.2f).Looping().Move("", new Curve((0, 0)), new Curve((0, 0), (0.5f, 16), (1, 0))));
}
