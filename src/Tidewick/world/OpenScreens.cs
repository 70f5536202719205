/*
 * Answers from the live state of the screen managers on each read and stores nothing. Most
 * properties go through IsOpen, which tests the manager and then its screen object. The two close
 * methods rely on the same checks, so they can be called when nothing is open.
 */
namespace Tidewick;

/// <summary>Which screens are open right now. A screen whose manager is absent counts as closed.</summary>
internal static class OpenScreens
{
    /// <summary>
    /// The static lambdas capture nothing, so frequent reads of these properties create no
    /// closures.
    /// </summary>
    public static bool Avatar => IsOpen(AvatarScreenManager.instance, static m => m.screen);
    public static bool Battle => IsOpen(FishCatchManager.instance, static m => m.screen);
    /// <summary>
    /// This manager reports its own state through a method, so only its existence is tested here.
    /// </summary>
    public static bool Consent => ConsentScreenManager.instance.Exists() && ConsentScreenManager.instance.IsOpen();
    public static bool Dialogue => IsOpen(MsgManager.instance, static m => m.screen);
    public static bool Discovery => IsOpen(FishDiscoverManager.instance, static m => m.screen);
    public static bool FurnitureEditor => IsOpen(MyShipScreen.instance, static m => m.screen);
    /// <summary>
    /// The same manager owns two screen objects; this one is tested apart from FurnitureEditor, and
    /// either can be open without the other.
    /// </summary>
    public static bool FurnitureEditorPanel => IsOpen(MyShipScreen.instance, static m => m.screen2);
    public static bool IslandEditor => IsOpen(EditMapManager.instance, static m => m.screen);
    public static bool LevelUp => IsOpen(LevelUpScreenManager.instance, static m => m.screen);
    public static bool Loading => IsOpen(LoadScreenManager.instance, static m => m.screen);
    public static bool MessageBox => IsOpen(MsgInfoManager.instance, static m => m.screen);
    public static bool Planting => IsOpen(AgricultureManager.instance, static m => m.screen);
    public static bool PlayerName => IsOpen(PlayerNameScreenManager.instance, static m => m.screen);
    public static bool Pouch => IsOpen(PouchManager.instance, static m => m.screen);
    public static bool PrivacyPolicy => IsOpen(PrivacyPolicyScreenManager.instance, static m => m.screen);
    public static bool QuestLog => IsOpen(QuestLogManager.instance, static m => m.screen);
    public static bool Reward => IsOpen(RewardManager.instance, static m => m.screen);
    public static bool Settings => IsOpen(ConfigScreenManager.instance, static m => m.screen);
    public static bool Shop => IsOpen(ShopScreenManager.instance, static m => m.screen);
    public static bool WorldMap => IsOpen(MapTravelManager.instance, static m => m.screen);

    /// <summary>
    /// Does nothing when the main screen is absent or its tray is already hidden; byCommand is
    /// passed on as given.
    /// </summary>
    public static void CloseConstructionTray(bool byCommand)
    {
        var hud = MainScreenManager.instance;
        if (hud.Exists() && hud.GetTrayState())
            hud.HideConstructionTray(byCommand);
    }

    public static void CloseQuestLogAndSettings()
    {
        // A true QuestLog already proves that the manager exists, so Hide needs no further test.
        // The same goes for Settings.
        if (QuestLog)
            QuestLogManager.instance.Hide();
        if (Settings)
            ConfigScreenManager.instance.Hide();
    }

    /// <summary>
    /// The screen is asked for only once the manager exists. A missing screen counts as closed, and
    /// ActiveSelf looks at the screen's own switch, not at its parents.
    /// </summary>
    static bool IsOpen<T>(T? manager, Func<T, SceneObject?> screenOf) where T : Component =>
        manager.Exists() && screenOf(manager).OrNull() is { ActiveSelf: true };
}
