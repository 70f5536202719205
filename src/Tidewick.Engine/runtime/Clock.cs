namespace Tidewick.Engine;

/// <summary>The time of the current runtime, in seconds. Every frame lasts 1/60 s of unscaled time.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float UnscaledDelta = 1f / FramesPerSecond;
    public const float FixedDelta = 0.02f;

    static GameClock Current => Runtime.Current.Clock;

    public static float Delta => Current.InPhysicsStep ? FixedDelta : Current.Delta;
    public static float Time => (float)Current.Time;
    public static float UnscaledTime => (float)Current.UnscaledTime;
    public static int FrameCount => Current.FrameCount;
    public static DateTime UtcNow => Current.UtcNow;
    public static DateTime Now => Current.UtcNow.ToLocalTime();

    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = Math.Clamp(value, 0, 100);
    }
}

/// <param name="start">The calendar time of the first frame for a repeatable run, or nothing to follow the machine's clock.</param>
sealed class GameClock(DateTime? start)
{
    double physicsTime;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = Clock.UnscaledDelta;
    public double Time { get; private set; }
    public int FrameCount { get; private set; }
    public bool InPhysicsStep { get; private set; }
    public double UnscaledTime => (double)FrameCount / Clock.FramesPerSecond;
#pragma warning disable RS0030 // the clock's source, for a run with no start time
    public DateTime UtcNow => start?.AddSeconds(UnscaledTime) ?? DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>Allows for rounding, so that a wait of one second is sixty frames and not sixty-one.</summary>
    public static bool HasReached(double now, double due) => now >= due - 1e-5;

    public void NextFrame()
    {
        FrameCount++;
        Delta = Clock.UnscaledDelta * Scale;
        Time += (double)Scale / Clock.FramesPerSecond;
    }

    public bool NextPhysicsStep()
    {
        InPhysicsStep = HasReached(Time, physicsTime + Clock.FixedDelta);
        if (InPhysicsStep)
            physicsTime += Clock.FixedDelta;
        return InPhysicsStep;
    }
}
