/*
 * Holds the handlers behind the HUD's buttons, which pass the request on to the manager of the
 * screen or service concerned. A few decide something first: the tray toggle goes by the tray's
 * state, skipping the tutorial asks for confirmation, and the daily reward is refused during a
 * visit. The plus buttons for money and coins both end in PlusMoney.
 */
namespace Tidewick;

public partial class MainScreenManager
{
    const int CurrencyTab = 6;

    public void ShowAchievements() => GameServicesManager.instance.ShowAchievement();

    public void ShowLeaderboard() => GameServicesManager.instance.ShowLeaderboard();

    public void TryLogin() => GameServicesManager.instance.StartRoutine(GameServicesManager.instance.Login());

    public void PlusMoney()
    {
        ShopScreenManager.Show(CurrencyTab, 0);
        // The pouch is hidden only if it exists, so buying currency works before it has been
        // created.
        if (PouchManager.instance.Exists())
            PouchManager.instance.HidePouch();
    }

    public void PlusCoin() => PlusMoney();

    public void PlusEnergy() => AddEnergyScreenManager.instance.Show(true);

    public void PlusPlayer() => ShowAvatar();

    public void ShowAvatar() => AvatarScreenManager.instance.Show();

    /// <summary>
    /// The tutorial ends in the callback and only on a yes; a no leaves it as it was.
    /// </summary>
    public void TutorialSkip() => MsgInfoManager.instance.Ask("Default/skip_tutorial_confirm", skip =>
    {
        if (skip)
            CinematicSystem.instance.EndTutorial();
    });

    public void ToogleConstructionTray()
    {
        // The tray updates this state only when a fold has finished. A click during the fold is
        // therefore turned down by the tray itself, since neither branch forces.
        if (GetTrayState())
            HideConstructionTray(fromCommand: false);
        else
            ShowConstructionTray();
    }

    public void ExitSocial() => StorageManager.instance.ReturnToMyGame();

    public void ShowFishpedia() => FishpediaManager.ShowFishpedia(true);

    /// <summary>The word goes on the interface layer, where it stays in sight however the view and the avatar stand.</summary>
    public void RateSocial()
    {
        UpperInfoManager.instance.ShowInCanvas(Localisation.Translate("comming_soon"));
        Log.Warning("RATE SOCIAL NAO IMPLEMENTADO");
    }

    public void EditBoat() => MyShipScreen.instance.EditBoatWithFade();

    public void EditHouse() => MyShipScreen.instance.EditHouseWithFade();

    public void EditIsland() => EditMapManager.instance.ShowWithFade();

    public void ShowPouch() => PouchManager.ShowPouch();

    public void ShowShop() => ShopScreenManager.Show();

    public void ToogleMapTravel() => MapTravelManager.instance.Toogle();

    public void ShowConfig() => ConfigScreenManager.instance.Show();

    public void ShowQuestLog() => QuestLogManager.instance.Show();

    public void ShowSocial() => SocialScreenManager.instance.Show();

    public void ShowDailyReward()
    {
        // ShowButtons also hides the daily reward button during a visit, but only when it is next
        // called, so the handler checks for itself.
        if (!Visiting.IsVisiting)
            DailyRewardManager.instance.Show();
    }
}
