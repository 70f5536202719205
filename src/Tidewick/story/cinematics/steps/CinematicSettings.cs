/*
 * Holds the data of one step: cinematicStep names its kind, and the matching record or loose
 * fields carry the arguments. The records start as fresh objects, not null, so a step needs to
 * fill in only its own. Successor works out the following index from index and forceNext.
 */
namespace Tidewick;

/// <summary>One step of a sequence. It reads only the record or fields of its own kind.</summary>
public class CinematicSettings
{
    /// <summary>The index that ends a sequence.</summary>
    public const int End = -1;

    public string tag = "";
    public int index;

    /// <summary>The step that follows; -1 is the one with the next index.</summary>
    public int forceNext = -1;

    public CinematicStep cinematicStep;
    public C_SetHudState setHudState = new();
    public C_Wait wait = new();
    public C_Print print = new();
    public C_EnableDisable enableDisable = new();
    public C_SetDestination setDestination = new();
    public C_ShowNPCDialogue showNPCDialogue = new();
    public C_ShowMsgInfo showMsgInfo = new();
    public C_GiveItem giveItem = new();
    public C_RemoveItem removeItem = new();
    public C_GiveFakeItem giveFakeItem = new();
    public C_SetCinematicNpc setCinematicNpc = new();
    public C_WaitForFishingState waitFishingState = new();
    public C_ChangeBattleState changeBattleState = new();
    public C_SetFishingLockState setFishingLockState = new();
    public C_Fade fade = new();
    public C_SetAnimation setAnimation = new();
    /// <summary>
    /// Its tests keep state: one that counts from now on fixes its baseline at the first check, so
    /// checking the same record later does not start a new count.
    /// </summary>
    public C_HasFish hasFish = new();
    public C_CameraInternalExternalState cameraInternalExternalState = new();
    public C_SetQuest setQuest = new();
    public C_SetWorldChange setWorldChange = new();
    public C_FocusCanvas focusCanvas = new();
    /// <summary>
    /// Calling its Completed can also complete a quest in the log, so it is more than a query. The
    /// same goes for goToIf, which shares the type.
    /// </summary>
    public C_ContinueIf ContinueIf = new();
    public C_GoTo GoTo = new();
    public C_CloseCallMenu CloseCallMenu = new();
    public C_InteractButtons InteractButtons = new();
    public C_SetShipAcess SetShipAcess = new();
    public string fishName = "";
    public int fishLevel;
    public FocusArrowItem arrowItem = new();
    public C_PlayerValues playerValues = new();
    public C_WaitActiveDeactive waitActiveDeactive = new();
    public C_ContinueIf goToIf = new();
    public int goToIndex;
    public C_MoveCamera moveCamera = new();
    public C_ScreenEffect screenEffect = new();
    public C_WaitOnTriggerEnter waitOnTriggerEnter = new();
    public C_ForceNpcDialogue forceNpcDialogue = new();
    public C_SetComponentState setComponentState = new();
    public float setTime = -1;
    public SpecialQuestAction specialAction = new();
    /// <summary>
    /// Both jump targets start as End, so an answer left unset leads to the end of the sequence.
    /// </summary>
    public C_LoseScreen callYouLoseScreen = new();
    public C_AutomaticEnterShip automaticShipEnter = new();
    public NpcController? npcLookingReferenceNPC;
    public SceneObject? npcLookingReference;
    public string playSound = "";

    /// <summary>
    /// With index 4, forceNext -1 gives 5 and forceNext 9 gives 9. Because -1 is taken here as "the
    /// next index", forceNext cannot express End, which has the same value.
    /// </summary>
    public int Successor => forceNext == -1 ? index + 1 : forceNext;
}
