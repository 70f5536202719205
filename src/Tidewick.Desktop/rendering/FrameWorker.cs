using System.Runtime.ExceptionServices;

namespace Tidewick.Desktop;

/// <summary>
/// A thread of its own for the game's side of the next frame, its steps and its draw list, made while the window's thread
/// draws the frame before. Software GL spends most of a frame in the window's thread, much of it waiting for its rasteriser,
/// and the game's work need not wait behind it. What only the window's thread may do, GL's and SDL's work, is handed back to
/// it and waited for.
/// </summary>
sealed class FrameWorker : IDisposable
{
    /// <summary>As deep as the window's own thread, since the game's steps ran there before.</summary>
    const int StackSize = 8 << 20;

    /// <summary>The worker whose thread this is, on that thread only.</summary>
    [ThreadStatic] static FrameWorker? running;

    readonly Thread thread;
    readonly SemaphoreSlim started = new(0), toWindow = new(0), answered = new(0);
    Action? work, asked;

    /// <summary>The runtime that the work holds, and the thread of the window that waits for it.</summary>
    Runtime? lent;
    Thread? window;
    ExceptionDispatchInfo? failure;
    bool isStopping, isBusy;

    public FrameWorker()
    {
        thread = new Thread(Serve, StackSize) { IsBackground = true, Name = "Frame worker" };
        thread.Start();
    }

    /// <summary>Begins the work on the worker's thread; <see cref="Finish"/> must follow before the next.</summary>
    /// <param name="runtime">What the work touches: it is lent to the worker's thread until the work is done, and to the
    /// window's only for what the work hands to it.</param>
    public void Start(Action next, Runtime? runtime = null)
    {
        if (isBusy)
            throw new InvalidOperationException("The frame worker is still busy with the work before.");
        (work, isBusy, lent, window) = (next, true, runtime, Thread.CurrentThread);
        lent?.LentTo = thread;
        started.Release();
    }

    /// <summary>Waits for the work, meanwhile doing what it hands to the window's thread, and throws what it threw.</summary>
    public void Finish()
    {
        if (!isBusy)
            return;
        while (true)
        {
            toWindow.Wait();
            if (asked is not { } job)
                break;
            asked = null;
            job();
            answered.Release();
        }
        (work, isBusy) = (null, false);
        lent?.LentTo = null;
        lent = null;
        if (failure is { } thrown)
        {
            failure = null;
            thrown.Throw();
        }
    }

    /// <summary>
    /// Runs the work on the window's thread: at once from any thread but a frame worker's, whose window is waiting for it in
    /// <see cref="Finish"/>.
    /// </summary>
    public static T OnWindow<T>(Func<T> work)
    {
        if (running is not { } worker)
            return work();
        T result = default!;
        ExceptionDispatchInfo? thrown = null;
        worker.asked = () =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                thrown = ExceptionDispatchInfo.Capture(exception);
            }
        };
        worker.lent?.LentTo = worker.window;
        worker.toWindow.Release();
        worker.answered.Wait();
        worker.lent?.LentTo = worker.thread;
        thrown?.Throw();
        return result;
    }

    /// <inheritdoc cref="OnWindow{T}(Func{T})"/>
    public static void OnWindow(Action work) => OnWindow(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        Finish();
        isStopping = true;
        started.Release();
        thread.Join();
        started.Dispose();
        toWindow.Dispose();
        answered.Dispose();
    }

    void Serve()
    {
        running = this;
        while (true)
        {
            started.Wait();
            if (isStopping)
                return;
            try
            {
                work!();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            toWindow.Release();
        }
    }
}
