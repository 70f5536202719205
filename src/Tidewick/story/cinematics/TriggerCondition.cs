/*
 * Decides whether a sequence, routine or message list may start. AllHold asks each condition in
 * turn, and ConditionCompleted picks the test by triggerType. Flag, quest and timeline types query
 * the game afresh, while the trigger types read only state, so AvatarEntered and AvatarLeft must
 * be called as the avatar crosses the volume.
 */
using static Tidewick.Types.CinematicTrigger;

namespace Tidewick;

/// <summary>A start condition of a sequence, an NPC routine or an alternative message list.</summary>
public class TriggerCondition
{
    public Types.CinematicTrigger triggerType;

    /// <summary>The flag's position when <see cref="text"/> is empty, or a chance in percent.</summary>
    public int value;

    /// <summary>Whether the avatar is inside the sequence's trigger volume.</summary>
    public bool state;

    /// <summary>
    /// A flag, quest or timeline name, depending on triggerType.
    /// </summary>
    public string text = "";

    /// <summary>
    /// Stops at the first condition that fails; an empty array holds.
    /// </summary>
    public static bool AllHold(TriggerCondition[] conditions, bool ignoreTimelines = false)
    {
        foreach (var condition in conditions)
        {
            if (!condition.ConditionCompleted(ignoreTimelines))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A flag that cannot be found gives null, which equals neither true nor false, so both
    /// world-change types then fail.
    /// </summary>
    public bool ConditionCompleted(bool routineIgnoreNpcTimeline) => triggerType switch
    {
        ON_START => true,
        ON_TRIGGER_ENTER or ON_TRIGGER_ENTER_WITH_CHANCE => state,
        ON_WORLD_CHANGE_ACTIVE => Flag()?.state == true,
        ON_WORLD_CHANGE_DEACTIVE => Flag()?.state == false,
        ON_QUEST_ACTIVE => QuestLogManager.IsLogged(text),
        ON_QUEST_DEACTIVE => !QuestLogManager.IsLogged(text),
        NPC_TIMELINE => routineIgnoreNpcTimeline || SomeNpcIsOnTimeline(),
        _ => false,
    };

    /// <summary>
    /// The chance is rolled once per entry: with value 30 a roll of 29 passes and 30 fails.
    /// </summary>
    public void AvatarEntered()
    {
        if (triggerType == ON_TRIGGER_ENTER || (triggerType == ON_TRIGGER_ENTER_WITH_CHANCE && Dice.Range(0, 100) < value))
            state = true;
    }

    public void AvatarLeft()
    {
        if (triggerType is ON_TRIGGER_ENTER or ON_TRIGGER_ENTER_WITH_CHANCE)
            state = false;
    }

    WorldBool? Flag()
    {
        var flags = WorldChange.instance;
        if (!flags.Exists())
            return null;
        // An index out of range gives null here, not an exception.
        return text == "" ? flags.worldChanges.ElementAtOrDefault(value) : flags.GetWorldChange(text);
    }

    bool SomeNpcIsOnTimeline()
    {
        var tapped = MsgManager.instance.Exists() ? MsgManager.instance.processingNpc : null;
        return (tapped.Exists() && tapped.dialogueTimeline == text) || (NPCs.instance.Exists() && NPCs.instance.GetNpc(text).Exists());
    }
}
