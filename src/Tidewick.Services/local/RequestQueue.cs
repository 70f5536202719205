using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Tidewick.Services;

/// <summary>A request that the cloud turns down.</summary>
sealed class CloudException(string message) : Exception(message);

/// <summary>Carries requests out on a thread of its own, and answers each exactly once, in order, at the start of a later frame.</summary>
public sealed class RequestQueue : IDisposable
{
    internal const string TimedOut = "The request timed out.";

    const float TimeoutSeconds = 20;

    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(3);

    readonly Runtime runtime;
    readonly Func<CloudStore> open;
    readonly BlockingCollection<Action> work = [];
    readonly Queue<Request> unanswered = [];
    readonly Thread worker;
    CloudStore? store;
    bool isTickPosted;

    internal RequestQueue(Runtime runtime, Func<CloudStore> open)
    {
        this.runtime = runtime;
        this.open = open;
        worker = new Thread(Work) { Name = "Cloud", IsBackground = true };
        worker.Start();
    }

    public bool IsIdle => unanswered.Count == 0;

    bool IsRepeatable => runtime.Options.Repeatable;

    /// <summary>Lets the writes that were already sent reach the file.</summary>
    public void Dispose()
    {
        work.CompleteAdding();
        worker.Join(ClosingPatience);
    }

    /// <param name="operation">Runs on the worker thread, so it must not touch the game.</param>
    internal void Send<T>(CloudCall call, string subject, Func<CloudStore, T> operation, Action<CloudResult<T>>? answer)
    {
        var interference = runtime.Options.Faults?.Get<CloudHook>()?.Invoke(call, subject);
        var outcome = new TaskCompletionSource<CloudResult<T>>();
        if (interference is { Fails: true })
            outcome.SetResult(CloudResult<T>.Failure("The request was cancelled."));
        else
            work.Add(() => outcome.SetResult(Run(operation)));

        unanswered.Enqueue(new Request(
            outcome.Task, Clock.FrameCount, interference,
            arrived => answer?.Invoke(arrived ? outcome.Task.Result : CloudResult<T>.Failure(TimedOut))));
        PostTick();
    }

    /// <summary>A request that nobody waits for. Its failure is only logged.</summary>
    internal void Send(CloudCall call, string subject, Action<CloudStore> operation) => Send(
        call, subject,
        opened =>
        {
            operation(opened);
            return true;
        },
        result =>
        {
            if (!result.Succeeded)
                Log.Error($"Cloud {call} failed: {result.Error}");
        });

    void PostTick()
    {
        if (isTickPosted)
            return;
        isTickPosted = true;
        runtime.Post(Tick);
    }

    void Tick()
    {
        try
        {
            while (unanswered.TryPeek(out var request) && request.SentAt < Clock.FrameCount)
            {
                if (IsRepeatable)
                    request.Outcome.Wait();
                var age = (float)(Clock.FrameCount - request.SentAt) / Clock.FramesPerSecond;
                var arrived = request.Outcome.IsCompleted && age >= (request.Interference?.Delay ?? 0);
                if (!arrived && age < TimeoutSeconds)
                    break;
                unanswered.Dequeue().Answer(arrived);
            }
        }
        finally
        {
            isTickPosted = false;
            if (!IsIdle)
                PostTick();
        }
    }

    void Work()
    {
        foreach (var job in work.GetConsumingEnumerable())
            job();
        store?.Dispose();
    }

    CloudResult<T> Run<T>(Func<CloudStore, T> operation)
    {
        try
        {
            return new CloudResult<T>(operation(store ??= open()));
        }
        catch (Exception fault)
        {
            // The file is shared and may hold anything, and an exception that left this thread would end the game.
            return CloudResult<T>.Failure(fault is SqliteException or CloudException ? fault.Message : fault.ToString());
        }
    }

    sealed record Request(Task Outcome, int SentAt, Interference? Interference, Action<bool> Answer);
}
