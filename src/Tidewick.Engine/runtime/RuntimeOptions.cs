namespace Tidewick.Engine;

/// <summary>What one run is started with.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where saves, preferences and the log are kept.</summary>
    public required string DataPath { get; init; }
    public string ContentPath { get; init; } = ContentFolder.Locate();
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>With a start time (UTC) the calendar moves on with the frames, which makes a run repeatable.</summary>
    public DateTime? StartTime { get; init; }
    public Vector2 DisplaySize { get; init; } = new(1280, 720);
    public Host Host { get; init; } = new();
}
