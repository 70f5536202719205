namespace Tidewick;

/// <summary>One step of a conversation: its speaker, text variants, answers and links. Links are message ids.</summary>
public class Msg
{
    /// <summary>As a link it ends the conversation; as a forced index it forces nothing.</summary>
    public const int None = -1;

    public string tag = "";
    public bool clean;
    public bool callShop;
    public bool setQuestIcon = true;
    public bool overrideSortingLayer;
    public int overrideDefaultSortingLayerID;
    public int id;
    public string uid = "";
    public string npcUID = "";
    public Types.DialogueType dialogueType;

    /// <summary>The scene that a map transition loads.</summary>
    public string action = "";

    public string questName = "";
    public string questDescription = "";
    public QuestSettings questSettings = new();
    public int onCompleteMissionIndex = None;

    public string spritePath = "";
    public string npcName = "";
    public Dialogue[] dialogues = [];
    public int progressionIndex;

    public string yesButton = "";
    public int yesMsg;
    public int onEndForceIndexYesMsg = None;
    public bool y_callShop;
    public bool y_updateQuestLog;
    public int y_questIndex;

    public string noButton = "";
    public int noMsg;
    public int onEndForceIndexNoMsg = None;
    public bool n_updateQuestLog;
    public bool n_callShop;
    public int n_questIndex;

    public bool updateQuestLog;
    public int nextMsg;
    public int onEndForceMissionIndex = None;
    public WorldBool worldChange = new();
    public WorldBool worldChange2 = new();
    public WorldBool worldChange3 = new();
    public string uidComplete = "";
    public Cinematic? cinematic;
    public Reward[] freeItem = [];

    public Sprite? Sprite => spritePath == "" ? null : Assets.Sprite(spritePath);

    public Dialogue? GetDialogue() => Array.Find(dialogues, variant => variant.CanGetDialogue());

    public int GetProgressionIndex() => progressionIndex;

    /// <summary>Stops at the last text of the variant that applies.</summary>
    public void SetProgressionIndex(int value) =>
        progressionIndex = Math.Min(value, Math.Max(0, (GetDialogue()?.texts.Count ?? 0) - 1));

    public bool WillStartQuest() => uid != "" && questName != "";

    /// <summary>The term to show for a variant of this message; a progressive variant moves on to its next text.</summary>
    public string TakeText(Dialogue variant)
    {
        if (variant.texts.Count == 0)
            return "";
        if (variant.progressionType == Types.DialogueProgression.RANDOM)
            return Dice.Pick(variant.texts);
        if (variant.progressionType != Types.DialogueProgression.PROGRESSIVE)
            return variant.texts[0];

        int position = Math.Min(progressionIndex, variant.texts.Count - 1);
        SetProgressionIndex(position + 1);
        return variant.texts[position];
    }

    public QuestLog ToQuestLog(string giverUid) => new()
    {
        questName = questName,
        questDescription = questDescription,
        quests = questSettings.quests,
        rewards = questSettings.rewards,
        msgReferenceUID = uid,
        npcUID = giverUid,
    };
}
