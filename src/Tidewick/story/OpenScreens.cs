/*
 * Story code can poll these properties at any moment: each one reads the state anew and stores
 * nothing, and tests Exists first, so an absent manager's screen is never touched. The methods
 * below them close or show a screen under the same guard, and do nothing when it fails.
 */
namespace Tidewick;

/// <summary>Which screens are up, for the story's waits. A screen whose manager is absent counts as closed.</summary>
static class OpenScreens
{
    public static bool Battle => FishCatchManager.instance.Exists() && FishCatchManager.instance.screen.ActiveSelf;
    public static bool Discovery => FishDiscoverManager.instance.Exists() && FishDiscoverManager.instance.screen.ActiveSelf;
    public static bool Dialogue => MsgManager.instance.Exists() && MsgManager.instance.screen.ActiveSelf;
    public static bool MessageBox => MsgInfoManager.instance.Exists() && MsgInfoManager.instance.screen.ActiveSelf;
    public static bool RewardPopup => RewardManager.instance.Exists() && RewardManager.instance.screen.ActiveSelf;
    public static bool Pouch => PouchManager.instance.Exists() && PouchManager.instance.screen.ActiveSelf;
    public static bool WorldMap => MapTravelManager.instance.Exists() && MapTravelManager.instance.screen.ActiveSelf;
    public static bool FurnitureEditor => MyShipScreen.instance.Exists() && MyShipScreen.instance.screen.ActiveSelf;
    public static bool IslandEditor => EditMapManager.instance.Exists() && EditMapManager.instance.screen.ActiveSelf;
    /// <summary>
    /// This asks the manager's IsOpen, where the other properties read the screen's active flag.
    /// </summary>
    public static bool Consent => ConsentScreenManager.instance.Exists() && ConsentScreenManager.instance.IsOpen();

    public static bool PlayerName =>
        PlayerNameScreenManager.instance.Exists() && PlayerNameScreenManager.instance.screen.ActiveSelf;

    public static bool PrivacyPolicy =>
        PrivacyPolicyScreenManager.instance.Exists() && PrivacyPolicyScreenManager.instance.screen.ActiveSelf;

    /// <summary>
    /// The two tests are independent, so one call can close both; Hide runs only on a screen that
    /// is up.
    /// </summary>
    public static void CloseQuestLogAndSettings()
    {
        if (QuestLogManager.instance.Exists() && QuestLogManager.instance.screen.ActiveSelf)
            QuestLogManager.instance.Hide();
        if (ConfigScreenManager.instance.Exists() && ConfigScreenManager.instance.screen.ActiveSelf)
            ConfigScreenManager.instance.Hide();
    }

    /// <summary>
    /// The tray state is checked first, so a tray that is already hidden is not told to hide again.
    /// </summary>
    public static void CloseConstructionTray()
    {
        if (MainScreenManager.instance.Exists() && MainScreenManager.instance.GetTrayState())
            MainScreenManager.instance.HideConstructionTray(true);
    }

    /// <summary>
    /// Without a manager the text is dropped, not kept for later.
    /// </summary>
    public static void ShowNotice(string text)
    {
        if (MsgInfoManager.instance.Exists())
            MsgInfoManager.instance.Show(text, Types.MsgInfoPos.BOTTON, false, false, false, null);
    }
}
