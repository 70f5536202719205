/*
 * Builds the row of buttons at the lower right. Three buttons stay in it, while the atHome and
 * visiting rows trade places through the two lists of the OnMultiplayerView. Tray adds the
 * building button and the three that unfold above it, and hands them to the TrayController in
 * hud.tray, which must exist before Dock is called. The finished row is then walked once to give
 * its buttons a GivesWayToDialogue.
 */
namespace Tidewick.Scenes;

static partial class Hud
{
    const float DockSpacing = 12;
    /// <summary>
    /// TrayButton places its button at place * 132 + 8, so the three sit 140, 272 and 404 above the
    /// toggle. As they are 106 in size, 26 is left between them.
    /// </summary>
    const float TrayStep = 132;

    static SceneObject Dock(MainScreenManager hud, OnMultiplayerView visit)
    {
        // Hud.Build finds "MapSlot" by name and switches it with an OnQuestState, so the name must
        // stay. The slot is a separate object around the button, which leaves the button's own
        // state alone.
        var atHome = Ui.Row(DockSpacing,
            Ui.Row(0, Ui.RoundButton("Map", "icons/map", hud.ToogleMapTravel, "hud_map").Identified("MapButton")).Named("MapSlot"),
            Ui.RoundButton("Quests", "icons/quests", hud.ShowQuestLog, "hud_quests").Identified("QuestButton"),
            Tray(hud));
        var visiting = Ui.Row(DockSpacing,
            Ui.RoundButton("RateIsland", "hud/heart", hud.RateSocial, "hud_like"),
            Ui.RoundButton("GoHome", "hud/house", hud.ExitSocial, "hud_go_home", ring: "ui/disc-teal"));
        // These assignments start both lists, and SideButtons later extends them with its own
        // objects. Dock therefore has to run first, as it does in Hud.Build; run afterwards, it
        // would throw away what SideButtons had added.
        visit.objectsToDeactiveOnMultiplayerView = [atHome];
        visit.objectsToActiveOnMultiplayerView = [visiting.Inactive()];
        // The walk in Set comes after the rows are attached, so it also finds the buttons nested
        // in them, including those of the tray.
        return Ui.Row(DockSpacing,
            LessonButton("Pouch", "icons/pouch", hud.ShowPouch, "hud_pouch"),
            LessonButton("Shop", "icons/shop", hud.ShowShop, "hud_shop"),
            Ui.RoundButton("Album", "icons/book", hud.ShowFishpedia, "hud_album"),
            atHome,
            visiting).Named("Dock").At(Anchor.BottomRight, -22, 34)
            .Set<SceneObject>(dock => dock.Tree().Where(part => part.TryGet<Button>() is not null).ToList()
                .ForEach(button => button.Add(new GivesWayToDialogue())));
    }

    /// <summary>A highlight makes it swell upwards, so that its caption stays in the window.</summary>
    static SceneObject LessonButton(string name, string icon, Action onClick, string term) =>
        Ui.RoundButton(name, icon, onClick, term).Pivoted(Anchor.Bottom).Identified(name + "Button");

    static SceneObject Tray(MainScreenManager hud)
    {
        var tray = hud.tray;
        // The buttons begin inactive, and both "Folded" and "Hide" end by disabling them, so a
        // folded button takes no part in the scene until the tray brings it back.
        SceneObject[] buttons =
        [
            TrayButton("EditIsland", "hud/island", "hud_edit_island", hud.EditIsland, place: 1),
            TrayButton("EditHouse", "hud/house", "hud_edit_house", hud.EditHouse, place: 2),
            TrayButton("EditBoat", "hud/boat", "hud_edit_boat", hud.EditBoat, place: 3),
        ];
        var toggle = Ui.RoundButton("Build", "icons/hammer", hud.ToogleConstructionTray, "hud_build", ring: "ui/disc-teal");
        // Keeps the animators in the order of the buttons, from the lowest place to the highest.
        tray.animators = [.. buttons.Select(button => button.Get<Animator>())];
        // The toggle's inner picture is what the tray changes: a hammer as the active sprite, the
        // fold sign as the other.
        tray.buttonToogler = toggle.Find("Icon")!.Get<Image>();
        (tray.activeSprite, tray.deactiveSprite) = (Art.Get("icons/hammer"), Art.Get("hud/fold"));
        return Ui.Group("Tray", buttons).With(toggle).Size(120);
    }

    /// <summary>When the HUD comes back, a button that was hidden with it asks the tray whether it should still be out.</summary>
    static SceneObject TrayButton(string name, string icon, string term, Action onClick, int place) =>
        Ui.RoundButton(name, icon, onClick, term, 106).At(0, place * TrayStep + 8).Inactive().With(new EventUtil(), new Animator
        {
            Unscaled = true,
            Initial = "Folded",
            Clips =
            [
                new Clip("Folded", 0).Scale("", 0, 0).AtEnd<EventUtil>(hooks => hooks.Disable()),
                new Clip("Show", 0.22f).Scale("", 0, 1, Ease.OutBack)
                    .Move("", new Vector2(0, -TrayStep / 2), Vector2.Zero, Ease.OutCubic),
                new Clip("Hide", 0.12f).Scale("", 1, 0, Ease.InQuad).AtEnd<EventUtil>(hooks => hooks.Disable()),
            ],
            Transitions = [new Transition("Folded", "Show", _ =>
                MainScreenManager.instance.tray is { trayState: true, doingAnimation: false })],
        }, new ButtonUpAnimFix());
}
