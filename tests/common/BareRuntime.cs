/*
 * Gives each test a runtime that starts at a fixed time on its own temporary folder, records what
 * it logs and fails the test at disposal if an exception was logged.
 */
namespace Tidewick.Tests;

/// <summary>A repeatable runtime on a temporary folder, with no game in it.</summary>
public abstract class BareRuntime : IDisposable
{
    protected BareRuntime()
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            DataPath = Folder,
            StartTime = new DateTime(2024, 3, 5, 14, 5, 0, DateTimeKind.Utc),
            Repeatable = true,
            Faults = Faults,
        });
        Runtime.Logged += Logged.Add;
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tidewick-").FullName;
    protected Runtime Runtime { get; }
    protected Faults Faults { get; } = new();
    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
        // Checked last, so the runtime and the folder are already gone when this fails the test.
        Assert.DoesNotContain(Logged, entry => entry.Kind == LogKind.Exception);
    }

    protected void Wait(float seconds)
    {
        // A part of a frame counts as a whole one.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            Runtime.Step();
    }
}
