using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Engine.Tests;

/// <summary>A runtime on a temporary folder, with no game in it. Engine tests derive from it.</summary>
public abstract class TestRuntime : IDisposable
{
    protected TestRuntime() => Start();

    protected string DataPath { get; } = Directory.CreateTempSubdirectory("tidewick-").FullName;
    protected Runtime Runtime { get; private set; }

    /// <summary>Those of the current run; a restart starts without any.</summary>
    protected Faults Faults { get; private set; }
    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(DataPath, recursive: true);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Step();
    }

    protected void Restart()
    {
        Runtime.Dispose();
        Start();
    }

    [MemberNotNull(nameof(Runtime), nameof(Faults))]
    void Start()
    {
        Faults = new Faults();
        Runtime = new Runtime(new RuntimeOptions { DataPath = DataPath, Seed = 1, DisplaySize = new Vector2(1920, 1080), Faults = Faults });
        Runtime.Logged += Logged.Add;
    }
}
