/*
 * Activates listed NPCs within range of the player and deactivates those beyond it, leaving
 * cinematic ones alone; a second method switches the listed ones back on regardless of distance.
 */
namespace Tidewick;

/// <summary>Switches the authored NPCs on and off around the avatar, and brings them back when a sequence starts.</summary>
public class NPCsManager : Component
{
    const float ActiveRange = 30;
    const string SequenceActor = "CINEMATIC";

    public List<NpcController> npcs = [];

    public static NPCsManager instance => Instance.Find<NPCsManager>(includeInactive: false);

    public void CheckNPCsDistance()
    {
        if (PlayState.PlayerHeld || OpenScreens.IslandEditor)
            return;

        foreach (var npc in npcs)
        {
            if (!npc.Exists())
            {
                // Removing an entry invalidates the running enumeration, so the method must leave
                // at once; the NPCs after it wait for the next call.
                npcs.Remove(npc);
                return;
            }
            if (!npc.isCinematicNpc)
                npc.Owner.SetActive(Vector3.Distance(npc.agent.Owner.Position, Player.instance.agent.Owner.Position) <= ActiveRange);
        }
    }

    public void SetNPCsToDefault()
    {
        foreach (var npc in npcs.Where(npc => npc.Exists() && !npc.Owner.Name.Contains(SequenceActor)))
            npc.Owner.SetActive(true);
    }
}
