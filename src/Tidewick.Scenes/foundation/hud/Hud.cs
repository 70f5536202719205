namespace Tidewick.Scenes;

/// <summary>The HUD: who the player is and what they have along the top, and where they can go along the bottom.</summary>
static partial class Hud
{
    const string MapButtonFlag = "Mostrar Botao do Mapa";

    public static MainScreenManager Build(MapScene map)
    {
        var hud = new MainScreenManager { tray = new TrayController() };
        var visit = new OnMultiplayerView();
        var layout = new GlobalLayout();
        var drag = new MainScreen();
        var root = map.AddCanvas("Hud", UiOrder.Hud, hud, hud.tray, visit, layout, drag,
            Ui.Group("Screen - 3",
                Ui.Group("BaseOfAll", new SafeArea(),
                    Ui.Group("Screen", Minimap().Ref(out hud.minimapScreen), Dock(hud, visit)).Ref(out hud.screen),
                    Ui.Group("ImportantScreen", Status(hud), Wallet(hud)).Ref(out hud.importantScreen),
                    SideButtons(hud, visit),
                    Ui.Row(12).Named("LateralUpperArea").At(Anchor.TopLeft, 150, -196),
                    Ui.Group("Screens").Ref(out hud.safeAreaParent).Ref(out layout.safeArea))),
            Ui.Group("UnsafeArea").Ref(out layout.unsafeArea),
            Ui.Group("DragLayer", new Canvas { Order = UiOrder.Effects }).Pivoted(Anchor.BottomLeft).Ref(out drag.dragDropView),
            SkipButton(hud));
        hud.expBarAvatar = hud.expBar;
        hud.disableButtonsWhenFishing =
            [.. root.GetAllInChildren<Button>(includeInactive: true).Where(button => button.Owner != hud.skipButton)];
        root.With(new OnQuestState
        {
            stateObj = map.Find("MapSlot"),
            stateConditions = { state = Types.ActiveState.BOTH, conditions = [new WorldBool { tag = MapButtonFlag, state = true }] },
        });
        return hud;
    }

    /// <summary>The buttons that need both layers to be shown.</summary>
    static SceneObject SideButtons(MainScreenManager hud, OnMultiplayerView visit)
    {
        var daily = Ui.RoundButton(MainScreenManager.DailyRewardButtonName, "hud/gift", hud.ShowDailyReward, "hud_daily", 100);
        var social = Ui.RoundButton("Social", "hud/friends", hud.ShowSocial, "hud_friends", 100);
        var settings = Ui.RoundButton("Settings", "icons/settings", hud.ShowConfig, size: 80).CenteredOn(Anchor.TopRight, -62, -318);
        var atHome = Ui.Column(26, daily.With(new DailyRewardButton { rewardBtnImage = daily.Get<Image>() }), social)
            .At(Anchor.TopLeft, 30, -200);
        hud.disableButtons = [daily, social, settings];
        var tag = new HostTag();
        var host = Ui.Pill("HostTag", tag, Ui.Text("Host", 32, TextStyle.Heading).Fill(22, 6, 22, 12).Ref(out tag.label))
            .Size(400, 68).At(Anchor.TopLeft, 30, -200).Pivoted(Anchor.TopLeft).Inactive();
        visit.objectsToDeactiveOnMultiplayerView = [.. visit.objectsToDeactiveOnMultiplayerView, atHome];
        visit.objectsToActiveOnMultiplayerView = [.. visit.objectsToActiveOnMultiplayerView, host];
        return Ui.Group("SideButtons", atHome, settings, host);
    }

    /// <summary>The world's minimap camera supplies the picture of "MinimapView".</summary>
    static SceneObject Minimap() => Ui.Area("Minimap",
        Ui.Icon("MinimapView", null, 198).At(0, 4).Set<Image>(image => image.Round = true),
        Ui.Icon("YouAreHere", "hud/you-are-here").At(0, 4),
        Ui.Icon("Ring", "hud/minimap-ring"),
        Ui.Icon("North", "ui/tag-teal", 40).CenteredOn(Anchor.Top, 0, -10).With(
            Ui.Text("Letter", 24, TextStyle.Outlined, "N").Outline(Palette.DeepTeal).Fill(0, 0, 0, 3)))
        .Size(232, 240).CenteredOn(Anchor.TopRight, -138, -234);

    static SceneObject SkipButton(MainScreenManager hud) =>
        Ui.Button("Skip", "hud_skip", ButtonStyle.Navy, hud.TutorialSkip).InSkipCorner()
            .With(new Canvas { Order = UiOrder.Skip }, new StaysClickable()).Inactive().Ref(out hud.skipButton);

    /// <summary>
    /// The lower left corner, where no lesson's screen has anything to read or press but the furniture editor, whose tray lifts
    /// the button over itself. The dialogue box's own skip button, which stands in while the HUD's is away, takes the same place.
    /// </summary>
    public static SceneObject InSkipCorner(this SceneObject button) => button.Size(220, 60).At(Anchor.BottomLeft, 12, 12);

    /// <summary>Lets sequences point at the widget.</summary>
    static SceneObject Identified(this SceneObject widget, string identifier) =>
        widget.With(new CinematicIdentifier { identifier = identifier });
}
