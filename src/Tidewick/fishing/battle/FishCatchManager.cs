/*
 * Runs a fishing battle from the bite to its decision. StartHunt picks a fish, opens the screen,
 * builds both sides and stops game time; the intro's end then calls Event_StartBattleCounters,
 * which sets the tug value going. From there OnUpdate drives each frame: the bars' balance, the
 * fish's actions, the push pause, and Decide once the value is won or lost. currentFish must be
 * set before anything reads Hooked, which makes no null check.
 */
namespace Tidewick;

/// <summary>
/// The fishing battle. It holds the game's time still and runs on real time; its screen being active is how the rest of the
/// game knows that a battle is on.
/// </summary>
public sealed partial class FishCatchManager : Component
{
    public SceneObject screen;
    public BattleEntity player;
    public BattleEntity fish;
    public BattleValue battleValue;
    public Animator thisAnimator;
    public SkillButtonManager skillButtonManager;
    public Button weaponButton;
    public Button exitButton;

    public InBattleFish? currentFish;

    /// <summary>Set once the battle is decided or given up.</summary>
    public bool ending;

    public float currentFishAtkTime;

    bool isIntroOver;

    public static FishCatchManager instance => Instance.Get<FishCatchManager>();

    public static bool IsOpen => instance.Exists() && instance.screen.ActiveSelf;

    static bool IsTutorial => CinematicSystem.instance.IsTutorial();

    InBattleFish Hooked => currentFish!;

    protected override void OnCreate()
    {
        Instance.Set(this);
        thisAnimator.Enabled = false;
        screen.SetActive(false);
    }

    public void StartHunt(Int3 fishingPoint, Types.FishingArea area)
    {
        PlaceFish(0.5f);
        ending = isIntroOver = false;
        Global.instance.lockGame = true;
        CloseSideScreens();

        // With no bite, EndHunt runs before the screen has been opened or game time stopped.
        if (ChooseBite(new Vector3(fishingPoint.X, fishingPoint.Y, fishingPoint.Z), area) is not { } bite)
        {
            EndHunt();
            Refusals.NothingBites();
            return;
        }
        currentFish = bite;
        bite.fish.AddEncounters();
        SoundManager.PlayAudio(bite.fish.rarity == Types.Rarity.BOSS ? "monster_roar" : "bite");

        screen.SetActive(true);
        PlayScreenState("CallBattleAnim");
        HideHud();
        ShowCatch(bite);
        skillButtonManager.Build();
        BuildSides();
        Clock.Scale = 0;
        exitButton.Interactable = !IsTutorial;
        OfferManager.instance.CheckOffers();
        LogEvent("start");
    }

    /// <summary>Raised by the end of the intro.</summary>
    public void Event_StartBattleCounters()
    {
        isIntroOver = true;
        battleValue.play();
        thisAnimator.Enabled = false;
    }

    public void OnChangeRod()
    {
        if (!screen.ActiveSelf)
            return;
        BuildSides();
        // After the intro no event is left to set the rebuilt tug value going, so it is done here;
        // during the intro, Event_StartBattleCounters is still to come.
        if (isIntroOver && !ending)
            battleValue.play();
    }

    /// <summary>
    /// One inverted side is enough, and two do not cancel out.
    /// </summary>
    public bool IsInverted() => player.IsInverted() || fish.IsInverted();

    public void UpdateFishAction()
    {
        currentFishAtkTime += Clock.UnscaledDelta;
        if (currentFishAtkTime < Hooked.fish.fishValues.currentReactionTime)
            return;
        fish.TryAction();
        // Starts again from 0, dropping any time beyond the reaction time.
        currentFishAtkTime = 0;
    }

    protected override void OnUpdate()
    {
        if (!Global.instance.Exists() || Global.instance.freezeBattle)
            return;
        if (screen.ActiveSelf)
            UpdateBattle();
        UpdateSpellChargesTime();
        UpdateSpellCooldownTime();
        UpdateInBattleSkillsDuration();
    }

    void UpdateBattle()
    {
        if (!battleValue.win() && !battleValue.lose())
        {
            UpdateBalance();
            if (Hooked.fish.fishValues.skills.Length > 0)
                UpdateFishAction();
            UpdatePushCooldown();
        }
        else if (!ending)
        {
            // The check of ending keeps later frames from deciding the same battle again.
            Decide(won: battleValue.win());
        }
        // From here on the steps run after the decision too, so the fish goes on drifting to its
        // place.
        weaponButton.Interactable = !atkCooldown;
        UpdateScenery();
    }

    /// <summary>Tells the bars how good a push would be: 0 at five points behind, 1 at five ahead.</summary>
    void UpdateBalance()
    {
        // Floored to a tenth: bars 2.37 apart give 2.3, so a balance of 0.73, or 0.27 when
        // inverted. Nothing here limits a lead beyond five, which gives a value outside 0 to 1.
        var lead = MathF.Floor((player.myBar.value - fish.myBar.value) * 10) / 10;
        player.myBar.balance = fish.myBar.balance = ((IsInverted() ? -lead : lead) + 5) / 10;
    }

    void BuildSides()
    {
        // Effects go first: undoing one on fresh limits would leave them wrong for the rest of the battle.
        ClearEffects();
        player.BuildEntity(Hooked.fish, Hooked.level);
        fish.BuildEntity(Hooked.fish, Hooked.level);
        var values = Hooked.fish.fishValues;
        // The number for the hooked fish's level is added to both of the species' values. A change
        // of rod in mid-battle comes through here as well, and so starts the tug over.
        battleValue.start(values.resistence + Hooked.fishLevel.resistenceNumber,
            values.pullForce + Hooked.fishLevel.pullForceNumber);
        ShowAngler();
    }

    void PlayScreenState(string state)
    {
        // OnCreate and the end of the intro switch the animator off, so it has to be enabled
        // before it can play.
        thisAnimator.Enabled = true;
        thisAnimator.Play(state, 0);
    }

    /// <summary>
    /// In the tutorial the start event is named tutorial_fishing_start_ followed by the fish's
    /// showName.
    /// </summary>
    void LogEvent(string moment) =>
        CloudBackendManager.LogEvent($"{(IsTutorial ? "tutorial_" : "")}fishing_{moment}_{Hooked.fish.showName}");

    static void CloseSideScreens()
    {
        if (QuestLogManager.instance.screen.ActiveSelf)
            QuestLogManager.instance.Hide();
        if (ConfigScreenManager.instance.Exists() && ConfigScreenManager.instance.screen.ActiveSelf)
            ConfigScreenManager.instance.Hide();
    }

    static void HideHud()
    {
        var hud = MainScreenManager.instance;
        if (hud.GetTrayState())
            hud.HideConstructionTray(true);
        // The tutorial keeps the rest of the HUD; only the tray is put away.
        if (IsTutorial)
            return;
        hud.HideImportantScreen();
        hud.Hide();
    }
}
