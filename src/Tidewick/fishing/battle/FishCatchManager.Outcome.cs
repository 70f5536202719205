namespace Tidewick;

// Winning, losing, giving up and closing.
public sealed partial class FishCatchManager
{
    const float ResultSoundDelay = 0.7f;

    /// <summary>How long after a give-up the screen still takes clicks for itself, in seconds of real time.</summary>
    const float GiveUpGuardSeconds = 0.5f;

    public SceneObject winEffect;

    /// <summary>
    /// Stops the pointer over the whole screen for a moment after a give-up: the button lies over the HUD's portrait, and a
    /// second click on it as the fight fades would open the profile.
    /// </summary>
    public SceneObject? giveUpGuard;

    bool gaveUp;

    /// <summary>Handed over by the boss at the fishing point, if any.</summary>
    public EndAction[]? endActions;

    /// <summary>Raised by the end of the "Win" animation.</summary>
    public void Win()
    {
        var species = Hooked.fish;
        species.Process(Hooked, showRewardMsg: !species.Know(), addXp: true, isReward: false);
        species.AddWins();
        foreach (var action in EndActions(action => action.onWin))
        {
            action.ChangeWorld();
            action.GrantRewards();
        }
        EndHunt();
    }

    /// <summary>Raised by the end of the "Lose" animation.</summary>
    public void Lose()
    {
        Hooked.fish.AddLoses();
        foreach (var action in EndActions(action => action.onLose))
            action.ChangeWorld();
        EndHunt();
    }

    public void ForceExit()
    {
        if (ending)
            return;
        if (currentFish != null)
        {
            currentFish.fish.AddGiveUps();
            LogEvent("exit");
        }
        foreach (var action in EndActions(action => action.onGiveUp))
            action.ChangeWorld();
        PlayScreenState("Exit");
        ending = true;
        gaveUp = true;
        ClearEffects();
    }

    public void EndHunt()
    {
        Clock.Scale = 1;
        battleValue.stop();
        content.DestroyChildren();
        thisAnimator.Enabled = false;
        screen.SetActive(false);
        firstPush = true;
        endActions = null;
        RestoreHud();
        fish.ResetEntity();
        player.ResetEntity();
        ClearEffects();
        Global.instance.lockGame = false;
        Player.instance.UnmuteMotorAudio();
        if (gaveUp && giveUpGuard.Exists())
            StartRoutine(GuardAfterGiveUp(giveUpGuard));
        gaveUp = false;
    }

    static IEnumerator<Wait> GuardAfterGiveUp(SceneObject guard)
    {
        guard.SetActive(true);
        yield return Wait.RealSeconds(GiveUpGuardSeconds);
        guard.SetActive(false);
    }

    IEnumerable<EndAction> EndActions(Func<EndAction, bool> applies) => (endActions ?? []).Where(applies);

    void Decide(bool won)
    {
        ending = true;
        PlayScreenState(won ? "Win" : "Lose");
        winEffect.SetActive(won);
        StartRoutine(PlayResultSound(won ? "win_1" : "lose"));
        LogEvent(won ? "win" : "lose");
        battleValue.stop();
        StopBars();
        if (won && !CinematicSystem.instance.isOnCinematic)
            Hooked.fish.fishDrops.ElementAtOrDefault(Hooked.level)?.CheckDrop();
        ClearEffects();
    }

    static IEnumerator<Wait> PlayResultSound(string sound)
    {
        yield return Wait.RealSeconds(ResultSoundDelay);
        SoundManager.PlayAudio(sound);
    }

    static void RestoreHud()
    {
        var hud = MainScreenManager.instance;
        hud.FishingLock(true);
        hud.ShowImportantScreen();
        if (IsTutorial || CinematicSystem.instance.isOnCinematic)
            hud.Hide();
        else
            hud.Show();
    }
}
