namespace Tidewick.Engine;

/// <summary>What one run is started with.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where saves, preferences and the log are kept.</summary>
    public required string DataPath { get; init; }
    public string ContentPath { get; init; } = ContentFolder.Locate();
#pragma warning disable RS0030 // a run that names no seed draws a fresh one
    public int Seed { get; init; } = Random.Shared.Next();
#pragma warning restore RS0030

    /// <summary>With a start time (UTC) the calendar moves on with the frames instead of the wall clock.</summary>
    public DateTime? StartTime { get; init; }

    /// <summary>
    /// Answers from outside wait for the frame that expects them, so that the same seed, start time and input give the same
    /// run however fast the disk is.
    /// </summary>
    public bool Repeatable { get; init; }

    /// <summary>For tests only.</summary>
    public Faults? Faults { get; init; }
    public Vector2 DisplaySize { get; init; } = new(1280, 720);
    public Host Host { get; init; } = new();
}
