/*
 * Turns presses on the dialogue box into the next move of a talk. The answer handlers and Tap,
 * which OnUpdate calls while the box is open, read the NPC's current message, take or complete
 * quests, and mostly hand a link and an Ending to Follow, which moves the NPC on or closes the
 * talk. With no current NPC, a tap serves a sequence's line instead. A hand-in pressed while the
 * reward popup is open is parked in waitingIndex and waitingExitScreen until OnUpdate sees the
 * popup gone.
 */
namespace Tidewick;

public partial class MsgManager
{
    public void Yes()
    {
        if (!curNpc.Exists() || curNpc.GetMission() is not { } msg)
            return;

        if (msg.y_updateQuestLog)
            TakeQuest(curNpc, msg.y_questIndex);
        Follow(curNpc, msg.yesMsg, new Ending(msg.callShop || msg.y_callShop, msg.freeItem, msg.onEndForceIndexYesMsg));
    }

    public void No()
    {
        if (!curNpc.Exists() || curNpc.GetMission() is not { } msg)
            return;

        if (msg.n_updateQuestLog)
            TakeQuest(curNpc, msg.n_questIndex);
        Follow(curNpc, msg.noMsg, new Ending(msg.n_callShop, msg.freeItem, msg.onEndForceIndexNoMsg));
    }

    public void CustomButtonCall(int customButtonIndex)
    {
        // An index beyond the variant's buttons, or a variant already cleared by Hide, yields no
        // button, and the press does nothing.
        if (!curNpc.Exists() || currentDialogue?.customButtons.ElementAtOrDefault(customButtonIndex) is not { } button)
            return;

        if (button.updateQuestLog)
            TakeQuest(curNpc, button.questLogUpdateIndex);
        // CurrentMessage is not followed as a link: the NPC's current message is shown again, and
        // the button's shop flag and return point go unused.
        if (button.msgIndex == CustomButton.CurrentMessage)
            Show(curNpc.GetMission(), curNpc);
        else
            Follow(curNpc, button.msgIndex, new Ending(button.callShop, [], button.onEndForceIndexMsg));
    }

    public void Complete()
    {
        if (!curNpc.Exists() || curNpc.GetMission() is not { } msg)
            return;

        // None ends the talk without completing a quest here. With a link, an open reward popup
        // postpones the hand-in, and the box hides without releasing curNpc, which the later
        // hand-in needs.
        if (msg.onCompleteMissionIndex == Msg.None)
            EndConversation(curNpc, new Ending(msg.callShop, msg.freeItem, Msg.None));
        else if (OpenScreens.Reward)
            WaitToContinue(msg.onCompleteMissionIndex);
        else
            HandIn(curNpc, msg.onCompleteMissionIndex);
    }

    // The press that closes the reward popup belongs to the popup, whichever of the two looks at it first.
    bool WasTapped() =>
        Input.PointerDown
        && !hiding
        && !(yesButtonObj.ActiveSelf || noButtonObj.ActiveSelf || HandInJustOffered || customButton[0].Owner.ActiveSelf)
        && !OpenScreens.Reward
        && !RewardManager.instance.ClosedThisFrame
        && !IsPointerOnButton();

    bool IsPointerOnButton() =>
        screen.GetAllInChildren<Button>().Any(button => button.Owner.Rect.WorldBox.Contains(Input.PointerPosition));

    void Tap()
    {
        // The first tap only completes the typing. In a talk with an NPC, taps are then ignored
        // until UpdateButtonsCoroutine has run, so the talk cannot move on before its answers are
        // offered.
        if (!typewriter.typeWriterFinished)
            typewriter.ForceFinish();
        else if (!curNpc.Exists())
            TapInSequence();
        else if (pendingButtons is not { IsRunning: true })
            TapInConversation(curNpc);
    }

    void TapInConversation(NpcSettings npc)
    {
        if (npc.GetMission() is not { } msg || currentDialogue is not { } variant)
        {
            Hide(true);
            return;
        }

        CompleteNamedQuest(msg);
        if (msg.updateQuestLog && msg.WillStartQuest() && msg.questDescription != "")
            QuestLogManager.instance.AddQuest(msg.ToQuestLog(npc.uniqueID));

        // The variant's link outranks the message's: nextIndex 7 with nextMsg 3 gives 7, and
        // nextIndex -1 gives 3. willStopProgression overrides both and ends the talk.
        int link = variant.nextIndex != Msg.None ? variant.nextIndex : msg.nextMsg;
        Follow(npc, variant.willStopProgression ? Msg.None : link, new Ending(msg.callShop, msg.freeItem, msg.onEndForceMissionIndex));
    }

    void TapInSequence()
    {
        var system = CinematicSystem.instance;
        if (!PlayState.InCinematic || system.GetActualStep()?.showNPCDialogue.msg is not { } msg)
        {
            Hide(true);
            return;
        }

        if (msg.updateQuestLog && msg.uid != "")
            QuestLogManager.instance.AddQuest(msg.ToQuestLog(msg.npcUID));
        CompleteNamedQuest(msg);

        // The box stays open only if the sequence holds the player, the same speaker goes on and
        // the variant does not stop progression.
        if (!system.freePlayer && system.NextStepIsSameNpcDialogue() && currentDialogue?.willStopProgression != true)
            cinematicEndDialogue = true;
        else
            Hide(true);
    }

    void ContinueAfterReward(NpcSettings npc)
    {
        // The link is copied and both fields reset before the hand-in, or OnUpdate would repeat it
        // next frame. Until then waitingExitScreen makes HideTotal return early, which keeps the
        // screen active and OnUpdate polling.
        int link = waitingIndex;
        waitingExitScreen = false;
        waitingIndex = Msg.None;
        HandIn(npc, link);
    }

    static void HandIn(NpcSettings npc, int link)
    {
        if (npc.GetMission() is { } msg)
            QuestLogManager.instance.CompleteQuest(msg);
        npc.Next(link);
    }

    static void CompleteNamedQuest(Msg msg)
    {
        if (msg.uidComplete != "")
            QuestLogManager.instance.CompleteQuest(msg.uidComplete);
    }

    static void TakeQuest(NpcSettings npc, int messageId)
    {
        if (npc.GetMission(messageId) is { uid: not "" } offer)
            QuestLogManager.instance.AddQuest(offer.ToQuestLog(npc.uniqueID));
    }

    /// <summary>
    /// The ending applies only when the link is None (-1); a link of 0 is a message id like any
    /// other, and shop, gifts and return point are then skipped.
    /// </summary>
    void Follow(NpcSettings npc, int link, Ending ending)
    {
        if (link == Msg.None)
            EndConversation(npc, ending);
        else
            npc.Next(link);
    }

    void EndConversation(NpcSettings npc, Ending ending)
    {
        if (ending.OpensShop)
            NpcShopManager.instance.Show(npc);
        foreach (var gift in ending.Gifts)
            gift.Process(true, false);
        if (ending.ReturnPoint != Msg.None)
            npc.SetMission(ending.ReturnPoint, false, null);
        Hide(true);
    }

    /// <summary>What happens when an answer ends the conversation.</summary>
    readonly record struct Ending(bool OpensShop, Reward[] Gifts, int ReturnPoint);
}
