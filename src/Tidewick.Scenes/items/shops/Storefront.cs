namespace Tidewick.Scenes;

/// <summary>The layout that the shop and the pouch share: tabs over a panel, a stall on the left and lists beside it.</summary>
static class Storefront
{
    public const float StallWidth = 300, ListLeft = 312;

    const float PanelWidth = 1800, PanelHeight = 880;

    static readonly Vector2 CardSpacing = new(16, 8), ListRoom = new(1370, 768);

    /// <summary>One tab and what it shows. The tutorial knows a main tab by its name.</summary>
    public sealed record Tab(string Name, string Term, string Icon, SceneObject Page, bool ShowsAdvert = false);

    public static SceneObject Screen(TabbedScreen manager, SceneObject header,
        SceneObject stall, SceneObject close, Clip hide, params Tab[] tabs)
    {
        var width = Math.Min(290, 1640f / tabs.Length);
        var buttons = Ui.Row(4, Switch(out manager.mainButtonManager,
            tabs, tab => Ui.Tab(tab.Name, tab.Term, tab.Icon, width - 4).Target()));

        // The dock opens the first tab, whose page and open look are painted ahead with the screen.
        tabs[0].Page.With(new ShownOnOpening());
        manager.mainButtonManager.buttons[0].activeButton.With(new ShownOnOpening());
        var panel = Ui.Panel("Panel",
            Ui.Group("Body", stall, Ui.Group("Pages", tabs.Select(tab => tab.Page))).Fill(44, 50, 36, 62),
            buttons.CenteredOn(Anchor.TopLeft, 56, 26).Pivoted(Anchor.Left),
            close.Target()).Size(PanelWidth, PanelHeight).At(0, -82);
        var screen = Ui.Group("Screen", new WidgetGroup(), new EventUtil(), Ui.SeaBackdrop(), header, panel)
            .Animated(Motion.Open(), hide);
        return Ui.Group(manager.GetType().Name, manager, new Canvas { Order = UiOrder.Screen },
            screen.With(Motion.PaintedAhead()).Inactive().Ref(out manager.screen).Ref(out manager.animator));
    }

    /// <summary>The HUD's wallet stays in view on the right.</summary>
    public static SceneObject Header(string icon, string titleTerm) =>
        Ui.Row(14, Ui.Icon("Icon", icon, 84), Ui.Term(titleTerm, 56, TextStyle.Outlined).Snug())
            .CenteredOn(Anchor.Center, -380, 478).Pivoted(Anchor.Left);

    /// <summary>A market stall with somebody behind its counter and a sign on the front.</summary>
    public static SceneObject Stall(SceneObject keeper, SceneObject sign) =>
        Ui.Picture("Stall", "shop/stall",
            Ui.Group("Window", new Clipper(), keeper).Fill(4, 4, 4, 160),
            Ui.Icon("Counter", "shop/counter").At(Anchor.Bottom),
            sign.Size(232, 56).CenteredOn(Anchor.Bottom, 0, 72)).Size(StallWidth, 764).At(Anchor.Left);

    public static SceneObject Speech(string term) =>
        Ui.Icon("Speech", "shop/speech").At(Anchor.TopLeft, 18, -98).With(Ui.Term(term, 27).Fill(16, 12, 16, 42));

    /// <summary>Pages chosen by signs that hang on the stall. The first is shown to begin with.</summary>
    public static SceneObject SubTabs(out ButtonManager group, params Tab[] tabs)
    {
        var signs = Ui.Column(2, Switch(out group, tabs, Sign)).CenteredOn(Anchor.TopLeft, StallWidth / 2, -92).Pivoted(Anchor.Top);
        group.buttons[0].SetSelected(true);
        return Ui.Group("SubTabs", signs).With(tabs.Select(tab => tab.Page));
    }

    /// <summary>A scrolling list beside the stall, refilled whenever it is shown.</summary>
    public static SceneObject List(ItemGenerator generator, SceneObject card, SceneObject emptyHint)
    {
        var list = Ui.CardList($"{generator.areaType}", card.Rect.SizeDelta, 0, out var content).Fill(ListLeft, -6, 0, -6);
        content.Aligned(TextAlign.TopLeft).Set<GridLayout>(grid => (grid.Spacing, grid.Padding) = (CardSpacing, new Vector2(4, 6)));
        VacantPlaces.AddUnder(content, ListRoom);
        (generator.content, generator.baseObject, generator.updateOnEnable) = (content, card, true);
        var empty = new EmptyListHint { content = content, hint = emptyHint };
        return list.With(generator, empty, empty.hint);
    }

    /// <summary>For a list whose entries never change: its cards are made when it is first shown, and then kept.</summary>
    public static SceneObject FilledOnce(this SceneObject list)
    {
        var generator = list.Get<ItemGenerator>();
        generator.updateOnEnable = false;
        return list.With(new LoadGeneratorManager { itemGenerators = [generator] });
    }

    static IEnumerable<Entity> Switch(out ButtonManager group, Tab[] tabs, Func<Tab, SceneObject> makeButton)
    {
        var strip = group = new ButtonManager();
        var buttons = tabs.Select((tab, index) =>
        {
            var button = makeButton(tab).OnClick(strip.ActiveButton, index);
            return button.With(new ButtonController
            {
                activeButton = button.Find("Open")!,
                deactiveButton = button.Find("Closed")!,
                screenReference = tab.Page.Inactive(),
                showInterestial = tab.ShowsAdvert,
            });
        }).ToList();
        strip.buttons = [.. buttons.Select(button => button.Get<ButtonController>())];
        return [strip, .. buttons];
    }

    static SceneObject Sign(Tab tab) =>
        Ui.Area(tab.Name,
            Ui.Picture("Closed", "ui/pill", Ui.Term(tab.Term, 27).Fill(68, 6, 16, 14)),
            Ui.Picture("Open", "ui/button-teal", Ui.Term(tab.Term, 27, TextStyle.Outlined)
                .Outline(Palette.DeepTeal).Fill(68, 6, 16, 16)).Inactive(),
            Ui.Icon("Icon", tab.Icon, 46).At(Anchor.Left, 18, 4)).Size(268, 68).Clickable();

    static SceneObject Target(this SceneObject widget) => widget.With(new CinematicIdentifier { identifier = widget.Name });
}
