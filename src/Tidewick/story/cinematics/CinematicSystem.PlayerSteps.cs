namespace Tidewick;

public partial class CinematicSystem
{
    const float PauseAfterCountdown = 1;

    static void ForceFish(string species, int level)
    {
        Global.instance.forceFish = species;
        Global.instance.forceFishLevel = level;
    }

    static void SetQuest(C_SetQuest order)
    {
        var log = QuestLogManager.instance;
        if (order.questName != "" && log.HasQuest(order.questName))
            log.CompleteQuest(order.questName);
        if (order.addQuest.questName != "")
            log.AddQuest(order.addQuest);
    }

    static void BoardOrLeave(C_AutomaticEnterShip order)
    {
        if (!order.enter)
            Player.instance.EndDrive();
        else if ((order.ship.OrNull() ?? Ship.instance.OrNull()) is { } boat)
            Player.instance.StartDrive(boat);
    }

    static void SetPlayerValue(C_PlayerValues order)
    {
        var avatar = Player.instance;
        int amount = Maths.RoundToInt(order.value);
        Action? change = (order.valueType, order.setType) switch
        {
            (Types.ScreenEffectType.ENERGY, Types.PlayerValuesType.ADD) => () => avatar.AddEnergy(order.value, false),
            (Types.ScreenEffectType.ENERGY, Types.PlayerValuesType.REMOVE) => () => avatar.DecayEnergy(order.value),
            (Types.ScreenEffectType.ENERGY, Types.PlayerValuesType.SET) => () => avatar.SetEnergy(order.value),
            (Types.ScreenEffectType.GEM, Types.PlayerValuesType.ADD) => () => avatar.AddCoin(amount, false),
            (Types.ScreenEffectType.GEM, Types.PlayerValuesType.REMOVE) => () => avatar.RemoveCoin(amount, false),
            (Types.ScreenEffectType.GEM, Types.PlayerValuesType.SET) => () => avatar.SetCoin(amount),
            (Types.ScreenEffectType.MONEY, Types.PlayerValuesType.ADD) => () => avatar.AddMoney(amount, false),
            (Types.ScreenEffectType.MONEY, Types.PlayerValuesType.REMOVE) => () => avatar.RemoveMoney(amount, false),
            (Types.ScreenEffectType.MONEY, Types.PlayerValuesType.SET) => () => avatar.SetMoney(amount),
            (Types.ScreenEffectType.EXP, Types.PlayerValuesType.ADD) => () => LevelManager.instance.AddExp(amount, false),
            _ => null,
        };
        try
        {
            change?.Invoke();
        }
        catch (Exception fault)
        {
            Log.Caught(fault, $"changing the {order.valueType} of the avatar");
        }
    }

    IEnumerator<Wait> AwaitBattle(C_WaitForFishingState order)
    {
        yield return Wait.Frame;
        var battle = FishCatchManager.instance;
        if (order.state)
        {
            Global.instance.forceUnlockFishing = true;
            yield return While(() => battle.Exists() && order.fish != "" && battle.currentFish?.fish?.name != order.fish);
            yield return While(() => battle.Exists() && (!OpenScreens.Battle || OpenScreens.Discovery));
        }
        else
        {
            yield return While(() => OpenScreens.Battle || OpenScreens.Discovery);
        }
        Global.instance.forceUnlockFishing = false;
    }

    IEnumerator<Wait> AwaitFish(C_HasFish order)
    {
        while (!forceStopCoroutine && !order.ConditionCompleted())
        {
            var hud = MainScreenManager.instance;
            if (order.forceHideMainHudEveryFrame && hud.Exists() && hud.screen.ActiveSelf)
                hud.Hide();
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> AwaitPlayer(C_ContinueIf order)
    {
        if (order.updateQuestLog && QuestLogManager.instance.Exists())
            QuestLogManager.instance.AddQuest(order.quest);

        // The skip has already completed the entry, which a last test would complete and reward again.
        yield return Wait.For(FreePlayerUntil(() => !skipping && order.Completed()));
        HaltAvatar();
    }

    IEnumerator<Wait> AwaitTrigger(C_WaitOnTriggerEnter order)
    {
        var checker = order.onTriggerEnterChecker;
        return FreePlayerUntil(() => !checker.Exists() || checker.isTrue == order.onTriggerEnter);
    }

    IEnumerator<Wait> FreePlayerUntil(Func<bool> done)
    {
        while (!forceStopCoroutine && !done())
        {
            freePlayer = true;
            yield return Wait.Frame;
        }
        freePlayer = false;
    }

    IEnumerator<Wait> AwaitFurniture()
    {
        yield return While(() => !Global.instance.putMobileTrigger);
        Global.instance.putMobileTrigger = false;
    }

    IEnumerator<Wait> AwaitDuel()
    {
        yield return While(() => PlayState.InDuel);
    }

    IEnumerator<Wait> RunSpecialAction(SpecialQuestAction action)
    {
        switch (action.specialAction)
        {
            case Types.SpecialAction.NONE:
                action.ProcessAction(true, false);
                break;
            case Types.SpecialAction.CRONOMETER when !action.cinematicWait:
                action.ProcessAction(true, false);
                yield return Wait.Frame;
                break;
            case Types.SpecialAction.CRONOMETER when CronometerManager.instance.Exists():
                yield return Wait.For(AwaitCountdown(action));
                break;
            case Types.SpecialAction.EXIT_AND_RESET_EXAM:
                Array.ForEach(action.toReset, sequence => sequence.ResetAll());
                break;
        }
    }

    IEnumerator<Wait> AwaitCountdown(SpecialQuestAction action)
    {
        var countdown = CronometerManager.instance.InstantiateCronometerWithReturn(action);
        action.ProcessAction(true, true);
        yield return Wait.Frame;
        yield return While(() => countdown.Exists());

        if (OpenScreens.Battle)
            FishCatchManager.instance.EndHunt();
        Global.instance.forceUnlockFishing = false;
        yield return Wait.For(EndCast(PauseAfterCountdown));
    }

    // A line that is still out would otherwise get its bite in the middle of the next step.
    static IEnumerator<Wait> EndCast(float seconds)
    {
        Player.instance.ResetToIddle();
        Fishing.instance.forceEndFishing = true;
        yield return Wait.RealSeconds(seconds);
        yield return Wait.While(() => PlayState.Casting);
        Fishing.instance.forceEndFishing = false;
    }
}
