using System.Globalization;

namespace Tidewick;

/// <summary>The HUD: the counters, and the buttons that open every other screen. Screens hide it while they are open.</summary>
public partial class MainScreenManager : Component
{
    public const string DailyRewardButtonName = "DailyRewardButton";

    public SceneObject screen;

    /// <summary>The layer that stays over ordinary screens and is hidden only by full-screen modes.</summary>
    public SceneObject importantScreen;

    /// <summary>The parent of screens that are created on first use.</summary>
    public SceneObject safeAreaParent;

    public TrayController tray;
    public BarController expBar;
    public BarController expBarAvatar;
    public BarController energyBar;
    public Label moneyText;
    public Label coinText;
    public SceneObject minimapScreen;
    public SceneObject skipButton;

    /// <summary>Shown only while both layers are.</summary>
    public SceneObject[] disableButtons = [];

    public Button[] disableButtonsWhenFishing = [];
    public float lastMax;

    public static MainScreenManager instance => Instance.Find<MainScreenManager>(includeInactive: false);

    public void Show()
    {
        if (ChallengeManager.instance.Exists() && ChallengeManager.instance.inChallenge)
            return;
        screen.SetActive(true);
        ShowButtons(true);
    }

    public void Hide()
    {
        screen.SetActive(false);
        ShowButtons(false);
    }

    public void ShowImportantScreen()
    {
        importantScreen.SetActive(true);
        ShowButtons(screen.ActiveSelf);
    }

    public void HideImportantScreen()
    {
        importantScreen.SetActive(false);
        ShowButtons(false);
    }

    public bool GetTrayState() => tray.trayState;

    public void HideConstructionTray(bool fromCommand = true) => tray.HideTray(false, fromCommand);

    /// <summary>What a screen does before it opens over the HUD.</summary>
    public void CloseTray()
    {
        if (GetTrayState())
            HideConstructionTray();
    }

    public void ShowConstructionTray() => tray.ShowTray(false);

    /// <summary>False while a line is out, true again afterwards.</summary>
    public void FishingLock(bool lockState)
    {
        foreach (var button in disableButtonsWhenFishing)
            button.Interactable = lockState;
    }

    public void UpdateMoney() => moneyText.Text = Grouped(Player.instance.money);

    public void UpdateCoin() => coinText.Text = Grouped(Player.instance.coin);

    public void UpdateEnergy()
    {
        var maximum = Player.instance.GetEnergy();
        if (lastMax == maximum)
        {
            energyBar.UpdateBar(Maths.RoundToInt(Player.instance.curEnergy));
            return;
        }
        lastMax = maximum;
        BuildEnergyBar();
    }

    /// <summary>Whether nothing covers the world.</summary>
    public bool CanShowSubCanvas() =>
        IsClosed(EditMapManager.instance, editor => editor.screen)
        && IsClosed(FishCatchManager.instance, battle => battle.screen)
        && IsClosed(PouchManager.instance, pouch => pouch.screen)
        && IsClosed(ShopScreenManager.instance, shop => shop.screen)
        && IsClosed(MapTravelManager.instance, map => map.screen)
        && IsClosed(MsgManager.instance, dialogue => dialogue.screen)
        && IsClosed(AgricultureManager.instance, planting => planting.screen);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart()
    {
        if (SecurePrefs.instance.Exists())
        {
            StartRoutine(StartDelayed());
            return;
        }
        LoadScreenManager.objectToEnable.Add(Owner);
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var inTutorial = CinematicSystem.instance.Exists() && CinematicSystem.instance.IsTutorial();
        skipButton.SetActive(inTutorial && !(Player.instance.Exists() && Player.instance.driving.Exists()));
    }

    static bool IsClosed<T>(T manager, Func<T, SceneObject> screenOf) where T : Component =>
        manager.Exists() && !screenOf(manager).ActiveSelf;

    static string Grouped(double amount) => amount.ToString("#,##0", CultureInfo.CurrentCulture);

    IEnumerator<Wait> StartDelayed()
    {
        // On the first load the map starts before the avatar is made; a frame later the avatar has read its save.
        yield return Wait.Until(() => Player.instance.Exists());
        yield return Wait.Frame;
        BuildEnergyBar();
        UpdateMoney();
        UpdateCoin();
    }

    void BuildEnergyBar() =>
        energyBar.Build(Maths.RoundToInt(Player.instance.GetEnergy()), Maths.RoundToInt(Player.instance.curEnergy));

    void ShowButtons(bool shown)
    {
        foreach (var button in disableButtons)
            button.SetActive(shown && !(button.Name == DailyRewardButtonName && Visiting.IsVisiting));
    }
}
