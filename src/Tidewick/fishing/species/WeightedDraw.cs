namespace Tidewick;

/// <summary>Picks one of several things in proportion to its weight.</summary>
public static class WeightedDraw
{
    /// <returns>The default value when there is nothing to pick.</returns>
    public static T? Pick<T>(IEnumerable<(T value, float weight)> options)
    {
        var candidates = options.ToList();
        var target = Dice.Range(0f, candidates.Sum(candidate => candidate.weight));
        var runningSum = 0f;
        foreach (var (value, weight) in candidates)
        {
            runningSum += weight;
            if (target <= runningSum)
                return value;
        }
        return default;
    }
}
