namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    const float TalkPatience = 60;

    static MsgManager Dialogue => MsgManager.instance;

    public static bool InDialogue => Dialogue.screen.ActiveSelf;

    public NpcSettings Character(string name)
    {
        Runtime.Enter();
        return NPCs.instance.GetNpc(name) ?? throw Failure($"{name} is not here.");
    }

    public Vector3 PlaceOf(string character) => Character(character).Owner.Get<NpcController>().agent.Owner.Position;

    /// <summary>Comes up to a character, indoors or out, and taps it.</summary>
    public void TalkTo(string name)
    {
        const float roomsBeginAt = 150;
        var place = PlaceOf(name);
        StandNear(place - new Vector3(1.5f, 0, 1.5f));
        if (place.X > roomsBeginAt)
        {
            Player.instance.externalInternal = Types.PlayerInternalExternal.INTERNAL;
            Wait(0.8f);
        }
        TapThing(Character(name).Owner.GetInChildren<ActionObject>()!.Owner);
        Until(() => InDialogue, $"{name} to speak", 10);
    }

    /// <summary>Taps through lines and popups until the box closes or waits for an answer.</summary>
    public void ReadOn() => Until(() => !TapThroughText(), "the talk to go on", TalkPatience);

    /// <summary>Gives each answer when it is offered, by its label, and reads on after the last.</summary>
    public void Answer(params string[] answers)
    {
        foreach (string answer in answers)
        {
            ReadOn();
            Tap(answer);
        }
        ReadOn();
    }

    /// <summary>Reads on through a sequence until the condition holds.</summary>
    public void WatchUntil(Func<bool> condition, string what, float seconds = TalkPatience) => Until(() =>
    {
        if (!condition())
            TapThroughText();
        return condition();
    }, what, seconds);

    /// <summary>Tells an examiner or a rival that the player is ready.</summary>
    public void StartTrial(string host)
    {
        TalkTo(host);
        Answer(Character(host).alwaysAskForShopFirstTime ? ["Answer1", "Answer1"] : ["Answer1"]);
        Until(() => Story.isOnCinematic, "the trial to begin", Patience);
    }

    public void WatchToTheEnd()
    {
        WatchUntil(() => !Story.isOnCinematic, "the sequence to end", seconds: 240);
        Wait(0.5f);
        ReadOn();
    }

    /// <summary>Sails to a map and closes what opens by itself there.</summary>
    public void GoToMap(string scene)
    {
        SailTo(scene);
        CloseCalendar();
    }

    /// <summary>Spares a journey the fishing.</summary>
    public void Stow(string species, int count, int level = 0)
    {
        Runtime.Enter();
        for (int i = 0; i < count; i++)
            Fishs.GetFish(species)!.Add(1, 1, level, false);
    }

    /// <summary>Lands whatever bites for as long as a sequence lets the player fish.</summary>
    public void FishWhileAllowed(int atMost = int.MaxValue)
    {
        WatchUntil(() => Global.instance.forceUnlockFishing, "the fishing to start");
        for (int casts = 0; casts < atMost && Global.instance.forceUnlockFishing; casts++)
        {
            Wait(0.5f);
            if (!TapThroughText() && WaterInReach() is { } water)
                TapWorld(water);
            if (Within(BitePatience, () => FishCatchManager.IsOpen || !Global.instance.forceUnlockFishing) && FishCatchManager.IsOpen)
                FightBattle();
            WatchUntil(() => !Global.instance.forceUnlockFishing || !IsPopupShown, "the popups to close");
        }
        Until(() => !Global.instance.forceUnlockFishing, "the clock to run out", 200);
    }

    public static bool IsPopupShown =>
        RewardManager.instance.screen.ActiveSelf || FishDiscoverManager.instance.screen.ActiveSelf
        || LevelUpScreenManager.instance.screen.ActiveSelf || MsgInfoManager.IsShow;

    /// <returns>Whether there was anything to tap away.</returns>
    public bool TapThroughText()
    {
        Runtime.Enter();
        bool awaitsAnswer = Dialogue.yesButtonObj.ActiveSelf || Dialogue.completeButtonObj.ActiveSelf
            || Dialogue.customButton[0].Owner.ActiveSelf;
        if (!IsPopupShown && (!InDialogue || awaitsAnswer))
            return false;

        if (!IsPopupShown && Dialogue.hiding)
            return true;
        if (LevelUpScreenManager.instance.screen.ActiveSelf && LevelUpScreenManager.instance.screen.GetInChildren<Button>() is { } onward
            && Sight.TapPoint(onward.Owner) is { } point)
            TapAt(point);
        else
            TapAt(Sight.Window.Size * new Vector2(0.5f, 0.12f));
        Wait(0.1f);
        return true;
    }
}
