/*
 * Frees the avatar from whatever holds it up, and carries conversations through. Settle is the
 * centre: it checks IsInterrupted over and over and calls Respond until the screen stays calm, and
 * Respond passes a catch to Fight and a dialogue's buttons to Answer. TalkTo walks up, taps until
 * a dialogue opens and leaves the rest to Settle. It steers Answer through wantedAnswers, which
 * has to be set before Settle runs and emptied afterwards.
 */
namespace Tidewick.Playtest;

// Conversations, and whatever opens by itself.
sealed partial class Campaign
{
    const float SettlePatience = 900;
    const int CalmFrames = 6;
    const int TriesAtATalk = 6;

    /// <summary>The labels of the answers to give when they are offered. Failing those, the last answer takes leave.</summary>
    string[] wantedAnswers = [];

    static MsgManager Dialogue => MsgManager.instance;

    static bool IsInterrupted =>
        CinematicSystem.instance.isOnCinematic || Playthrough.InDialogue || Playthrough.IsPopupShown || FishCatchManager.IsOpen
        || Fishing.instance.isFishing || FadeController.instance.fading || ClosableScreen is not null;

    static SceneObject? ClosableScreen => new[]
    {
        RateScreenManager.instance.screen, AddEnergyScreenManager.instance.screen, DailyRewardManager.instance.screen,
        NpcShopManager.instance.screen,
    }.FirstOrDefault(screen => screen.ActiveSelf);

    void TalkTo(CharacterSheet character, bool ready = false)
    {
        for (int attempt = 0; !Playthrough.InDialogue; attempt++)
        {
            if (attempt == TriesAtATalk)
                throw play.Failure($"{character.name} does not answer.");
            if (NPCs.instance.GetNpc(character.Id) is not { } npc || !Receives(character))
                return;
            // WalkTo may call Settle on the way. With no answers wanted, a dialogue met there
            // takes leave and is not steered like the one sought here.
            wantedAnswers = [];
            WalkTo(play.PlaceOf(character.Id), reach: 2.5f);
            if (npc.IsActiveAndEnabled && TapThing(npc.Owner.GetInChildren<ActionObject>()!.Owner))
                play.Within(6, () => Playthrough.InDialogue);
        }
        wantedAnswers = ready ? ["answer_talk", "answer_ready"] : ["answer_talk"];
        Settle();
        wantedAnswers = [];
    }

    /// <summary>Deals with everything on screen until the avatar is free again.</summary>
    void Settle()
    {
        int calm = 0;
        play.Until(() =>
        {
            // An interruption sets the count back to zero, so five calm checks followed by a new
            // popup start over. A short gap between two screens therefore does not pass for the
            // end.
            calm = IsInterrupted ? 0 : calm + 1;
            if (calm == 0)
                Respond();
            return calm >= CalmFrames;
        }, "the screen to clear", SettlePatience);
        if (play.CanTap("CloseWelcome"))
            play.Tap("CloseWelcome");
    }

    void Respond()
    {
        // Takes one branch per call, as Settle checks again afterwards. The order matters: a popup
        // goes before the screen that may lie under it, and text is tapped through before a button
        // is chosen.
        if (FishCatchManager.IsOpen)
            Fight();
        else if (LoseScreenManager.instance.screen.ActiveSelf)
            TapIfShown("LoseScreen/GiveUp");
        else if (!Playthrough.IsPopupShown && ClosableScreen is { } screen)
            TapIfShown(screen.Name + "/Close");
        else if (play.TapThroughText())
            play.Wait(Playthrough.InDialogue ? angler.ReadingSeconds(Dialogue.descriptionText.Text) : angler.ReadingPause + 0.3f);
        else if (Playthrough.InDialogue)
            Answer();
        else if (Global.instance.forceUnlockFishing && !Fishing.instance.isFishing && WaterInReach(_ => true) is { } water)
            play.TapWorld(water);
    }

    void Answer()
    {
        var offered = Dialogue.currentDialogue?.customButtons ?? [];
        // The search runs over the offered answers, so their order decides, not that of
        // wantedAnswers. No match gives -1, and the last button is taken.
        int wanted = Array.FindIndex(offered, answer => wantedAnswers.Contains(answer.buttonMsg));
        var button = Dialogue.completeButtonObj.ActiveSelf ? Dialogue.completeButtonObj
            : Dialogue.yesButtonObj.ActiveSelf ? Dialogue.yesButtonObj
            : Dialogue.customButton[wanted >= 0 ? wanted : offered.Length - 1].Owner;
        play.Tap(button);
        play.Wait(0.3f);
    }

    void TapIfShown(string name)
    {
        play.Wait(0.5f);
        if (Sight.TapPoint(name) is { } point)
            play.TapAt(point);
    }

    /// <summary>Taps a part of the thing that neither the HUD nor another thing covers.</summary>
    bool TapThing(SceneObject thing)
    {
        var area = thing.GetInChildren<Collider>()!;
        float[] shares = [0, -0.35f, 0.35f];
        var aims = shares.SelectMany(x => shares.Select(z => area.Bounds.Center + area.Bounds.Size * new Vector3(x, 0, z)));
        // Tries nine points, the centre first, and stops at the first that would hit the thing. On
        // bounds 2 wide they lie up to 0.7 from the centre.
        foreach (var aim in aims.Where(aim => IsInView(aim) && Tapped(aim) == area.Owner).Take(1))
        {
            play.TapWorld(aim);
            return true;
        }
        return false;
    }

    static bool IsInView(Vector3 point)
    {
        // Tests the pixel itself and two more on a diagonal through it, so a point close to the
        // window's edge or to the HUD is refused.
        const float margin = 24;
        var pixel = Camera.Main.WorldToScreen(point).XY();
        return new Vector2[] { new(margin), new(-margin), default }.Select(offset => pixel + offset).All(near =>
            Sight.Window.Contains(near) && Runtime.Slot<CanvasSystem>().Pick(near)?.TryGet<InputPointClickUI>() is not null);
    }

    /// <summary>What a tap at this point would go to. Water yields to anything that lies over it.</summary>
    static SceneObject? Tapped(Vector3 point) =>
        Physics.PickAll(point.WithY(0), Camera.Main.CullingMask & Layers.Pickable)
            .OrderBy(hit => hit.Owner.Tag == WorldTags.FishingWater).FirstOrDefault()?.Owner;
}
