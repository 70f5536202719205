namespace Tidewick.Tests;

public class AchievementTests
{
    /// <summary>The table of what was reported is not saved, so every start reports again what the player holds.</summary>
    [Fact]
    public void An_achievement_is_logged_as_unlocked_once_and_not_when_a_later_run_reports_it_again()
    {
        using var play = Playthrough.AfterTutorial();
        var reported = SecurePrefs.instance.achievements;
        var id = reported.Keys.First(key => !reported[key]);
        int Unlocked() => play.RecentLog.Count(entry => entry.Message.StartsWith("Achievement Unlocked: ", StringComparison.Ordinal));
        var before = Unlocked();

        Achievements.Report(id);
        play.Until(() => reported[id], "the platform to answer", 5);
        Assert.Equal(before + 1, Unlocked());

        reported[id] = false;
        Achievements.Report(id);
        play.Until(() => reported[id], "the platform to answer again", 5);
        Assert.Equal(before + 1, Unlocked());
    }
}
