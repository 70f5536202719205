using System.Diagnostics;

namespace Tidewick.Desktop;

/// <summary>Keeps the game at its frame rate on any monitor, sleeping between frames.</summary>
sealed class FramePacer
{
    /// <summary>After a longer stall the lost time is let go, so that the game does not race to catch up.</summary>
    const int MostStepsPerFrame = 4;

    static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due;

    public void WaitForFrame()
    {
        var early = due - clock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep((int)Math.Ceiling(early.TotalMilliseconds));
    }

    /// <summary>How many steps of logic the frame that begins now has to run: one, or more when it is late.</summary>
    public int TakeSteps()
    {
        var steps = 1 + Math.Max(0, (int)((clock.Elapsed - due) / Period));
        due += steps * Period;
        return Math.Min(steps, MostStepsPerFrame);
    }
}
