namespace Tidewick.Services;

public enum SignInStatus { Success, Canceled, InternalError }

public enum SavedGameStatus { Success, TimeoutError, InternalError, AuthenticationError, BadInputError }

/// <summary>An opened saved game: of the copies that the player's devices committed, the one played longest.</summary>
public sealed record SavedGame(string Name, TimeSpan PlayedTime, string Description);

/// <summary>The player's account: sign-in, achievements, leaderboards and the saved game.</summary>
public interface IGameServices
{
    bool DebugLogging { get; set; }
    bool IsSignedIn { get; }

    /// <summary>"0" while nobody is signed in.</summary>
    string UserId { get; }

    string UserName { get; }
    IReadOnlyList<Achievement> KnownAchievements { get; }

    /// <summary>Makes this platform the one that takes achievements and scores.</summary>
    void Activate();

    void SignInSilently(Action<SignInStatus> answer);
    void SignIn(Action<SignInStatus> answer);

    /// <summary>
    /// A progress of 100 unlocks it. The answer says whether this report was taken and changed something: a repeat of an
    /// achievement already unlocked, which is harmless, answers false.
    /// </summary>
    void ReportAchievement(string id, double progress, Action<bool> answer);

    /// <summary>The best score stays.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool>? answer = null);

    void ShowAchievements();
    void ShowLeaderboards();

    /// <summary>A saved game that does not exist yet opens empty.</summary>
    void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> answer);

    void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]> answer);

    /// <param name="game">An opened saved game with its new played time and description.</param>
    /// <param name="bytes">Read until the answer arrives, and not after.</param>
    void CommitSavedGame(SavedGame game, ReadOnlyMemory<byte> bytes, Action<SavedGameStatus> answer);
}
