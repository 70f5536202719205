/*
 * Moves an NPC through the day by its list of settings. On creation, and after a clock jump,
 * CatchUpWithTheClock waits for the story's clock or flags and warps the NPC to the end of the
 * latest setting that applies. From then on CheckRoutine starts a due setting, and Walk takes its
 * paths one after another, by warp or on foot. The routinning flag lets one walk run at a time,
 * and alreadyDo marks the settings dealt with.
 */
namespace Tidewick;

/// <summary>An NPC's daily schedule. When a scene loads, the NPC is put straight where the hour says it should be.</summary>
public class NpcRoutine : Component
{
    const float WarpPause = 1;
    const float PathFindingPause = 0.1f;
    const float NearEnough = 2;

    public NavAgent agent;
    public NpcController? npc;
    public NpcSettings? npcSettings;

    /// <summary>In ascending order of their hours.</summary>
    public RoutineSettings[] routineSettings = [];

    public bool routinning;
    public bool routineLoaded;

    Routine? walk;

    protected override void OnCreate()
    {
        if (!agent.Exists())
            agent = Owner.GetInChildren<NavAgent>()!;
        StartRoutine(CatchUpWithTheClock());
        Routines.instance.routines.Add(this);
    }

    public bool RoutineLoaded() => routineLoaded;

    public void CheckRoutine()
    {
        if (!routinning && Array.Find(routineSettings, setting => setting.CanActiveInTime()) is { } due)
            StartRoutine(due);
    }

    public void StartRoutine(RoutineSettings routine)
    {
        if (!routinning)
            walk = StartRoutine(Walk(routine));
    }

    public void ResetRoutine()
    {
        foreach (var setting in routineSettings)
            setting.alreadyDo = false;
        routinning = false;
    }

    /// <summary>Drops what the NPC was doing, for a clock that has jumped over the hours in between.</summary>
    public void Resynchronise()
    {
        // Stopped first, or the old walk would go on moving the NPC after its flags were cleared.
        StopRoutine(walk);
        ResetRoutine();
        StartRoutine(CatchUpWithTheClock());
    }

    public void Prewarm(RoutineSettings routine)
    {
        var last = routine.GetLastPath();
        // A path changes the dialogue timeline either at its start or at its finish, so both
        // moments are played through around the warp and exactly one can match.
        Relabel(last, finished: false);
        agent.Warp(last.Target);
        routine.alreadyDo = true;
        Relabel(last, finished: true);
    }

    IEnumerator<Wait> CatchUpWithTheClock()
    {
        yield return Wait.Until(() => StoryClock.ClockOrFlagsLoaded);
        // A walk that began during the wait must not be cut off by a warp.
        if (routinning)
            yield break;

        // The hours ascend, so the last match is the latest.
        int latest = Array.FindLastIndex(routineSettings, setting => setting.CanActive());
        if (latest >= 0)
            Prewarm(routineSettings[latest]);
        // With latest at 2, settings 0 and 1 are marked if their hour has passed. With no match
        // latest is -1, and Take(-1) yields nothing.
        foreach (var earlier in routineSettings.Take(latest).Where(setting => setting.startTimeHour < StoryClock.Hour))
            earlier.alreadyDo = true;
        routineLoaded = true;
    }

    IEnumerator<Wait> Walk(RoutineSettings setting)
    {
        // The flag keeps Wander from setting other destinations during the walk, and NPCsManager
        // from switching the NPC off by distance.
        if (npc.Exists())
            npc.isCinematicNpc = true;
        routinning = true;
        setting.alreadyDo = true;
        foreach (var path in setting.routinePaths)
        {
            Relabel(path, finished: false);
            yield return Wait.For(path.warp ? WarpTo(path) : WalkTo(path));
            yield return Wait.Frame;
        }
        routinning = false;
    }

    IEnumerator<Wait> WarpTo(RoutinePath path)
    {
        yield return Wait.RealSeconds(WarpPause);
        agent.Warp(path.Target);
        Relabel(path, finished: true);
        yield return Wait.RealSeconds(WarpPause);
    }

    IEnumerator<Wait> WalkTo(RoutinePath path)
    {
        agent.Speed = path.agentSpeed;
        agent.Destination = path.Target;
        // Gives the agent time to find its path before the remaining distance is read, which might
        // otherwise not yet belong to the new goal.
        yield return Wait.RealSeconds(PathFindingPause);
        // Arrival counts from 2 units outside the stopping distance, so the next path can begin a
        // little before the exact spot.
        yield return Wait.While(() => agent.RemainingDistance > agent.StoppingDistance + NearEnough);
        Relabel(path, finished: true);
    }

    void Relabel(RoutinePath path, bool finished)
    {
        if (path.setNpcTimeline && path.setOnFinish == finished && npcSettings.Exists())
            npcSettings.SetDialogueTimeline(path.npcTimeline);
    }
}
