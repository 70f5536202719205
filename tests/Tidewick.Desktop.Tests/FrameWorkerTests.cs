/*
 * Tests a worker that runs one piece of work on a second thread while the test's own thread plays
 * the window. Start hands the work over. Finish waits for it, runs on the window's thread what the
 * work passes to OnWindow, and throws what the work threw. Events fix the order in which the two
 * threads overlap, so the results do not hang on timing.
 */
using Tidewick.Tests;

namespace Tidewick.Desktop.Tests;

public sealed class FrameWorkerTests : BareRuntime
{
    [Fact]
    public void The_work_runs_beside_the_window_and_hands_back_what_only_the_window_may_do()
    {
        using var worker = new FrameWorker();
        var window = Environment.CurrentManagedThreadId;
        int workedOn = 0, askedOn = 0;
        using var started = new ManualResetEventSlim();
        using var drawn = new ManualResetEventSlim();

        worker.Start(() =>
        {
            workedOn = Environment.CurrentManagedThreadId;
            started.Set();
            // The window's drawing and the work overlap: the work goes on only once the window has drawn.
            drawn.Wait();
            // OnWindow blocks the work until the window answers. A failure of this assertion is
            // thrown on the worker's thread and reaches the test through Finish.
            Assert.Equal(42, FrameWorker.OnWindow(() =>
            {
                askedOn = Environment.CurrentManagedThreadId;
                return 42;
            }));
        });
        // The time limit turns work that never starts into a failed assertion.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        drawn.Set();
        worker.Finish();

        Assert.NotEqual(window, workedOn);
        Assert.Equal(window, askedOn);
        // Called from the window's own thread with no work under way, the function runs right
        // there.
        Assert.Equal(window, FrameWorker.OnWindow(() => Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void What_the_work_or_the_window_throws_reaches_the_side_that_asked()
    {
        using var worker = new FrameWorker();
        worker.Start(() => throw new InvalidDataException("in the steps"));
        Assert.Equal("in the steps", Assert.Throws<InvalidDataException>(worker.Finish).Message);

        string? caught = null;
        worker.Start(() =>
        {
            try
            {
                // The exception travels the other way here: it is thrown while the window is in
                // Finish, caught inside the work, and so Finish returns normally.
                FrameWorker.OnWindow(() => throw new IOException("on the window"));
            }
            catch (IOException exception)
            {
                caught = exception.Message;
            }
        });
        worker.Finish();
        Assert.Equal("on the window", caught);

        // After a failure the worker still serves the next frame.
        var ran = false;
        worker.Start(() => ran = true);
        worker.Finish();
        Assert.True(ran);
    }

    [Fact]
    public void Until_the_work_is_done_only_it_and_what_it_hands_to_the_window_touch_the_runtime()
    {
        using var worker = new FrameWorker();
        using var started = new ManualResetEventSlim();
        using var drawn = new ManualResetEventSlim();
        Runtime.Enter();

        worker.Start(() =>
        {
            Runtime.Enter();
            Runtime.Step();
            started.Set();
            drawn.Wait();
            // Slot is allowed here although the runtime is lent, because the work waits meanwhile;
            // a refusal would come out of Finish.
            FrameWorker.OnWindow(() => Runtime.Slot<InputState>());
        }, Runtime);
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));

        // A window that touched the runtime while it draws beside the steps would race them.
        var touched = Record.Exception(() => Runtime.Slot<InputState>());
        // Both exceptions are recorded now and asserted after Finish, since an assertion that
        // failed before drawn is set would leave the work waiting for it.
        var stepped = Record.Exception(Runtime.Step);
        drawn.Set();
        worker.Finish();
        Assert.IsType<InvalidOperationException>(touched);
        Assert.IsType<InvalidOperationException>(stepped);

        // Finish has given the runtime back, so the window may step again.
        Runtime.Step();
        Assert.Null(Runtime.LentTo);
    }
}
