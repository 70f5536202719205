namespace Tidewick.Playtest;

/// <summary>Prints each new species, level, map and quest step as it happens, and holds the pace against its goals.</summary>
sealed class Timeline
{
    static readonly TimeSpan ShortestStory = TimeSpan.FromHours(3), LongestStory = TimeSpan.FromHours(8);
    static readonly TimeSpan LatestFirstCatch = TimeSpan.FromMinutes(5), LongestLull = TimeSpan.FromMinutes(20);

    readonly Playthrough play;
    readonly List<Errand> errands = Errand.All();
    readonly HashSet<string> seen = new(StringComparer.OrdinalIgnoreCase);
    readonly List<(string Purpose, TimeSpan Length)> chores = [];
    readonly List<(bool Won, TimeSpan Length)> fights = [];
    TimeSpan lastProgress;
    TimeSpan? firstCatch;
    (TimeSpan Length, TimeSpan End) longestLull;

    public Timeline(Playthrough play)
    {
        this.play = play;
        play.Stepped += Watch;
    }

    /// <summary>Time played. The hours between two sittings do not count.</summary>
    public TimeSpan Now => TimeSpan.FromSeconds((double)play.Frames / Clock.FramesPerSecond);

    public TimeSpan SinceProgress => Now - lastProgress;
    public int EnergyVideos { get; set; }
    public string? DuelScore { get; set; }

    public bool Has(string milestone) => seen.Contains(milestone);
    public void Remark(string what) => Console.WriteLine($"{Stamp(Now)}  {what}");
    public void Spent(string purpose, TimeSpan length) => chores.Add((purpose, length));
    public void Fought(bool won, TimeSpan length) => fights.Add((won, length));

    public void Judge()
    {
        Console.WriteLine($"\n{errands.Count} quests, level {LevelManager.instance.level}, {Fishs.instance.totalDiscovered} species, "
            + $"{fights.Count(fight => fight.Won)} of {fights.Count} fights won "
            + $"in {fights.Average(fight => fight.Length.TotalSeconds):0} s each, {EnergyVideos} videos watched for energy");
        foreach (var (purpose, seconds) in chores.AggregateBy(chore => chore.Purpose, 0.0, (sum, chore) => sum + chore.Length.TotalSeconds)
            .OrderByDescending(total => total.Value).Take(5))
            Console.WriteLine($"{Stamp(TimeSpan.FromSeconds(seconds))} spent on {purpose}");

        (bool Met, string Figure)[] goals =
        [
            (Now >= ShortestStory && Now <= LongestStory, $"story {Stamp(Now)} (goal {Stamp(ShortestStory)} to {Stamp(LongestStory)})"),
            (firstCatch <= LatestFirstCatch, $"first catch {Stamp(firstCatch ?? Now)} (goal {Stamp(LatestFirstCatch)})"),
            (longestLull.Length <= LongestLull,
                $"longest lull {Stamp(longestLull.Length)}, ending at {Stamp(longestLull.End)} (goal {Stamp(LongestLull)})"),
        ];
        foreach (var (met, figure) in goals)
            Console.WriteLine($"{(met ? "ok  " : "MISS")} {figure}");
        if (goals.Any(goal => !goal.Met))
            throw new PlaytestException("The story was finished, but its pace misses a goal.");
    }

    static string Stamp(TimeSpan time) => $"{time:h\\:mm\\:ss}";

    void Watch()
    {
        if (Map.instance.Exists() && ChallengeManager.IsRunning && ChallengeManager.instance is var duel)
            DuelScore = $"{duel.playerGraphic.challengerCount} to {duel.enemyGraphic.challengerCount}";
        if (play.Frames % Clock.FramesPerSecond != 0 || !Map.instance.Exists() || LoadScreenManager.instance.screen.ActiveSelf)
            return;
        if (Fishs.instance.totalDiscovered > 0)
            firstCatch ??= Now;
        if (seen.Add($"reached {Map.instance.map}"))
            Remark($"reached {Map.instance.map}");
        foreach (string milestone in Milestones().Where(seen.Add))
        {
            if (SinceProgress > longestLull.Length)
                longestLull = (SinceProgress, Now);
            lastProgress = Now;
            Remark(milestone);
        }
    }

    IEnumerable<string> Milestones() =>
    [
        .. Fishs.instance.fishs.Where(species => species.Know()).Select(species => $"species {species.name}"),
        $"level {LevelManager.instance.level}",
        .. QuestLogManager.instance.questLogs.Select(entry => $"took {entry.questName}"),
        .. errands.Where(errand => errand.IsDone).Select(errand => $"completed {errand.Id}"),
    ];
}
