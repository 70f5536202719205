namespace Tidewick;

public partial class QuestLogManager
{
    enum Marker { None, HasQuest, InProgress, Finished }

    /// <summary>Asks for a refresh of the markers over the NPCs, in a scene that has a quest log.</summary>
    public static void RefreshMarkers()
    {
        if (instance.Exists())
            instance.UpdateNpcsQuestIcon(0);
    }

    public void UpdateNpcsQuestIcon(int delay = 0) => StartRoutine(UpdateMarkersAfter(delay));

    IEnumerator<Wait> UpdateMarkersAfter(int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (!NPCs.instance.Exists())
            yield break;

        foreach (var npc in NPCs.instance.npcs.Where(npc => npc.Exists()))
        {
            var marker = MarkerOf(npc);
            Switch(npc.finishedQuestIcon, marker == Marker.Finished);
            Switch(npc.questInProgressIcon, marker == Marker.InProgress);
            Switch(npc.hasQuestIcon, marker == Marker.HasQuest);
        }
    }

    Marker MarkerOf(NpcSettings npc)
    {
        // A friend's quests are theirs to take up, and nothing done on a visit is kept.
        if (PlayState.InCinematic || Visiting.IsVisiting || npc.GetMission() is not { } message)
            return Marker.None;
        // A mark calls the player over to talk; while the character speaks it has done so, and would hang over the words.
        if (MsgManager.instance.Exists() && MsgManager.instance.IsSpeaking(npc))
            return Marker.None;
        if (!message.setQuestIcon && message.GetDialogue()?.setQuestIcon != true)
            return Marker.None;
        if (!NpcHasActiveQuest(npc.uniqueID))
            return Marker.HasQuest;
        if (NpcQuestIsFinished(npc.uniqueID))
            return npc.finishedQuestIcon.Exists() ? Marker.Finished : Marker.HasQuest;
        return npc.questInProgressIcon.Exists() ? Marker.InProgress : Marker.HasQuest;
    }

    static void Switch(SceneObject? icon, bool shown)
    {
        if (icon.Exists())
            icon.SetActive(shown);
    }
}
