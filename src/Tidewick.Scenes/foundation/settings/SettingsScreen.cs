/*
 * Assembles the settings window from cards for sound, movement, codes and language, with a row of
 * round links beneath. Build makes the ConfigScreenManager before the window, since sliders and
 * buttons bind to its methods and several controls are stored in its fields while the tree is
 * built. The private helpers only return scene objects for Build to place. The window starts
 * inactive, so building it shows nothing yet.
 */
namespace Tidewick.Scenes;

/// <summary>The settings screen: four cards over a row of round buttons.</summary>
static class SettingsScreen
{
    const int LongestCode = 64;

    /// <summary>
    /// Two columns and their gap take 2 × 640 + 20 = 1300 of the window's 1420, and two rows with a
    /// gap 520 of its 860, which leaves the links their place. A card's body keeps 640 - 60 = 580
    /// by 250 - 88 = 162, and the content of a card must fit that.
    /// </summary>
    static readonly Vector2 CardSize = new(640, 250);

    public static void Build(MapScene map, MainScreenManager hud)
    {
        var settings = map.AddManager(new ConfigScreenManager());
        var canvas = map.AddCanvas("SettingsCanvas", UiOrder.Screen,
            Ui.Window("SettingsScreen", "settings_title", 1420, 860, settings.Hide,
                Ui.Grid(2, CardSize, 20, Sound(settings), Movement(), Code(settings), Languages()).At(Anchor.Top, 0, -14),
                Links(hud).At(Anchor.Bottom, 0, 42).Ref(out SceneObject links))
            .PopsIn().With(Motion.PaintedAhead()).Inactive().Ref(out settings.screen));
        // The row of links was handed out by Ref while the window was being built, so it can still
        // grow here. The panel is built only under this condition, and it needs the finished
        // canvas.
        if (Global.instance.Exists() && Global.instance.developerPanel)
            links.With(Link("Developer", "icons/hammer", "developer_title", DeveloperPanel.Build(map, canvas).Open));
    }

    static SceneObject Card(string titleTerm, params IEnumerable<Entity?> parts) => Ui.Card(titleTerm,
        Ui.Term(titleTerm, 34, TextStyle.Heading).Aligned(TextAlign.Left).Across(Anchor.Top, 44, -16, margin: 30),
        Ui.Group("Body", parts).Fill(30, 64, 30, 24));

    static SceneObject Sound(ConfigScreenManager settings) => Card("settings_sound", Ui.Column(14,
        Volume("Music", "hud/music", "settings_music", BarColor.Violet, settings.UpdateBGMSlider).Ref(out settings.BGMSlider),
        Volume("Effects", "hud/speaker", "settings_effects", BarColor.Teal, settings.UpdateSFXSlider).Ref(out settings.SFXSlider)));

    /// <summary>
    /// The slider's new value is dropped on the way to the handler, which therefore receives none.
    /// Sound stores the slider in the manager, where its value can be read.
    /// </summary>
    static SceneObject Volume(string name, string icon, string term, BarColor color, Action changed) => Ui.Row(14,
        Ui.Icon("Icon", icon, 56),
        Ui.Term(term, 30).Aligned(TextAlign.Left).Size(120, 44),
        Ui.Slider(name + "Slider", Mixer.Silence, 0, color: color).Size(360, 64)
            .Set<Slider>(slider => slider.Changed.Subscribe(_ => changed())));

    static SceneObject Movement() => Card("settings_movement", Ui.Row(24,
        MoveChoice("MoveByTap", Types.MoveType.TOUCH, "hud/hand", "settings_move_tap"),
        MoveChoice("MoveByJoystick", Types.MoveType.JOYSTICK, "hud/joystick", "settings_move_joystick")));

    /// <summary>
    /// The component is made before the button because the click handler, both Ref targets and With
    /// must all mean the same instance.
    /// </summary>
    static SceneObject MoveChoice(string name, Types.MoveType mode, string icon, string term)
    {
        var choice = new MoveToggleButton
        {
            moveType = mode, selectedSprite = Art.Get("ui/button-green"), nullSprite = Art.Get("ui/button-wood"),
        };
        return Ui.BlankButton(name, ButtonStyle.Quiet, choice.Select).Size(276, 130).Ref(out choice.image).With(choice,
            Ui.Icon("Icon", icon, 76).At(Anchor.Left, 20, 5),
            Ui.Term(term, 34, TextStyle.Outlined).Outline(Palette.Ink).Fill(100, 10, 16, 20),
            Ui.Term("comming_soon", 24, TextStyle.Outlined).Across(Anchor.Top, 30, 12).Inactive().Ref(out choice.developmentText));
    }

    static SceneObject Languages() => Card("settings_language", Ui.Row(24, Flags()));

    /// <summary>
    /// Builds new buttons on each call, so the result can go into another screen without taking
    /// these away. The code also picks the picture: "pt" gives "hud/flag-pt".
    /// </summary>
    public static SceneObject[] Flags() =>
    [
        Flag(new FlagButton { language = "English", code = "en" }, "English"),
        Flag(new FlagButton { language = "Portuguese", code = "pt", inDevelopment = true }, "Português"),
    ];

    /// <summary>A language's name is always written in that language.</summary>
    static SceneObject Flag(FlagButton flag, string ownName) => Ui.Inset("Flag" + flag.language, flag,
        Ui.Picture("Flag", "hud/flag-" + flag.code).Size(125, 86).At(Anchor.Top, 0, -14),
        Ui.Text("Name", 30, text: ownName).Across(Anchor.Bottom, 40, 10),
        Ui.Icon("Chosen", "ui/tick", 64).CenteredOn(Anchor.TopRight, -30, -26).Ref(out flag.confirmObj))
        .Size(276, 154).Clickable(flag.Select);

    /// <summary>
    /// The two buttons and their gap are exactly as wide as the field: 276 + 24 + 276 = 576.
    /// </summary>
    static SceneObject Code(ConfigScreenManager settings) => Card("settings_code", Ui.Column(8,
        Ui.Field("CodeField", "settings_code_hint", LongestCode).Size(576, 78).Ref(out settings.codeField),
        Ui.Row(24,
            Ui.Button("Paste", "settings_paste", ButtonStyle.Quiet, settings.PasteFromClipboard).Size(276, 76),
            Ui.Button("Redeem", "settings_redeem", ButtonStyle.Primary, settings.TryCode).Size(276, 76)
                .Ref(out settings.recoveryButton))));

    /// <summary>
    /// The privacy link looks up its manager at the click and not while the row is built, so this
    /// screen may be built before the privacy screens. The hud links bind at once to the object
    /// passed in.
    /// </summary>
    static SceneObject Links(MainScreenManager hud) => Ui.Row(72,
        Link("Achievements", "hud/trophy", "settings_achievements", hud.ShowAchievements),
        Link("Leaderboards", "hud/podium", "settings_leaderboard", hud.ShowLeaderboard),
        Link("SignIn", "hud/cloud", "settings_sign_in", hud.TryLogin),
        WebLink("Community", "hud/chat", "settings_community", WebLinks.Address("community")),
        WebLink("Help", "hud/lifebuoy", "settings_support", WebLinks.Address("help")),
        Link("Privacy", "hud/shield", "settings_privacy", static () => PrivacyPolicyScreenManager.instance.Show()));

    static SceneObject WebLink(string name, string icon, string term, string address)
    {
        var link = new LinkButton { address = address };
        return Link(name, icon, term, link.Open).With(link);
    }

    static SceneObject Link(string name, string icon, string term, Action onClick) =>
        Ui.RoundButton(name, icon, onClick).With(Ui.Term(term, 26).Size(186, 34).CenteredOn(Anchor.Bottom, 0, -18));
}
