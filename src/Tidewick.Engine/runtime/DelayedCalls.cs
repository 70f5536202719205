/*
 * Holds calls timed by scaled game time, which RunDue fires once a frame, between the updates and
 * the frame routines; entries that are done or whose host is destroyed drop out at its next run.
 */
namespace Tidewick.Engine;

/// <summary>Methods to be called later, once or again and again, in game time. They fire on inactive objects too.</summary>
sealed class DelayedCalls(GameClock clock, Lifecycle lifecycle)
{
    readonly List<Call> calls = [];

    public void Add(Component host, Action method, float delay, float interval) =>
        calls.Add(new Call(host, method, interval) { Due = clock.Time + delay });

    public bool IsPending(Component host, Action method) => calls.Exists(call => call.IsPending && call.Matches(host, method));

    public void Cancel(Component host, Action? method)
    {
        // Only flags the entries, since a method fired by RunDue may cancel while that walks the
        // list by index.
        foreach (var call in calls)
            call.IsDone |= call.Matches(host, method);
    }

    public void RunDue()
    {
        calls.RemoveAll(static call => !call.IsPending);
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            lifecycle.RunStarts();
            var call = calls[i];
            if (!call.IsPending || !GameClock.HasReached(clock.Time, call.Due))
                continue;
            // Settled before the method runs, so a repeating method that cancels itself stays
            // cancelled.
            call.IsDone = call.Interval <= 0;
            call.Due += call.Interval;
            Log.Guard(call.Method);
        }
    }

    sealed record Call(Component Host, Action Method, float Interval)
    {
        public double Due;
        public bool IsDone;

        public bool IsPending => !IsDone && !Host.IsDestroyed;

        public bool Matches(Component host, Action? method) => Host == host && (method is null || Method == method);
    }
}
