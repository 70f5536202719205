/*
 * Parameterless hooks that pass an animation event on to the screen manager it concerns. They keep
 * no state here; each reaches its manager through the static instance. Closing the map-travel or
 * the level-up screen takes more than hiding it: the first also restores what the camera draws,
 * the second brings the main screen back.
 */
namespace Tidewick;

public sealed partial class EventUtil
{
    public void CanHideDiscoveredScreen() => FishDiscoverManager.instance.CanHide();

    public void CanHideRewardScreen() => RewardManager.instance.CanHide();

    public void CanHideInfoScreen() => MsgInfoManager.instance.waitToContinue = true;

    public void HideInfoScreen() => MsgInfoManager.instance.Hide();

    public void HideMsgManager() => MsgManager.instance.HideTotal();

    public void ShowLoadScreen() => LoadScreenManager.instance.Show();

    public void HideLoadScreen() => LoadScreenManager.instance.Hide();

    public void ShowQuestLog() => QuestLogManager.instance.Show();

    public void HideQuestLog() => QuestLogManager.instance.FullHide();

    public void HideDailyReward() => DailyRewardManager.instance.FullHide();

    public void DisableNpcShop() => NpcShopManager.instance.screen.SetActive(false);

    public void UpdateMsgScreenButtons()
    {
    }

    public void PouchDisable()
    {
        // Destroys the whole object that carries the manager; a second event then finds none and
        // does nothing.
        if (PouchManager.instance.Exists())
            PouchManager.instance.Owner.Destroy();
    }

    public void HideMapTravelScreen()
    {
        MapTravelManager.instance.Hide();
        // Hiding the screen does not touch the camera here, so the world's own mask is set back by
        // hand.
        MainCamera.instance.camera.CullingMask = MainCamera.instance.normalMask;
    }

    public void HideLevelUpScreen()
    {
        LevelUpScreenManager.instance.screen.SetActive(false);
        LevelUpScreenManager.instance.hiding = false;
        MainScreenManager.instance.Show();
        MainScreenManager.instance.ShowImportantScreen();
    }
}
