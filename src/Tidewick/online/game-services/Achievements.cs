namespace Tidewick;

/// <summary>The one way in which the game's rules report achievements and leaderboard scores.</summary>
public static class Achievements
{
    public const string MoneyBoard = "money";
    public const string CatchesBoard = "catches";

    const double Complete = 100;
    const long ImplausibleMoney = 500_000_000;
    const long ImplausibleCatches = 100_000;

    static bool MayReport => App.IsOnline && GameServicesManager.isAuthenticated && !SecurePrefs.IsAway;

    /// <summary>
    /// Any answer, even a failure, marks the achievement as reported for the rest of the run; only one that unlocked it is
    /// logged, since every start reports again the achievements that the player already holds.
    /// </summary>
    public static void Report(string id)
    {
        if (!MayReport || !SecurePrefs.instance.Exists() || SecurePrefs.instance.achievements.GetValueOrDefault(id))
            return;

        var reported = SecurePrefs.instance.achievements;
        GameServicesManager.Platform.ReportAchievement(id, Complete, unlocked =>
        {
            reported[id] = true;
            if (unlocked)
                Log.Info($"Achievement Unlocked: {TitleOf(id)}!");
        });
    }

    /// <summary>Reports every achievement whose threshold the value has reached.</summary>
    public static void ReportReached(double value, params ReadOnlySpan<(double Threshold, string Id)> steps)
    {
        foreach (var (threshold, id) in steps)
        {
            if (value >= threshold)
                Report(id);
        }
    }

    /// <summary>A score too high to have been earned is sent as 0.</summary>
    public static void Score(string leaderboard, long value)
    {
        var limit = leaderboard == MoneyBoard ? ImplausibleMoney : ImplausibleCatches;
        if (MayReport)
            GameServicesManager.Platform.ReportScore(leaderboard, value >= limit ? 0 : value);
    }

    internal static void FillTable()
    {
        if (!SecurePrefs.instance.Exists())
            return;
        foreach (var achievement in GameServicesManager.Platform.KnownAchievements)
            SecurePrefs.instance.achievements.TryAdd(achievement.Id, false);
    }

    static string TitleOf(string id) =>
        Localisation.Translate(GameServicesManager.Platform.KnownAchievements.FirstOrDefault(known => known.Id == id)?.Title ?? id);
}
