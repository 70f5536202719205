namespace Tidewick;

public partial class CinematicSystem
{
    const string FirstBoat = "WoodBoat";
    const string FirstFurniture = "AquariumSmall";
    const int TutorialMoney = 850;
    const float EnergyAfterTutorial = 40;
    const float FadeOutSeconds = 1.1f;
    const float FadeInSeconds = 0.5f;

    bool skipping;
    bool skipGranted;

    public void EndTutorial()
    {
        if (IsTutorial() && !skipping)
            StartRoutine(Skip());
    }

    IEnumerator<Wait> Skip()
    {
        skipping = true;
        skipGranted = false;
        forceStopCoroutine = true;
        HaltAvatar();
        Fishing.instance.forceEndFishing = true;

        while (QuestLogManager.instance.questLogs.FirstOrDefault() is { } entry)
        {
            QuestLogManager.instance.CompleteQuest(entry);
            yield return Wait.Frame;
        }
        SetButtons(interactable: true, includeInactive: true);
        yield return Wait.Frame;

        CloudBackendManager.LogEvent("tutorial_skip");
        FadeController.instance.Fade(true);
        MainCamera.instance.lockCamera = false;
        yield return Wait.RealSeconds(FadeOutSeconds);

        GrantTutorialOutcome();
        LiftTutorialRules();
        CloseTutorialScreens();
        MoveEveryoneToThePort();
        FadeController.instance.Fade(false);
        skipGranted = true;
        yield return Wait.RealSeconds(FadeInSeconds);

        Fishing.instance.forceEndFishing = false;
        yield return Wait.While(IsTutorial);
        skipping = false;
    }

    static void GrantTutorialOutcome()
    {
        Ships.instance.GetShip(FirstBoat)!.SetBoat(true);
        WorldChange.instance.SetWorldChange(WorldChange.MapButtonShown, true);
        WorldChange.instance.SetWorldChange(WorldChange.TutorialMonster, false);
        WorldChange.instance.SetWorldChange(WorldChange.TutorialDone, true);

        var avatar = Player.instance;
        avatar.SetEnergy(EnergyAfterTutorial);
        avatar.externalInternal = Types.PlayerInternalExternal.EXTERNAL;
        avatar.RemoveMoney(Math.Clamp(avatar.money, 0, TutorialMoney), false);
        new Reward { type = Types.ItemType.FURNITURE, itemName = FirstFurniture, quantity = 1 }.Process(false, false);
    }

    void LiftTutorialRules()
    {
        ForceFish("", 0);
        Global.instance.forceUnlockFishing = false;
        Global.instance.freezeBattle = OfferManager.instance.Exists() && OfferManager.instance.IsOpen();
        EndAllHighlights();
        foreach (var arrow in Stage.FindAllWithTag(StoryTags.Arrow))
            arrow.Destroy();
        if (ScreenEffectManager.instance.Exists())
            ScreenEffectManager.instance.DeactiveEffects();

        if (Registered("EnergyBar") is { } energyBar)
            energyBar.SetActive(true);
        ShowWholeHud();
    }

    static void CloseTutorialScreens()
    {
        if (OpenScreens.Dialogue)
            MsgManager.instance.Hide(true);
        if (OpenScreens.MessageBox)
            MsgInfoManager.instance.Hide();
        OpenScreens.CloseQuestLogAndSettings();
    }

    static void MoveEveryoneToThePort()
    {
        if (LandingManager.instance.GetDefaultLandingArea() is { } port)
            Player.instance.TeleportPlayer(port.playerPoint.Position);
        if (LocalSettings.instance.objs is [var guide, var guidePost, var reveal, ..])
        {
            guide.GetInChildren<NavAgent>()?.Warp(guidePost.Position);
            reveal.SetActive(true);
        }
    }
}
