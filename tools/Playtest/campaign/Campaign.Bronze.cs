/*
 * Plays the tutorial, then casts into shallow water until the timeline holds enough bronze fights
 * on the starting rod, and reports their win rate and lengths. Fight logs each bout through
 * timeline.Fought, and the loop here counts from that log alone. Where the angler has BronzeGoals,
 * a missed goal raises a PlaytestException, but only after the figures are printed.
 */
namespace Tidewick.Playtest;

// Fights with the commonest fish on the first rod: what every newcomer meets in the first hour.
sealed partial class Campaign
{
    const Types.FishingArea ShallowWater = Types.FishingArea.RED;

    /// <summary>Fishes the home shallows, where only bronze fish bite, until that many have been fought, and judges the fights.</summary>
    void FightBronze(int count)
    {
        PlayTutorial();
        var firstRod = Rods.instance.actual;
        // Reads the log afresh at each call. A fight with a rarer fish or on another rod is left
        // out, so a cast need not raise the count.
        List<Fought> Fights() => [.. timeline.Fights.Where(fight => fight.Rarity == Types.Rarity.BRONZE && fight.Rod == firstRod)];
        while (Fights().Count < count)
        {
            doing = "fishing the shallows";
            Settle();
            if (SpareFish().Count >= FullPouch)
                SellSpareFish();
            CastInto(cell => AreaAt(cell) == ShallowWater);
        }

        var fights = Fights().Take(count).ToList();
        var seconds = fights.Select(fight => fight.Length.TotalSeconds).Order().ToList();
        // Takes the nearest rank in the sorted lengths, so it needs at least one fight. With 20
        // fights the median is index 10 (9.5 rounds to the even number) and the tenths are indexes
        // 2 and 17.
        double Quantile(double share) => seconds[(int)Math.Round(share * (seconds.Count - 1))];
        double won = fights.Count(fight => fight.Won) / (double)fights.Count;
        var length = TimeSpan.FromSeconds(Quantile(0.5));
        Console.WriteLine($"{count} bronze fish on the {Rods.GetRod().uniqueName} as the {angler.Name} player: {won:0%} won; "
            + $"a fight lasts {length.TotalSeconds:0} s, a tenth under {Quantile(0.1):0} s and a tenth over {Quantile(0.9):0} s");
        // The expert has no BronzeGoals, so for that player the run ends with the report.
        if (angler.BronzeGoals is not { } goals)
            return;
        (bool Met, string Figure)[] figures =
        [
            (won >= 1 - goals.MostLost, $"fights won {won:0%} (goal at least {1 - goals.MostLost:0%})"),
            (length >= goals.Length.Shortest && length <= goals.Length.Longest,
                $"a fight's length {length.TotalSeconds:0} s "
                + $"(goal {goals.Length.Shortest.TotalSeconds:0} to {goals.Length.Longest.TotalSeconds:0} s)"),
        ];
        foreach (var (met, figure) in figures)
            Console.WriteLine($"{(met ? "ok  " : "MISS")} {figure}");
        if (figures.Any(figure => !figure.Met))
            throw new PlaytestException("Bronze fish on the first rod miss a goal.");
    }
}
