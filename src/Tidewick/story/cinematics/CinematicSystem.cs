namespace Tidewick;

/// <summary>Runs sequences, one at a time and one step a frame, and tells the rest of the game when to keep quiet.</summary>
public partial class CinematicSystem : Component
{
    const string TutorialStartedKey = "first_time_log";
    const float LeastEnergy = 10;
    const float CalendarDelay = 2;

    public Dictionary<string, CinematicIdentifier> cinematicIdentifiers = [];
    public Cinematic? cinematic;
    public int index;
    public bool isOnCinematic;
    public bool freePlayer = true;

    /// <summary>The skip's request that the tutorial stop; it stands until the tutorial has ended.</summary>
    public bool forceStopCoroutine;

    Routine? running;
    Routine? currentStep;

    public static CinematicSystem instance => Instance.Find<CinematicSystem>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnAppQuit()
    {
        if (IsTutorial())
            CloudBackendManager.LogEvent("quit_in_tutorial");
    }

    public bool IsOnCinematic() => isOnCinematic;

    public bool IsFreePlayer() => freePlayer;

    public bool IsTutorial() => Holds(Cinematic.TutorialName);

    public bool LockEnergy() => IsTutorial() || Holds(Cinematic.ExamName);

    public CinematicSettings? GetActualStep() => StepAt(index);

    public CinematicSettings? GetNextStep() => GetActualStep() is { } step ? StepAt(step.Successor) : null;

    public bool NextStepIsSameNpcDialogue() =>
        GetActualStep() is { cinematicStep: CinematicStep.SHOW_NPC_DIALOGUE } step
        && GetNextStep() is { cinematicStep: CinematicStep.SHOW_NPC_DIALOGUE } next
        && step.showNPCDialogue.msg?.Sprite == next.showNPCDialogue.msg?.Sprite;

    public CinematicIdentifier? GetCinematicIdentifier(string identifierName) =>
        cinematicIdentifiers.GetValueOrDefault(identifierName).OrNull();

    public void StartCinematic(Cinematic c)
    {
        if (skipping || (cinematic.Exists() && cinematic.uid == c.uid))
            return;

        StopRoutine(running);
        StopRoutine(currentStep);
        if (Player.instance.Exists())
        {
            Player.instance.CancelAction(null);
            Player.instance.Stop();
        }
        cinematic = c;
        index = 0;
        running = StartRoutine(Run());
    }

    bool Holds(string name) => cinematic.Exists() && cinematic.Owner.Name == name;

    CinematicSettings? StepAt(int key) =>
        key != CinematicSettings.End && cinematic.Exists() ? cinematic.stepsDic.GetValueOrDefault(key) : null;

    IEnumerator<Wait> Run()
    {
        isOnCinematic = true;
        freePlayer = false;
        yield return While(() => !MyShipScreen.instance.Exists() || !MsgInfoManager.instance.Exists());
        yield return While(() => OpenScreens.PrivacyPolicy || OpenScreens.Consent || OpenScreens.MessageBox);
        Begin();

        while (!forceStopCoroutine && GetActualStep() is { } step)
        {
            nextIndex = step.Successor;
            if (WaitingStep(step) is { } steps)
                yield return Wait.For(currentStep = StartRoutine(steps));
            else
                PerformAtOnce(step);
            index = nextIndex;
            yield return Wait.Frame;
        }

        // The tutorial is saved as finished only once the skip has handed over what it would have given.
        yield return Wait.While(() => forceStopCoroutine && !skipGranted);
        Finish();
    }

    /// <summary>A polled wait, which a stop request ends.</summary>
    Wait While(Func<bool> condition) => Wait.While(() => !forceStopCoroutine && condition());

    void Begin()
    {
        if (Player.instance.Exists() && Player.instance.GetCurrentEnergy() < LeastEnergy)
            Player.instance.SetEnergy(LeastEnergy);
        HaltAvatar();

        if (IsTutorial())
            ReportFirstTutorialStart();
        else
            SaveBeforeSequence();

        if (NPCsManager.instance.Exists())
            NPCsManager.instance.SetNPCsToDefault();
        if (MyShipScreen.instance.Exists())
            MyShipScreen.instance.close();
        QuestLogManager.RefreshMarkers();
    }

    // The avatar refuses to be saved during a sequence, which would store the items without the money.
    void SaveBeforeSequence()
    {
        isOnCinematic = false;
        try
        {
            SaveNow();
        }
        finally
        {
            isOnCinematic = true;
        }
    }

    void Finish()
    {
        if (IsTutorial())
            FinishTutorial();
        ShowWholeHud();
        if (cinematic.Exists())
            cinematic.FinishCinematic();
        cinematic = null;
        index = 0;
        freePlayer = true;
        forceStopCoroutine = false;
        if (Player.instance.Exists())
            Player.instance.ResetPlayerSpeed();
        isOnCinematic = false;
        SaveNow();
        QuestLogManager.RefreshMarkers();
    }

    static void ReportFirstTutorialStart()
    {
        if (!SecurePrefs.instance.Exists() || SecurePrefs.getInt(TutorialStartedKey) != 0)
            return;

        CloudBackendManager.LogEvent("tutorial_start");
        SecurePrefs.set(TutorialStartedKey, 1);
    }

    static void FinishTutorial()
    {
        SetButtons(interactable: true, includeInactive: true);
        CloudBackendManager.LogEvent("tutorial_finished");
        if (DailyRewardManager.instance.Exists())
            DailyRewardManager.instance.CallAfter(CalendarDelay, DailyRewardManager.instance.TryToShow);
    }

    static void SaveNow()
    {
        if (SecurePrefs.instance.Exists())
            SecurePrefs.ForceSaveGame();
    }

    static void HaltAvatar()
    {
        var avatar = Player.instance;
        if (!avatar.Exists())
            return;

        avatar.Stop();
        avatar.CancelAction(null);
        avatar.ResetToIddle();
    }

    static void ShowWholeHud()
    {
        if (!MainScreenManager.instance.Exists())
            return;

        MainScreenManager.instance.Show();
        MainScreenManager.instance.ShowImportantScreen();
    }
}
