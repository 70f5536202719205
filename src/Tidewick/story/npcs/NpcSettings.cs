/*
 * Holds what an NPC can say and which message comes next. Beside its own msgs it has alternative
 * lists, and the first of those that is completed takes over. GetToStartDialogue gives the opening
 * message, Next moves the conversation on by id, and the SetMission overloads write the current
 * message to the list that ListFor names. While enabled, the NPC is entered in the NPCs registry,
 * and leaves it when disabled.
 */
namespace Tidewick;

/// <summary>An NPC's side of the conversation: its message lists, the message it says next, its markers and its store.</summary>
public partial class NpcSettings : SaveLoad
{
    const float MapTransitionDelay = 1.25f;

    public string uniqueID = "";
    public List<Msg> msgs = [];
    public List<OtherDialogues> otherDialogues = [];
    public Types.Maps map;
    public SceneObject? finishedQuestIcon;
    public SceneObject? hasQuestIcon;
    public SceneObject? questInProgressIcon;
    public ShopItem shopItem = new();
    public bool alwaysAskForShopFirstTime;
    public Msg? firstMsg;
    public string dialogueTimeline = "";
    public bool forceReset;
    public int forceIndexReset;
    public Msg? curMsg;
    /// <summary>
    /// The id of a message, not its position in the list.
    /// </summary>
    public int savedIndex;

    protected override void OnStart()
    {
        base.OnStart();
        // The second attempt covers a registry that did not exist yet at OnEnable; Add ignores an
        // NPC it already holds, so trying twice does no harm.
        CallAfter(1, AsyncStart);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AsyncStart();

        // Deactivation ends the load routine, and an NPC that never loads is never saved.
        if (loadRequested && !loaded)
            load();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (NPCs.instance.Exists())
            NPCs.instance.Remove(this);
    }

    public void AsyncStart()
    {
        if (NPCs.instance.Exists() && IsActiveAndEnabled)
            NPCs.instance.Add(this);
    }

    public void SetDialogueTimeline(string timeline)
    {
        dialogueTimeline = timeline;
        // The timeline is one of the names NPCs.GetNpc searches by, so the markers are refreshed
        // as soon as it changes.
        QuestLogManager.RefreshMarkers();
    }

    public string GetDialogueTimeline() => dialogueTimeline;

    public OtherDialogues? TryGetOtherDialogue() => otherDialogues.Find(other => other.Completed());

    public Msg? GetToStartDialogue() => alwaysAskForShopFirstTime ? firstMsg : GetMission();

    public Msg? GetMission()
    {
        if (forceReset)
        {
            // Cleared before the reset so that it works once; forceIndexReset is a position in
            // msgs, not an id, and must lie within the list.
            forceReset = false;
            ForceSetMissionIndex(forceIndexReset);
        }

        // A list without a current message starts at its first one and remembers it; an empty list
        // gives null.
        if (TryGetOtherDialogue() is { } other)
            return other.curMsg ??= other.msgs.FirstOrDefault();
        return curMsg ??= msgs.FirstOrDefault();
    }

    public Msg? GetMission(int index) => MessagesOf(TryGetOtherDialogue()).Find(msg => msg.id == index);

    /// <summary>Makes a position of the own list current, without moving the saved return point.</summary>
    public void ForceSetMissionIndex(int m_index) => SetMission(msgs[m_index], null, false);

    /// <summary>
    /// Moves only the current message. savedIndex stays, so progress made this way does not change
    /// where a saved conversation resumes.
    /// </summary>
    public void SetMission(Msg msg, OtherDialogues? other, bool forceMain)
    {
        if (ListFor(other, forceMain) is { } list)
            list.curMsg = msg;
        else
            curMsg = msg;
    }

    /// <summary>Makes the message with this id current and the list's saved return point.</summary>
    public void SetMission(int index, bool forceMain, OtherDialogues? other)
    {
        var list = ListFor(other, forceMain);
        // An unknown id changes nothing, which leaves the present message standing when a save
        // names one that is gone. Where ids repeat, the last message wins.
        if (MessagesOf(list).FindLast(msg => msg.id == index) is not { } found)
            return;

        if (list is null)
            (curMsg, savedIndex) = (found, index);
        else
            (list.curMsg, list.savedIndex) = (found, index);
    }

    public void Next(int nextId)
    {
        // Looked up once, so that the messages below are all stored in the list they came from,
        // even if another list becomes completed meanwhile.
        var list = TryGetOtherDialogue();
        foreach (var msg in MessagesOf(list).FindAll(msg => msg.id == nextId))
        {
            if (msg.dialogueType == Types.DialogueType.MAP_TRANSITION)
            {
                SoundManager.PlayAudio("ferry_horn");
                LoadScreenManager.instance.LoadScene(msg.action, MapTransitionDelay);
                MsgManager.instance.Hide(true);
            }
            else
            {
                // A null list would send ListFor searching again; forceMain pins the choice to the
                // NPC's own messages.
                SetMission(msg, list, forceMain: list is null);
                MsgManager.instance.Show(msg, this, true, false);
            }
        }
    }

    /// <summary>The alternative list meant by a caller, or nothing for the own list.</summary>
    OtherDialogues? ListFor(OtherDialogues? other, bool forceMain) => forceMain ? null : other ?? TryGetOtherDialogue();

    List<Msg> MessagesOf(OtherDialogues? list) => list?.msgs ?? msgs;
}
