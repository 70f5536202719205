using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Playtest;

/// <summary>
/// Plays the real game by pointer and keys alone, through the real hit test. Waits count frames,
/// and any exception or caught fault in the log fails the run, unless the run names that fault as expected.
/// </summary>
public sealed partial class Playthrough : IDisposable
{
    const int RememberedLogLines = 200;

    readonly Queue<LogEntry> log = [];
    readonly List<LogEntry> exceptions = [];
    readonly List<(string Fault, string Reason)> expectedFaults = [];
    readonly PlayOptions options;
    int restarts;

    public Playthrough(PlayOptions options)
    {
        this.options = options;
        DataPath = options.DataPath ?? Directory.CreateTempSubdirectory("tidewick-").FullName;
        options.Prepare?.Invoke(DataPath);
        Start(options.StartTime, options.DisplaySize);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public Runtime Runtime { get; private set; }

    /// <summary>Those of the current run; a restart starts without any.</summary>
    public Faults Faults { get; private set; }
    public string DataPath { get; }
    public IEnumerable<LogEntry> RecentLog => log;

    /// <summary>Frames played, over all restarts.</summary>
    public long Frames { get; private set; }

    /// <summary>While set, the fatal-error screen and the exceptions that are logged do not fail the run.</summary>
    public bool ExpectsFailure { get; set; }

    /// <summary>
    /// Lets caught faults whose text holds <paramref name="fault"/> pass for the rest of the run, for a run whose point is
    /// such a fault, as a damaged save's.
    /// </summary>
    public void ExpectFault(string fault, string reason) => expectedFaults.Add((fault, reason));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.HasQuit; i++)
        {
            Runtime.Step();
            Frames++;
            Stepped?.Invoke();
            if (ExpectsFailure)
            {
                exceptions.Clear();
                continue;
            }
            if (exceptions.Count > 0)
                throw Failure($"The game logged an exception or a caught fault.\n{string.Join("\n", exceptions.Take(3))}");
            if (DumpManager.instance is var errors && errors.Exists() && errors.screen.ActiveInHierarchy)
                throw Failure("The fatal-error screen opened.");
        }
    }

    public void Wait(float seconds) => Step(Maths.CeilToInt(seconds * Clock.FramesPerSecond));

    public void Until(Func<bool> condition, string what, float seconds = 30)
    {
        if (!Within(seconds, condition))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Plays on until the condition holds, and tells whether it did in time.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        Runtime.Enter();
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond && !Runtime.HasQuit; frame++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Closes the window, lets time pass, starts the game again and waits for the map.</summary>
    public void Restart(float hours = 0)
    {
        Runtime.Quit();
        Reopen(hours);
        UntilLoaded();
    }

    /// <summary>Starts the game again at its logo. Unless it has quit, the old run gets no chance to save.</summary>
    public void Reopen(float hours = 0)
    {
        Runtime.Enter();
        var (now, size) = (Clock.UtcNow, Runtime.DisplaySize);
        if (exceptions.Count > 0 && !ExpectsFailure)
            throw Failure($"The game logged an exception or a caught fault while quitting.\n{exceptions[0]}");
        Runtime.Dispose();
        restarts++;
        Start(now.AddHours(hours).AddSeconds(5), size);
    }

    public void Resize(int width, int height)
    {
        Runtime.DisplaySize = new Vector2(width, height);
        Step(2);
    }

    public PlaytestException Failure(string message) => new($"{message}\n--- frame {Frames} ---\n{Look()}");

    public void Dispose()
    {
        Runtime.Dispose();
        if (options.DataPath is null)
            Directory.Delete(DataPath, recursive: true);
    }

    [MemberNotNull(nameof(Runtime), nameof(Faults))]
    void Start(DateTime time, Vector2 displaySize)
    {
        exceptions.Clear();
        Faults = new Faults();
        Runtime = GameStart.Create(new RuntimeOptions
        {
            DataPath = DataPath,
            Seed = options.Seed + restarts * 7919,
            StartTime = time,
            Repeatable = true,
            Faults = Faults,
            DisplaySize = displaySize,
            Host = options.Host,
        });
        Runtime.Logged += Remember;
    }

    bool IsExpected(LogEntry fault) => expectedFaults.Any(expected => fault.Message.Contains(expected.Fault, StringComparison.Ordinal));

    void Remember(LogEntry entry)
    {
        log.Enqueue(entry);
        if (log.Count > RememberedLogLines)
            log.Dequeue();
        if (entry.Kind == LogKind.Exception || entry.Kind == LogKind.CaughtFault && !IsExpected(entry))
            exceptions.Add(entry);
    }
}
