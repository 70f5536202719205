namespace Tidewick.Playtest;

/// <summary>How the campaign's player handles the game, and the pace the story must keep for such a player.</summary>
sealed class Angler
{
    /// <summary>Quick and sure: pushes at every good moment it sees, and reads briskly.</summary>
    public static Angler Expert(int seed) => new(seed)
    {
        Name = "expert",
        ReactionFrames = BarWatcher.BriskReaction,
        Goals = new Pace(
            Story: (TimeSpan.FromHours(3), TimeSpan.FromHours(6)), MostPractice: 0.3, LongestStretch: TimeSpan.FromMinutes(15),
            FirstCatch: TimeSpan.FromMinutes(2), FirstGate: TimeSpan.FromMinutes(15), AfterStory: TimeSpan.FromHours(3)),
    };

    /// <summary>
    /// A person at play: reacts 300 ms late, lets a fifth of the good moments pass, now and then pushes at a poor one, and pauses
    /// over every text.
    /// </summary>
    public static Angler Casual(int seed) => new(seed)
    {
        Name = "casual",
        ReactionFrames = Clock.FramesPerSecond * 3 / 10,
        MissedShare = 0.2,
        RashShare = 0.1,
        ReadingPause = 3,
        CharactersPerSecond = 15,
        Goals = new Pace(
            Story: (TimeSpan.FromHours(5), TimeSpan.FromHours(10)), MostPractice: 0.4, LongestStretch: TimeSpan.FromMinutes(20),
            FirstCatch: TimeSpan.FromMinutes(5), FirstGate: TimeSpan.FromMinutes(30), AfterStory: TimeSpan.FromHours(4)),
        BronzeGoals = new BronzePace(MostLost: 0.15, Length: (TimeSpan.FromSeconds(8), TimeSpan.FromSeconds(30))),
    };

    public static Angler Named(string? name, int seed) => name switch
    {
        null or "expert" => Expert(seed),
        "casual" => Casual(seed),
        _ => throw new PlaytestException($"There is no player '{name}': say expert or casual."),
    };

    /// <summary>Seeded, so that a seed plays the same game again.</summary>
    readonly Random dice;

    Angler(int seed) => dice = new Random(seed);

    public required string Name { get; init; }
    public required int ReactionFrames { get; init; }

    /// <summary>The share of good moments that go by without a push.</summary>
    public double MissedShare { get; init; }

    /// <summary>The share of poor moments that get a push all the same.</summary>
    public double RashShare { get; init; }

    /// <summary>Seconds spent on a text before its first word is read.</summary>
    public float ReadingPause { get; init; }

    public float CharactersPerSecond { get; init; } = 50;
    public required Pace Goals { get; init; }
    public BronzePace? BronzeGoals { get; init; }

    /// <summary>Call once a frame of a fight. Whether to push now.</summary>
    public bool Pushes(BarWatcher watcher)
    {
        var look = watcher.Look();
        if (MissedShare == 0 && RashShare == 0)
            return look is { Stopped: true, Good: true };
        if (!look.JustStopped)
            return false;
        return look.Good ? dice.NextDouble() >= MissedShare : dice.NextDouble() < RashShare;
    }

    public float ReadingSeconds(string text) => ReadingPause + text.Length / CharactersPerSecond;

    /// <summary>
    /// What the story must keep to, in time played, and how soon after it the Legendary Rod and every legendary fish are had.
    /// </summary>
    public sealed record Pace(
        (TimeSpan Shortest, TimeSpan Longest) Story, double MostPractice, TimeSpan LongestStretch, TimeSpan FirstCatch, TimeSpan FirstGate,
        TimeSpan AfterStory);

    /// <summary>What fights with bronze fish on the first rod must come to.</summary>
    public sealed record BronzePace(double MostLost, (TimeSpan Shortest, TimeSpan Longest) Length);
}
