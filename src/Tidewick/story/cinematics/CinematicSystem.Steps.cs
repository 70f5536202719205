using static Tidewick.CinematicStep;

namespace Tidewick;

public partial class CinematicSystem
{
    /// <summary>Where the sequence goes after the current step; the steps that jump overwrite it.</summary>
    int nextIndex;

    /// <summary>The routine of a step that waits, or nothing for a step that acts at once.</summary>
    IEnumerator<Wait>? WaitingStep(CinematicSettings step) => step.cinematicStep switch
    {
        WAIT => Pause(step.wait.time),
        SET_DESTINATION => MoveAgents(step.setDestination),
        SHOW_NPC_DIALOGUE => ShowLine(step.showNPCDialogue.msg),
        SHOW_MSG_INFO => ShowNotice(step.showMsgInfo),
        GIVE_ITEM => ShowReward(() => step.giveItem.item.Process(true, false)),
        GIVE_FAKE_ITEM => ShowReward(step.giveFakeItem.Process),
        WAITING_FISH_STATE => AwaitBattle(step.waitFishingState),
        FADE => Fade(step.fade),
        SET_ANIMATION => Animate(step.setAnimation),
        HAS_FISH => AwaitFish(step.hasFish),
        FOCUS_CANVAS => Focus(step.focusCanvas),
        CONTINUE_IF => AwaitPlayer(step.ContinueIf),
        CLOSE_CALL_MENU => SwitchMenu(step.CloseCallMenu),
        WAIT_TO_PUT_MOBILE => AwaitFurniture(),
        WAIT_ACTIVE_DEACTIVE => AwaitObject(step.waitActiveDeactive),
        MOVE_CAMERA => MoveCamera(step.moveCamera),
        SCREEN_EFFECT => SwitchScreenEffect(step.screenEffect),
        WAIT_ON_TRIGGER_ENTER => AwaitTrigger(step.waitOnTriggerEnter),
        FORCE_START_DIALOGUE => StartConversation(step.forceNpcDialogue),
        SPECIAL_ACTION => RunSpecialAction(step.specialAction),
        WAIT_CHALLENGE_FINISH => AwaitDuel(),
        YOU_LOSE_SCREEN => AskToRetry(step.callYouLoseScreen),
        _ => null,
    };

    void PerformAtOnce(CinematicSettings step)
    {
        switch (step.cinematicStep)
        {
            case PRINT:
                break;
            case SET_HUD_STATE:
                SetHud(step.setHudState);
                break;
            case ENABLE_OR_DISABLE:
                SwitchObject(step.enableDisable);
                break;
            case SET_CINEMATIC_NPC when step.setCinematicNpc.npc.Exists():
                step.setCinematicNpc.npc.isCinematicNpc = step.setCinematicNpc.state;
                break;
            case CHANGE_BATTLE_STATE:
                Global.instance.freezeBattle = step.changeBattleState.state;
                break;
            case SET_FISHING_LOCK_STATE:
                Global.instance.forceUnlockFishing = step.setFishingLockState.state;
                break;
            case CAMERA_INTERNAL_EXTERNAL_STATE when Player.instance.Exists():
                Player.instance.externalInternal = step.cameraInternalExternalState.state;
                break;
            case SET_QUEST when QuestLogManager.instance.Exists():
                SetQuest(step.setQuest);
                break;
            case SET_WORLD_CHANGE:
                step.setWorldChange.worldBool.Set(analyticsLog: true);
                break;
            case GO_TO:
                nextIndex = step.GoTo.index;
                break;
            case GO_TO_IF:
                nextIndex = step.goToIf.Completed() ? step.goToIndex : nextIndex;
                break;
            case FORCE_END_CINEMATIC:
                nextIndex = CinematicSettings.End;
                break;
            case INTERACT_BUTTON:
                SetButtons(step.InteractButtons.state, step.InteractButtons.includeInactives);
                break;
            case SET_SHIP_ACESS:
                Global.instance.tutorialShipEnter = step.SetShipAcess.state;
                break;
            case FORCE_FISH:
                ForceFish(step.fishName, step.fishLevel);
                break;
            case REMOVE_ITEM when ItemGetManager.instance.Exists():
                ItemGetManager.instance.RemoveItem(step.removeItem.type, step.removeItem.itemName, step.removeItem.quantity);
                break;
            case FOCUS_ARROW:
                FocusArrows.Apply(step.arrowItem);
                break;
            case SET_PLAYER_VALUES when Player.instance.Exists():
                SetPlayerValue(step.playerValues);
                break;
            case FORCE_PLAYER_RESET:
                HaltAvatar();
                break;
            case SET_COMPONENT_STATE:
                SwitchComponent(step.setComponentState);
                break;
            case SET_TIME when TimeSystem.instance.Exists():
                TimeSystem.instance.time = step.setTime;
                break;
            case AUTOMATIC_ENTER_SHIP when Player.instance.Exists():
                BoardOrLeave(step.automaticShipEnter);
                break;
            case SET_LOOKING_REFERENCE when step.npcLookingReferenceNPC.Exists():
                step.npcLookingReferenceNPC.lookingReference = step.npcLookingReference;
                break;
            case PLAY_SOUND:
                SoundManager.PlayAudio(step.playSound, null, false);
                break;
            default:
                ReportPassedOver($"a {step.cinematicStep} step has nothing to act on");
                break;
        }
    }

    void ReportPassedOver(string reason) => Log.Warning($"Step {index} of \"{cinematic!.Owner.Name}\" is passed over: {reason}.");

    static IEnumerator<Wait> Pause(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
    }
}
