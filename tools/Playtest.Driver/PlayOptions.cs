namespace Tidewick.Playtest;

/// <summary>How a playthrough starts.</summary>
public sealed record PlayOptions
{
    public static readonly DateTime FirstMorning = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    public int Seed { get; init; } = 1;

    /// <summary>With none, the playthrough makes a temporary folder and removes it afterwards.</summary>
    public string? DataPath { get; init; }
    public DateTime StartTime { get; init; } = FirstMorning;
    public Vector2 DisplaySize { get; init; } = new(1280, 720);
    public Host Host { get; init; } = new();

    /// <summary>Called with the data folder's path before the first start, to put settings or a save there.</summary>
    public Action<string>? Prepare { get; init; }
}
