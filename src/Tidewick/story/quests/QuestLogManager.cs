/*
 * Keeps the list of open quests and carries each from AddQuest to Complete, which pays, collects
 * and removes it. The public ways of completing differ in how they find the entry and whether they
 * take its requirements. OnUpdate compares the list's length with lastQuestsCount, and a
 * difference refreshes the NPC markers and requests a save, so code that adds or removes a quest
 * need not do either.
 */
namespace Tidewick;

/// <summary>The quests that the player has taken and not yet completed.</summary>
public partial class QuestLogManager : SaveLoad
{
    public List<QuestLog> questLogs = [];
    public int lastQuestsCount;

    public static QuestLogManager instance => Instance.Find<QuestLogManager>(includeInactive: true);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateNpcsQuestIcon(0);
    }

    protected override void OnUpdate()
    {
        // Nothing is compared until loading is done, so an unloaded log does not trigger a save.
        if (!loaded || questLogs.Count == lastQuestsCount)
            return;

        lastQuestsCount = questLogs.Count;
        UpdateNpcsQuestIcon(0);
        SecurePrefs.SaveSoon();
    }

    public static bool IsLogged(string questName) => instance.Exists() && instance.HasQuest(questName);

    public bool HasQuest(string qName) => questLogs.Exists(entry => entry.questName == qName);

    public bool HasQuestWithName(string name) => HasQuest(name);

    /// <summary>
    /// Also accepts the uid of the message that the quest came from, which HasQuest does not.
    /// </summary>
    public QuestLog? GetQuest(string qName) => questLogs.Find(entry => entry.questName == qName || entry.CameFrom(qName));

    public bool HasActiveQuest() => questLogs.Count > 0;

    public bool NpcHasActiveQuest(string npcUID) => FirstQuestOf(npcUID) is not null;

    /// <summary>
    /// Judges only the first entry from this character, even if the log holds more.
    /// </summary>
    public bool NpcQuestIsFinished(string npcUID) => FirstQuestOf(npcUID)?.CanComplete() == true;

    public void AddQuest(QuestLog log)
    {
        // A quest whose name is already in the log is not added again and its actions are not
        // restarted, but the world is refreshed either way.
        if (!HasQuestWithName(log.questName))
        {
            questLogs.Add(log);
            log.ProcessActions();
            NewQuestAnimation();
        }
        RefreshWorld();
    }

    /// <summary>Restarts the side effects and countdowns of a log that was rebuilt from the save.</summary>
    public void InitSpecialActions()
    {
        // Works on a copy, so the loop survives an action that changes the log.
        foreach (var entry in questLogs.ToArray())
            entry.ProcessActions();
    }

    public void CheckIfCanCompleteQuest(Types.QuestCondition condition, string value)
    {
        // Completes at most one quest per call, the first that fits.
        if (questLogs.Find(entry => IsFinishedBy(entry, condition, value)) is { } finished)
            CompleteQuest(finished);
    }

    public void CompleteQuest(QuestLog q) => Complete(q, q.removeRequiresOnComplete);

    public void CompleteQuest(Msg msg)
    {
        // When no entry came from this message, the comparison with null is false and Complete
        // just refreshes the world. An entry without rewards closes without taking anything.
        var entry = questLogs.Find(entry => entry.CameFrom(msg.uid));
        Complete(entry, takeRequirements: entry?.rewards.Length > 0);
    }

    public void CompleteQuest(string name) => Complete(GetQuest(name), takeRequirements: true);

    /// <summary>
    /// Entries without a giver have a blank npcUID, so a blank argument must not match them.
    /// </summary>
    QuestLog? FirstQuestOf(string npcUID) => npcUID == "" ? null : questLogs.Find(entry => entry.npcUID == npcUID);

    /// <summary>
    /// Goes through the requirements in order and succeeds at the first matching talk or logged
    /// quest, provided that those before it are met. With a fish count followed by a talk, the talk
    /// finishes the quest only while the fish are held. Requirements that are all met without such
    /// a match give false, so this is narrower than CanComplete.
    /// </summary>
    bool IsFinishedBy(QuestLog entry, Types.QuestCondition happening, string value)
    {
        foreach (var requirement in entry.quests)
        {
            bool talkedTo = requirement.condition == Types.QuestCondition.TALK_TO_NPC
                && happening == requirement.condition
                && requirement.itemName == value;
            if (talkedTo || (requirement.condition == Types.QuestCondition.HAS_QUEST && HasQuest(requirement.itemName)))
                return true;
            if (!requirement.Completed(true))
                return false;
        }
        return false;
    }

    void Complete(QuestLog? entry, bool takeRequirements)
    {
        if (entry is not null)
        {
            // Rewards are paid before requirements are taken, and the entry stays in the log
            // through both steps, so HasQuest still finds it meanwhile.
            foreach (var reward in entry.rewards)
                reward.Process(true, false);
            foreach (var requirement in entry.quests)
                Close(requirement, takeRequirements);
            ReportGuideQuest(entry.questName);
            questLogs.Remove(entry);
            if (questLogs.Count == 0)
                StartRoutine(DisableImportantAnimator());
            // A reward's popup has a fanfare of its own.
            if (entry.rewards.Length == 0)
                SoundManager.PlayAudio("quest_done");
        }
        RefreshWorld();
    }

    static void Close(Quest requirement, bool take)
    {
        if (take)
            requirement.Process();
        // The side actions are stopped whether or not the requirement is taken, so that none
        // outlives its quest.
        if (CronometerManager.instance.Exists())
            requirement.specialQuestAction.ForEach(CronometerManager.instance.ForceStop);
    }

    static void ReportGuideQuest(string questName)
    {
        // Only these three quests are reported; others give null and send nothing.
        string? analyticsEvent = questName switch
        {
            "quest_1" => "corvel_quest_1",
            "quest_3" => "corvel_quest_2",
            "quest_5" => "corvel_quest_3",
            _ => null,
        };
        if (analyticsEvent is not null)
            CloudBackendManager.LogEvent(analyticsEvent);
    }

    static void RefreshWorld()
    {
        if (WorldChange.instance.Exists())
            WorldChange.instance.UpdateWorldObjects();
        // Logged quests and world changes can be offer conditions, so offers are checked after the
        // world update.
        OfferManager.CheckIfPresent();
    }
}
