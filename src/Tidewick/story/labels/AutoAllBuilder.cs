/*
 * Walks the sequences and NPCs of the scene and rewrites their authoring data in place. Sequence
 * steps get a tag from StepLabels, while NPC dialogue variants get one that spells out their
 * condition. Translated previews are refreshed on request, and NPC messages marked clean are
 * wiped.
 */
using static Tidewick.Types.DialogueCondition;

namespace Tidewick;

/// <summary>An authoring aid that captions every sequence step and dialogue variant in the scene. Play never calls it.</summary>
public class AutoAllBuilder : Component
{
    public NPCs? npcsManager;

    public static AutoAllBuilder instance => Instance.Find<AutoAllBuilder>(includeInactive: false);

    public void UpdateAllTags()
    {
        foreach (var step in Stage.All<Cinematic>().SelectMany(sequence => sequence.steps.Concat(sequence.stepsDic.Values)))
        {
            step.tag = StepLabels.Of(step);
            // Variants inside a sequence's line get only their preview refreshed; their tags are
            // left as they are.
            if (step is { cinematicStep: CinematicStep.SHOW_NPC_DIALOGUE, showNPCDialogue.msg: { } line })
                Array.ForEach(line.dialogues, RefreshPreview);
        }

        foreach (var npc in Stage.All<NpcSettings>(includeInactive: true))
        {
            foreach (var msg in npc.msgs.Concat(npc.otherDialogues.SelectMany(other => other.msgs)))
                Update(msg);
        }
    }

    static void Update(Msg msg)
    {
        // A locked variant keeps its handwritten tag, and its preview is skipped too, even if
        // translate is set.
        foreach (var variant in msg.dialogues.Where(variant => !variant.lockTag))
        {
            variant.tag = Caption(variant);
            RefreshPreview(variant);
        }
        if (msg.clean)
            Empty(msg);
    }

    /// <summary>
    /// HAS_ITEM with conditionName "Rope" gives "Need Has Item: Rope". A condition not listed keeps
    /// the tag it had.
    /// </summary>
    static string Caption(Dialogue variant) => variant.condition switch
    {
        DEFAULT => "Normal Dialogue",
        WORLD_CHANGE_TRUE => "Need World Change Actived: " + variant.conditionName,
        WORLD_CHANGE_FALSE => "Need World Change Deactived: " + variant.conditionName,
        HAS_QUEST => "Need Quest Actived: " + variant.conditionName,
        DONT_HAS_QUEST => "Need Quest Deactived: " + variant.conditionName,
        HAS_ITEM => "Need Has Item: " + variant.conditionName,
        HAS_FISH => "Need Has Fish: " + variant.conditionName,
        GENRE => "Player SEX need to be : " + variant.conditionName,
        HAS_SKIN => "Need Has Skin: " + variant.conditionName,
        HAS_BOAT => "Need Has Boat: " + variant.conditionName,
        HAS_SKILL => "Need Has Skill: " + variant.conditionName,
        _ => variant.tag,
    };

    static void RefreshPreview(Dialogue variant)
    {
        // The translate flag is a one-time request: it is cleared after use, so later runs leave
        // the preview alone until it is set again. The preview holds one entry per term, in the
        // order of texts.
        if (variant.translate)
            variant.textsTranslation = variant.texts.ConvertAll(term => Localisation.Translate(term));
        variant.translate = false;
    }

    static void Empty(Msg msg)
    {
        // Clearing clean along with the rest makes the wipe happen once; otherwise each later run
        // would erase whatever had been written into the message since. The id is not touched, so
        // links from other messages keep their target.
        msg.clean = msg.updateQuestLog = msg.y_updateQuestLog = msg.n_updateQuestLog = false;
        msg.nextMsg = msg.yesMsg = msg.noMsg = msg.n_questIndex = Msg.None;
        msg.onCompleteMissionIndex = msg.onEndForceIndexYesMsg = msg.onEndForceIndexNoMsg = msg.y_questIndex = 0;
        msg.npcName = msg.spritePath = msg.yesButton = msg.noButton = msg.action = "";
        msg.questName = msg.questDescription = msg.uid = msg.uidComplete = "";
        msg.cinematic = null;
        msg.dialogueType = Types.DialogueType.NORMAL;
        msg.dialogues = [];
        msg.questSettings = new QuestSettings();
        msg.worldChange.Clear();
        msg.worldChange2.Clear();
        msg.worldChange3.Clear();
    }
}
