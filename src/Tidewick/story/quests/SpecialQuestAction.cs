/*
 * Runs changes to world flags, NPC dialogue and challenges around an optional countdown.
 * ProcessAction runs the "before" group, then either ends the action at once through DoAction or
 * hands it to CronometerManager. DoAction runs the "after" group and takes the action out of the
 * quest log, so it should be called once, at the end.
 */
namespace Tidewick;

/// <summary>
/// A side effect of a requirement or a sequence step. Its "before" group (b) runs when it starts, its "after" group (c)
/// when it ends: at once, or when its countdown runs out.
/// </summary>
public class SpecialQuestAction
{
    public Types.SpecialAction specialAction;
    public Cinematic[] toReset = [];
    public int iValue;

    /// <summary>The countdown's length in seconds.</summary>
    public float fValue;

    public string sValue = "";
    public bool bValue;
    public bool cinematicWait;

    /// <summary>
    /// Each b_ or c_ switch decides whether the value beside it is used; a value whose switch is
    /// off is ignored.
    /// </summary>
    public bool b_SetWorldChange;
    public C_SetWorldChange bSetWorldChange = new();
    public bool b_SetNPCIndex;
    public NpcSettings? bNpcSettings;
    public int bNpcIndex;
    public bool b_StartChallenge;
    public Challenge? bChallenge;

    public bool c_SetWorldChange;
    public C_SetWorldChange setWorldChange = new();
    public bool c_SetNPCIndex;
    public NpcSettings? npcSettings;
    public int npcIndex;
    public bool c_StartChallenge;
    public Challenge? challenge;

    /// <summary>The seconds that the countdown has run.</summary>
    public float fVariable;

    public void ProcessAction(bool cinematicProveniente, bool cronometerInstantiatedPreviously)
    {
        // This kind does nothing here: even its "before" group is skipped.
        if (specialAction == Types.SpecialAction.EXIT_AND_RESET_EXAM)
            return;

        BeforeActions();
        // Only NONE ends at once. With a countdown already created, the "before" group still runs
        // again but no second countdown starts.
        if (specialAction == Types.SpecialAction.NONE)
            DoAction();
        else if (!cronometerInstantiatedPreviously && CronometerManager.instance.Exists())
            CronometerManager.instance.InstantiateCronometer(this);
    }

    public void BeforeActions() => RunGroup(
        b_SetWorldChange ? bSetWorldChange : null,
        b_SetNPCIndex ? bNpcSettings : null,
        bNpcIndex,
        b_StartChallenge ? bChallenge : null);

    /// <summary>
    /// Removes this action from the specialQuestAction lists, so code that loops over such a list
    /// while running its actions must loop over a copy.
    /// </summary>
    public void DoAction()
    {
        RunGroup(
            c_SetWorldChange ? setWorldChange : null,
            c_SetNPCIndex ? npcSettings : null,
            npcIndex,
            c_StartChallenge ? challenge : null);

        if (!QuestLogManager.instance.Exists())
            return;
        // The action does not know its owner, so the requirements of all log entries are searched.
        foreach (var requirement in QuestLogManager.instance.questLogs.SelectMany(entry => entry.quests))
            requirement.specialQuestAction.Remove(this);
    }

    /// <summary>
    /// Null means that the step is skipped. The world flag is set first, so the dialogue and the
    /// challenge start with the new state in place.
    /// </summary>
    static void RunGroup(C_SetWorldChange? change, NpcSettings? npc, int messagePosition, Challenge? duel)
    {
        change?.worldBool.Set(analyticsLog: true);
        if (npc.Exists())
            npc.ForceSetMissionIndex(messagePosition);
        if (duel is not null)
            ChallengeManager.instance.StartChallenge(duel);
    }
}
