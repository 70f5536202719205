namespace Tidewick;

/// <summary>The terms of one fishing duel and how each outcome moves the opponent's conversation on.</summary>
public sealed class Challenge
{
    public const int NoLimit = -1;

    /// <summary>The opponent's figure in the world, whose skin picks the picture on the scoreboard.</summary>
    public Skeleton? enemyGraphic;

    public NpcController? enemyController;
    public bool cronometerToFinish;
    public int challengeCountToFinish;

    public bool onWinSetNpcDialogueIndex;
    public NpcSettings? w_npcReference;
    public int w_npcIndex;
    public bool w_forceOpenDialogue;

    public bool onLoseSetNpcDialogueIndex;
    public NpcSettings? l_npcReference;
    public int l_npcIndex;
    public bool l_forceOpenDialogue;

    public void ProcessChallenge(bool win)
    {
        if (win && onWinSetNpcDialogueIndex && w_npcReference is { } winner)
            MoveDialogue(winner, w_npcIndex, w_forceOpenDialogue);
        else if (!win && onLoseSetNpcDialogueIndex && l_npcReference is { } loser)
            MoveDialogue(loser, l_npcIndex, l_forceOpenDialogue);
    }

    static void MoveDialogue(NpcSettings npc, int index, bool open)
    {
        npc.ForceSetMissionIndex(index);
        if (open && npc.GetMission() is { } message)
            MsgManager.instance.Show(message, npc, true, false);
    }
}
