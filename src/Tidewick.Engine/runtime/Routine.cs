/*
 * Runs iterators in pieces across frames. RoutineRunner.Start runs a routine at once up to its
 * first unfinished wait, and Resume, called for each phase of the frame, carries on those whose
 * wait belongs to that phase and is over. A routine keeps a stack of nested iterators, of which
 * only the top one advances.
 */
namespace Tidewick.Engine;

/// <summary>A resumable piece of work. It ends for good when its object is deactivated or its component destroyed.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> stack = [];
    /// <summary>
    /// The host object's count at the start; any later change ends the routine, even if the object
    /// is active again by then.
    /// </summary>
    readonly int deactivations;
    Wait wait;
    double due;
    int waitingSince;
    bool isStopped;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        Host = host;
        deactivations = host.Owner.Deactivations;
        isStopped = !host.Owner.ActiveInHierarchy;
        stack.Push(steps);
    }

    public bool IsRunning => !isStopped && !Host.IsDestroyed && Host.Owner.Deactivations == deactivations;

    internal Component Host { get; }

    internal void Stop() => isStopped = true;

    /// <summary>Goes on if this is the phase of the frame that it waits in and its wait is over.</summary>
    internal void Resume(Wait.Kinds phase, GameClock clock)
    {
        bool waitsForPhase = wait.Kind is Wait.Kinds.PhysicsStep or Wait.Kinds.EndOfFrame;
        if (phase != (waitsForPhase ? wait.Kind : Wait.Kinds.Frame))
            return;
        // Reaching the phase is itself the end of such a wait, so the check is skipped; its
        // same-frame rule would hold back an end-of-frame wait begun in this frame's update.
        Run(clock, resuming: !waitsForPhase);
    }

    internal void Run(GameClock clock, bool resuming)
    {
        try
        {
            if (resuming && IsRunning && !IsWaitOver(clock))
                return;
            while (IsRunning && Step(clock)) { }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <returns>Whether the next step may follow at once.</returns>
    bool Step(GameClock clock)
    {
        if (!stack.Peek().MoveNext())
        {
            stack.Pop();
            isStopped |= stack.Count == 0;
            return true;
        }
        wait = stack.Peek().Current;
        // A nested iterator starts without losing a frame, and its parent goes on as soon as it
        // ends.
        if (wait.Subject is IEnumerator<Wait> inner)
        {
            stack.Push(inner);
            return true;
        }
        waitingSince = clock.FrameCount;
        due = wait.Duration + (wait.Kind == Wait.Kinds.RealSeconds ? clock.UnscaledTime : clock.Time);
        return IsWaitOver(clock);
    }

    /// <summary>
    /// Conditions and routines are tested even in the frame the wait began, so they may pass at
    /// once. Other waits take at least one frame, even for zero seconds.
    /// </summary>
    bool IsWaitOver(GameClock clock) => wait.Kind switch
    {
        Wait.Kinds.While => !((Func<bool>)wait.Subject!)(),
        Wait.Kinds.Until => ((Func<bool>)wait.Subject!)(),
        Wait.Kinds.Routine => !((Routine)wait.Subject!).IsRunning,
        _ when clock.FrameCount == waitingSince => false,
        Wait.Kinds.Seconds => GameClock.HasReached(clock.Time, due),
        Wait.Kinds.RealSeconds => GameClock.HasReached(clock.UnscaledTime, due),
        _ => true,
    };
}

/// <summary>All routines of a runtime, in the order in which they were started.</summary>
sealed class RoutineRunner(GameClock clock, Lifecycle lifecycle)
{
    readonly List<Routine> routines = [];

    public Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        // Listed before its first run, so that StopAll called from within that run finds it.
        routines.Add(routine);
        routine.Run(clock, resuming: false);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    public void Resume(Wait.Kinds phase)
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        // Routines started during this walk have already had their first run and wait for the next
        // Resume.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            lifecycle.RunStarts();
            routines[i].Resume(phase, clock);
        }
    }
}
