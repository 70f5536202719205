namespace Tidewick.Services;

/// <summary>The title and description are terms.</summary>
public sealed record Achievement(string Id, string Title, string Description, bool Unlocked = false);

/// <summary>The title is a term; the scores run from the best down.</summary>
public sealed record Leaderboard(string Id, string Title, IReadOnlyList<Score> Scores);

public sealed record Score(int Rank, string PlayerName, long Value, bool IsOwn);

/// <summary>Draws the screens that belong to the game-services platform rather than to the game.</summary>
public interface IPlatformScreens
{
    void AskToSignIn(string accountName, Action<bool> answer);
    void ShowAchievements(IReadOnlyList<Achievement> achievements);
    void ShowLeaderboards(IReadOnlyList<Leaderboard> leaderboards);

    /// <summary>Says that a screen cannot be shown, because nobody is signed in or the platform does not answer.</summary>
    void ShowUnavailable();
}
