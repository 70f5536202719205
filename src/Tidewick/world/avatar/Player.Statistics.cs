/*
 * Counts the distance walked, trees felled, stones mined and crafts finished, and reports
 * achievements from them. Each Add method goes through its Set method to SetStatistic, which
 * stores the value and then checks all four counters. CountDistance runs at the start of each
 * update and turns movement into units, with lastPos as the start of the current one. Loading a
 * record uses the same Set methods, so restored counts are checked as well.
 */
namespace Tidewick;

public sealed partial class Player
{
    public int totalDistance;
    public int fallTrees;
    public int minedStones;
    public int craftsConclusion;

    /// <summary>Where the unit of distance being walked began; zero when it is yet to be taken.</summary>
    public Vector3 lastPos;

    public int GetTotalDistance() => totalDistance;

    public int GetTotalTrees() => fallTrees;

    public int GetTotalStones() => minedStones;

    public int GetTotalCrafts() => craftsConclusion;

    public void SetTotalDistance(int value) => SetStatistic(ref totalDistance, value);

    public void SetTotalTrees(int value) => SetStatistic(ref fallTrees, value);

    public void SetTotalStones(int value) => SetStatistic(ref minedStones, value);

    public void SetTotalCrafts(int value) => SetStatistic(ref craftsConclusion, value);

    public void AddTotalDistance() => SetTotalDistance(totalDistance + 1);

    public void AddTotalTrees() => SetTotalTrees(fallTrees + 1);

    public void AddTotalStones() => SetTotalStones(minedStones + 1);

    public void AddTotalCrafts() => SetTotalCrafts(craftsConclusion + 1);

    /// <summary>
    /// The full lists are handed over on every change of any counter, including thresholds passed
    /// long ago.
    /// </summary>
    public void CheckAchievments()
    {
        Achievements.ReportReached(craftsConclusion, (10, "curious_creator"), (30, "craftsman"), (100, "professional_craftsman"));
        Achievements.ReportReached(minedStones,
            (10, "beginner_miner"), (50, "precious_stones"), (100, "professional_miner"),
            (500, "master_miner"), (1_000, "treasure_digger"), (10_000, "rock_collector"));
        Achievements.ReportReached(fallTrees,
            (10, "beginner_lumberjack"), (50, "hatchet_master"), (100, "jungle_pathfinder"), (1_000, "supreme_sawyer"));
        Achievements.ReportReached(totalDistance,
            (1_000, "daily_exercise"), (10_000, "marathonist"), (50_000, "long_trip"),
            (100_000, "explorer_traveler"), (1_000_000, "world_trailblazer"));
    }

    /// <summary>
    /// Takes the field by reference so that the new value is stored before the check reads it; the
    /// other order would report a threshold one change late.
    /// </summary>
    void SetStatistic(ref int statistic, int value)
    {
        statistic = value;
        CheckAchievments();
    }

    void CountDistance()
    {
        var position = anim.Owner.Position;
        if (lastPos == Vector3.Zero)
            lastPos = position;
        // Measured in a straight line from lastPos, so pacing about within one unit counts
        // nothing, and a jump of 40 in one frame counts one unit, just as a step of 1.2 does.
        if (Vector3.Distance(lastPos, position) <= 1)
            return;

        // The next update takes its own position as the new start, so the part walked beyond 1 is
        // not carried over.
        lastPos = Vector3.Zero;
        AddTotalDistance();
    }
}
