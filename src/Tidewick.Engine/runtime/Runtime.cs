using System.Collections.Concurrent;

namespace Tidewick.Engine;

/// <summary>One run of the game. It owns all state, so a restart is a new runtime on the same folder and tests run side by side.</summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? current;

    static readonly ConcurrentDictionary<Type, int> SlotNumbers = new();

    readonly ConcurrentQueue<Action> posted = new();
    readonly Dictionary<Type, object> services = [];
    readonly List<IFrameSystem> systems = [];
    object?[] slots = new object?[256];
    bool isReportingException;

    /// <exception cref="DataFolderException">The data folder cannot be written, or another run is using it.</exception>
    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Data = new DataStore(options.DataPath, options.Faults);
        Content = new ContentFolder(options.ContentPath);
#pragma warning disable RS0030 // the dice's one generator, seeded by the run
        Random = new Random(options.Seed);
#pragma warning restore RS0030
        DisplaySize = options.DisplaySize;
        Clock = new GameClock(options.StartTime);
        Routines = new RoutineRunner(Clock, Lifecycle);
        Calls = new DelayedCalls(Clock, Lifecycle);
        Enter();
        Input = Slot<InputState>();
    }

    public event Action<LogEntry>? Logged;

    public static Runtime Current => (current ?? throw new InvalidOperationException("No runtime is running on this thread.")).Touched();

    /// <summary>
    /// The one thread that may touch the runtime while it is lent, as to the steps of a frame that the window draws beside
    /// them; none while any thread that has entered it may. Any other thread that touches it meanwhile throws, since its
    /// state is nobody else's until it is given back.
    /// </summary>
    public Thread? LentTo { get; set; }

    public RuntimeOptions Options { get; }
    public DataStore Data { get; }
    public ContentFolder Content { get; }
    public InputState Input { get; }
    public SceneLoader Scenes { get; } = new();

    /// <summary>In pixels; the window keeps it up to date.</summary>
    public Vector2 DisplaySize { get; set; }
    public bool HasQuit { get; private set; }

    internal bool IsQuitRequested { get; set; }
    internal GameClock Clock { get; }
    internal Random Random { get; set; }
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; }
    internal DelayedCalls Calls { get; }

    internal ReadOnlySpan<object?> Slots => slots;

    /// <summary>The current runtime's one <typeparamref name="T"/>, made on first use. This takes the place of static fields.</summary>
    public static T Slot<T>() where T : class, new()
    {
        var runtime = Current;
        int number = SlotNumber<T>.Value;
        return number < runtime.slots.Length && runtime.slots[number] is T slot ? slot : runtime.Fill(number, new T());
    }

    public static T Service<T>() where T : class =>
        Current.services.GetValueOrDefault(typeof(T)) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} is provided.");

    /// <summary>A service that is disposable is disposed with the runtime.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Makes this the calling thread's current runtime.</summary>
    public void Enter() => current = this;

    /// <summary>Hands work from any thread to the start of a frame.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Touched();
        if (HasQuit)
            return;
        Enter();
        Clock.NextFrame();
        Scenes.Advance();
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            Log.Guard(work);
        RunSystems(static system => system.ReadInput());
        Lifecycle.RunStarts();
        while (Clock.NextPhysicsStep())
        {
            Lifecycle.Run(Hook.PhysicsStep);
            RunSystems(static system => system.StepPhysics());
            Routines.Resume(Wait.Kinds.PhysicsStep);
        }
        RunSystems(static system => system.MoveAgents());
        Lifecycle.Run(Hook.Update);
        Calls.RunDue();
        Routines.Resume(Wait.Kinds.Frame);
        Lifecycle.RunStarts();
        RunSystems(static system => system.Animate());
        Lifecycle.Run(Hook.LateUpdate);
        Routines.Resume(Wait.Kinds.EndOfFrame);
        Lifecycle.RunStarts();
        Lifecycle.DestroyDue(Clock.Time);
        RunSystems(static system => system.LayOut());
        RunSystems(static system => system.ReportVisibility());
        if (IsQuitRequested)
            Quit();
    }

    public void SetPaused(bool paused) => Tell(Hook.AppPause, paused);
    public void SetFocused(bool focused) => Tell(Hook.AppFocus, focused);

    /// <summary>Ends the run in good order, as closing the window does.</summary>
    public void Quit()
    {
        Tell(Hook.AppQuit);
        if (!HasQuit)
            Log.Guard(Preferences.Save);
        HasQuit = true;
    }

    /// <summary>Lets go of the data folder and the services. Without <see cref="Quit"/> first, this is like pulling the plug.</summary>
    public void Dispose()
    {
        HasQuit = true;
        foreach (var owned in services.Values.Concat(slots).OfType<IDisposable>().Distinct())
            owned.Dispose();
        services.Clear();
        slots = [];
        Data.Dispose();
        if (current == this)
            current = null;
    }

    /// <summary>A compare while the runtime is not lent, which is every frame but while steps run beside the window's drawing.</summary>
    Runtime Touched() => LentTo is null || LentTo == Thread.CurrentThread
        ? this
        : throw new InvalidOperationException($"The runtime is lent to the thread \"{LentTo.Name}\", and no other may touch it until it is given back.");

    internal void Write(LogEntry entry)
    {
        // A listener that itself fails while hearing of an exception must not start an endless chain.
        bool isException = entry.Kind == LogKind.Exception;
        if (isException && isReportingException)
            return;
        isReportingException |= isException;
        try
        {
            Logged?.Invoke(entry);
        }
        finally
        {
            isReportingException &= !isException;
        }
    }

    void Tell(Hook hook, object? argument = null)
    {
        Enter();
        if (!HasQuit)
            Scenes.Broadcast(hook, argument);
    }

    void RunSystems(Action<IFrameSystem> phase)
    {
        for (int i = 0; i < systems.Count; i++)
            Log.Guard(phase, systems[i]);
    }

    T Fill<T>(int number, T slot) where T : class
    {
        if (number >= slots.Length)
            Array.Resize(ref slots, number * 2 + 1);
        slots[number] = slot;
        if (slot is IFrameSystem system)
            systems.Add(system);
        return slot;
    }

    static class SlotNumber<T>
    {
        public static readonly int Value = Number();

        static int Number()
        {
            lock (SlotNumbers)
                return SlotNumbers.GetOrAdd(typeof(T), SlotNumbers.Count);
        }
    }
}
