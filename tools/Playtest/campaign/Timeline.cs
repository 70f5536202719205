/*
 * Watches a run through the Stepped event of Playthrough, to which the constructor ties Watch.
 * Once per second of play, Watch asks Milestones for everything that holds now and keeps what is
 * new, together with its time; a step of the story also moves lastProgress, on which the stall
 * check and the longest stretch rest. Chores and fights do not come from there but are reported
 * through Spent and Fought. EndStory fixes the time and the number of chores that belong to the
 * story, and Judge finally sets the figures against the goals.
 */
namespace Tidewick.Playtest;

/// <summary>
/// Prints each new species, level, map and quest step as it happens, and holds the pace against its goals. Only a step of the
/// story counts as progress: a new species, a quest taken or finished, a map reached or opened, a boss, a rod or a boat. A level
/// is printed but is no step, so that fishing for levels alone shows as practice.
/// </summary>
sealed class Timeline
{
    /// <summary>
    /// PracticeAlone compares a chore's purpose with this text, so practice has to be reported to
    /// Spent under exactly this name.
    /// </summary>
    const string Practice = "practice";

    readonly Playthrough play;
    readonly List<Errand> errands = Errand.All();
    /// <summary>
    /// Ignores case, as does the dictionary of times below, so a milestone asked for by name is
    /// found however its capitals are written.
    /// </summary>
    readonly HashSet<string> seen = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, TimeSpan> reached = new(StringComparer.OrdinalIgnoreCase);
    readonly List<(string Purpose, TimeSpan Length, bool Stepped)> chores = [];
    readonly List<Fought> fights = [];
    TimeSpan lastProgress;
    TimeSpan? firstCatch, firstGate, storyEnd;
    (TimeSpan Length, TimeSpan End) longestStretch;
    int choresInStory;

    /// <summary>When each level was reached, from the first.</summary>
    readonly SortedDictionary<int, TimeSpan> levels = [];

    public Timeline(Playthrough play)
    {
        this.play = play;
        play.Stepped += Watch;
    }

    /// <summary>Time played. The hours between two sittings do not count.</summary>
    public TimeSpan Now => TimeSpan.FromSeconds((double)play.Frames / Clock.FramesPerSecond);

    /// <summary>
    /// Counts from the start of play until the first step, as lastProgress begins at zero.
    /// </summary>
    public TimeSpan SinceProgress => Now - lastProgress;
    public TimeSpan StoryEnd => storyEnd ?? Now;

    /// <summary>What follows is played after the ending, and is judged apart from the story.</summary>
    public void EndStory()
    {
        // Keeps the first end. Until it is set, StoryEnd moves along with Now, so the figures can
        // also be read in the middle of the story.
        storyEnd ??= Now;
        choresInStory = chores.Count;
        Remark($"the story is over at level {LevelManager.instance.level}, with {Player.instance.GetCoin()} gems; "
            + "on to the Legendary Rod and the legendary fish");
    }
    public int EnergyVideos { get; set; }
    public string? DuelScore { get; set; }

    public bool Has(string milestone) => seen.Contains(milestone);
    public void Remark(string what) => Console.WriteLine($"{Stamp(Now)}  {what}");

    /// <summary>Notes a chore that began at that time and has just ended.</summary>
    public void Spent(string purpose, TimeSpan began) => chores.Add((purpose, Now - began, lastProgress >= began));

    /// <summary>
    /// Notes the rod in use at the moment of the call, so a fight has to be reported before the rod
    /// is changed.
    /// </summary>
    public void Fought(Fish species, bool won, TimeSpan length) => fights.Add(new(species.rarity, Rods.instance.actual, won, length));

    public IReadOnlyList<Fought> Fights => fights;

    /// <summary>Time spent on practice that brought no step of the story.</summary>
    public TimeSpan PracticeAlone => TimeSpan.FromSeconds(chores.Take(storyEnd is null ? chores.Count : choresInStory)
        .Where(chore => chore.Purpose == Practice && !chore.Stepped).Sum(chore => chore.Length.TotalSeconds));

    /// <summary>How long each level took, by the level it led out of.</summary>
    public List<(int Level, TimeSpan Length)> LevelLengths() =>
        [.. levels.Zip(levels.Skip(1), (from, to) => (from.Key, to.Value - from.Value))];

    /// <summary>The level that stands out most: its length over the mean of its neighbours', which must stay at most 2.</summary>
    public (int Level, double Ratio) LongestLevel()
    {
        var lengths = LevelLengths();
        // A single length has no neighbour, and the average of nothing would throw. Two lengths
        // take three recorded levels; below that the ratio of 0 meets the goal.
        if (lengths.Count < 2)
            return (0, 0);
        return lengths.Select((step, at) =>
        {
            // The first and last level have one neighbour, the others two. Lengths of 100, 300 and
            // 200 s give 0.33, 2 and 0.67, so the middle level stands out. The divisor is kept at
            // 1 s or more.
            var neighbours = lengths.Where((_, other) => Math.Abs(other - at) == 1).Average(near => near.Length.TotalSeconds);
            return (step.Level, Ratio: step.Length.TotalSeconds / Math.Max(neighbours, 1));
        }).MaxBy(step => step.Ratio);
    }

    public void Judge(Angler.Pace goals, bool failOnMiss = true)
    {
        Console.WriteLine($"\n{errands.Count} quests, level {LevelManager.instance.level}, {Fishs.instance.totalDiscovered} species, "
            + $"{fights.Count(fight => fight.Won)} of {fights.Count} fights won "
            + $"in {fights.Average(fight => fight.Length.TotalSeconds):0} s each, {EnergyVideos} videos watched for energy");
        foreach (var (purpose, seconds) in chores.AggregateBy(chore => chore.Purpose, 0.0, (sum, chore) => sum + chore.Length.TotalSeconds)
            .OrderByDescending(total => total.Value).Take(5))
            Console.WriteLine($"{Stamp(TimeSpan.FromSeconds(seconds))} spent on {purpose}");

        Console.WriteLine("levels, each with the time it took: " + string.Join(", ",
            LevelLengths().Select(step => $"{step.Level} {Stamp(step.Length)}")));
        var (standsOut, ratio) = LongestLevel();
        var story = StoryEnd;
        // Dividing two time spans gives a plain share: 30 minutes of practice in a story of 5
        // hours is 0.1, printed as 10%.
        double practice = PracticeAlone / story;
        // Null when the rod was never noted. A comparison with null is false, so the goal below
        // then counts as missed, while a rod won before the story's end gives a negative time and
        // meets it.
        var rod = Reached("rod legendary_rod");
        // One unknown species among these leaves lastLegend null, and the goal for the legendary
        // fish is missed in the same way.
        var legends = Fishs.instance.fishs.Where(species => species.rarity == Types.Rarity.LENDARY).ToList();
        var lastLegend = legends.All(species => species.Know())
            ? legends.Max(species => Reached($"species {species.name}")) : null;
        (bool Met, string Figure)[] figures =
        [
            (story >= goals.Story.Shortest && story <= goals.Story.Longest,
                $"story {Stamp(story)} (goal {Stamp(goals.Story.Shortest)} to {Stamp(goals.Story.Longest)})"),
            (practice <= goals.MostPractice,
                $"practice {practice:0%}, {Stamp(PracticeAlone)} fishing for levels alone (goal at most {goals.MostPractice:0%})"),
            (longestStretch.Length <= goals.LongestStretch,
                $"longest stretch without a step {Stamp(longestStretch.Length)}, ending at {Stamp(longestStretch.End)} "
                + $"(goal {Stamp(goals.LongestStretch)})"),
            (firstCatch <= goals.FirstCatch, $"first catch {Stamp(firstCatch ?? Now)} (goal {Stamp(goals.FirstCatch)})"),
            (firstGate <= goals.FirstGate,
                $"first gate to another island open {Stamp(firstGate ?? Now)} (goal {Stamp(goals.FirstGate)})"),
            (ratio <= 2, $"the level that stands out most, {standsOut}, takes {ratio:0.00} times the mean of its neighbours (goal at most 2)"),
            (rod - story <= goals.AfterStory, $"the Legendary Rod {After(rod)} after the story (goal {Stamp(goals.AfterStory)})"),
            (lastLegend - story <= goals.AfterStory,
                $"all {legends.Count} legendary fish {After(lastLegend)} after the story (goal {Stamp(goals.AfterStory)})"),
        ];
        // Prints the whole list before a miss can throw, so a failed run still shows each figure.
        foreach (var (met, figure) in figures)
            Console.WriteLine($"{(met ? "ok  " : "MISS")} {figure}");
        if (figures.Any(figure => !figure.Met))
        {
            if (failOnMiss)
                throw new PlaytestException("The story was finished, but its pace misses a goal.");
            Console.WriteLine("The story was finished. Its pace misses a goal, which this run only reports.");
        }
    }

    public static string Stamp(TimeSpan time) => $"{time:h\\:mm\\:ss}";

    /// <summary>
    /// Measures from the end of the story: a rod at 5:20:00 after an end at 5:00:00 reads 0:20:00.
    /// Without a time it tells how long play went on in vain.
    /// </summary>
    string After(TimeSpan? time) => time is { } at ? Stamp(at - StoryEnd) : $"not within {Stamp(Now - StoryEnd)}";

    TimeSpan? Reached(string milestone) => reached.TryGetValue(milestone, out var when) ? when : null;

    void Watch()
    {
        // Stands before the check for whole seconds, so the score is refreshed on each step of a
        // duel. The last one read stays in DuelScore when the duel is over.
        if (Map.instance.Exists() && ChallengeManager.IsRunning && ChallengeManager.instance is var duel)
            DuelScore = $"{duel.playerGraphic.challengerCount} to {duel.enemyGraphic.challengerCount}";
        // Lets one frame per second through, and none without a map or behind the load screen. A
        // milestone is therefore stamped with the check that found it, which may come a little
        // after the event.
        if (play.Frames % Clock.FramesPerSecond != 0 || !Map.instance.Exists() || LoadScreenManager.instance.screen.ActiveSelf)
            return;
        if (Fishs.instance.totalDiscovered > 0)
            firstCatch ??= Now;
        // Enters only the level held now. If two are gained between checks, the one skipped gets
        // no entry, and the length of the level before it runs on to the next one entered.
        levels.TryAdd(LevelManager.instance.level, Now);
        // Add returns false for a known text, so it filters and records in one go. "level 4" is
        // listed at each check while it lasts but gets through once.
        foreach (var (what, isStep) in Milestones().Where(next => seen.Add(next.What)))
        {
            reached[what] = Now;
            // After the story, milestones are still stamped and printed, but they no longer move
            // the progress or the longest stretch.
            if (isStep && storyEnd is null)
            {
                // Has to come before lastProgress moves, or the stretch would be zero. A step at
                // 0:25:00 after one at 0:10:00 makes a stretch of 15 minutes; a second step in the
                // same check adds nothing.
                if (SinceProgress > longestStretch.Length)
                    longestStretch = (SinceProgress, Now);
                lastProgress = Now;
            }
            Remark(what);
        }
    }

    /// <summary>
    /// Lists what holds now, old and new alike, and leaves the sorting out to Watch. The texts
    /// serve as keys too: Judge looks up "rod legendary_rod" and "species ...", and the check of
    /// the save "reached ...", so a change of wording here must be made there as well.
    /// </summary>
    IEnumerable<(string What, bool IsStep)> Milestones()
    {
        var gates = GameStart.PlayedMaps.Select(map => map.Kind)
            .Where(map => map != Types.Maps.MY_ISLAND && !MapTravelManager.instance.GetMapInfo(map).Locked()).ToList();
        // MY_ISLAND is left out above, so this is the first time that a map other than it was
        // found open.
        if (gates.Count > 0)
            firstGate ??= Now;
        return
        [
            ($"reached {Map.instance.map}", true),
            .. gates.Select(map => ($"opened {map}", true)),
            .. Fishs.instance.fishs.Where(species => species.Know()).Select(species => ($"species {species.name}", true)),
            .. Fishs.instance.fishs.Where(species => species.rarity == Types.Rarity.BOSS && species.wins > 0)
                .Select(boss => ($"beat {boss.name}", true)),
            .. Rods.instance.rods.Where(rod => rod.available && !rod.temporary).Select(rod => ($"rod {rod.uniqueName}", true)),
            .. Ships.instance.Boats.Where(boat => boat.hasShip).Select(boat => ($"boat {boat.uniqueName}", true)),
            ($"level {LevelManager.instance.level}", false),
            .. QuestLogManager.instance.questLogs.Select(entry => ($"took {entry.questName}", true)),
            .. errands.Where(errand => errand.IsDone).Select(errand => ($"completed {errand.Id}", true)),
        ];
    }
}

/// <summary>One fight: what bit, on which rod, and how it went.</summary>
sealed record Fought(Types.Rarity Rarity, int Rod, bool Won, TimeSpan Length);
