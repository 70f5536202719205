/*
 * Signs the local account in and runs its achievements, scores and saved games as requests on the
 * queue. Authenticate sets the shared account field; AsPlayer hands that account's id to each
 * player operation, or fails the request when there was none. In Ask mode SignIn first opens a
 * prompt, and answers wait in awaitingPrompt until OnPromptAnswered passes them to Authenticate.
 * For the saved-game calls, StatusOf turns error texts into statuses.
 */
namespace Tidewick.Services;

/// <summary>The game-services platform for the local account that the profile's settings name.</summary>
sealed class LocalGameServices(RequestQueue requests, OnlineSettings settings, string deviceId, IReadOnlyList<Achievement> achievements)
    : IGameServices
{
    /// <summary>
    /// Serves both as the error text and as the constant that StatusOf matches, so the two stay in
    /// step.
    /// </summary>
    const string NotSignedIn = "Nobody is signed in.";
    const double Complete = 100;

    /// <summary>Overlapping requests share one prompt.</summary>
    readonly List<Action<SignInStatus>> awaitingPrompt = [];

    Account? account;

    public bool DebugLogging { get; set; }
    public bool IsSignedIn => account is not null;
    public string UserId => account?.Id ?? "0";
    public string UserName => account is null ? "" : AccountTable.Shown(account.Name);
    public IReadOnlyList<Achievement> KnownAchievements => achievements;

    static IPlatformScreens Screens => Runtime.Service<IPlatformScreens>();

    bool MustAsk => settings.SignIn == SignInMode.Ask && !IsSignedIn;

    public void Activate() => Log.Info("Game services: using the local platform.");

    public void SignInSilently(Action<SignInStatus> answer)
    {
        // While a prompt is open, even a silent request waits for its outcome. With none open, Ask
        // mode cancels a signed-out player's silent request.
        if (awaitingPrompt.Count > 0)
            awaitingPrompt.Add(answer);
        else
            Authenticate(agreed: !MustAsk, answer);
    }

    public void SignIn(Action<SignInStatus> answer)
    {
        if (!MustAsk)
        {
            Authenticate(agreed: true, answer);
            return;
        }
        awaitingPrompt.Add(answer);
        // A count of 1 means no prompt was open; later calls just join the list.
        if (awaitingPrompt.Count == 1)
            Screens.AskToSignIn(AccountTable.Shown(settings.Account), OnPromptAnswered);
    }

    /// <summary>
    /// Progress below 100 answers true without touching the awards, but still needs a signed-in
    /// player. A failed request carries the default value, false.
    /// </summary>
    public void ReportAchievement(string id, double progress, Action<bool> answer) => AsPlayer(
        CloudCall.Report, id, (store, user) => progress < Complete || store.Awards.Unlock(user, id), result => answer(result.Value));

    public void ReportScore(string leaderboardId, long score, Action<bool>? answer = null) => AsPlayer(
        CloudCall.Report, leaderboardId, (store, user) => store.Awards.Submit(user, leaderboardId, score),
        result => answer?.Invoke(result.Value));

    public void ShowAchievements() => Show((store, user) => store.Awards.Achievements(user), Screens.ShowAchievements);

    public void ShowLeaderboards() => Show((store, user) => store.Awards.Leaderboards(user), Screens.ShowLeaderboards);

    /// <summary>
    /// An empty name yields a successful null, reported as bad input; a failed request also has a
    /// null value, hence the test of Succeeded.
    /// </summary>
    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> answer) => AsPlayer(
        CloudCall.OpenSavedGame, name,
        (store, user) => name == "" ? null : store.SavedGames.Open(user, name),
        result => answer(
            result is { Succeeded: true, Value: null } ? SavedGameStatus.BadInputError : StatusOf(result.Error), result.Value));

    public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]> answer) => AsPlayer(
        CloudCall.ReadSavedGame, game.Name, (store, user) => store.SavedGames.Read(user, game.Name),
        result => answer(StatusOf(result.Error), result.Value ?? []));

    public void CommitSavedGame(SavedGame game, ReadOnlyMemory<byte> bytes, Action<SavedGameStatus> answer)
    {
        AsPlayer(CloudCall.CommitSavedGame, game.Name, Commit, result => answer(StatusOf(result.Error)));

        bool Commit(CloudStore store, string user)
        {
            store.SavedGames.Commit(user, deviceId, game, bytes);
            return true;
        }
    }

    static SavedGameStatus StatusOf(string? error) => error switch
    {
        null => SavedGameStatus.Success,
        NotSignedIn => SavedGameStatus.AuthenticationError,
        RequestQueue.TimedOut => SavedGameStatus.TimeoutError,
        _ => SavedGameStatus.InternalError,
    };

    void OnPromptAnswered(bool agreed)
    {
        awaitingPrompt.ForEach(answer => Authenticate(agreed, answer));
        // Emptied so that the next SignIn brings the count to 1 and opens a new prompt.
        awaitingPrompt.Clear();
    }

    void Authenticate(bool agreed, Action<SignInStatus> answer) =>
        requests.Send(CloudCall.SignIn, settings.Account, store => agreed ? store.Accounts.Ensure(settings.Account) : null, result =>
        {
            // The first account stays, and a failed or declined request brings null, which changes
            // nothing. Once signed in, even a declined request answers Success.
            account ??= result.Value;
            answer(IsSignedIn ? SignInStatus.Success : agreed ? SignInStatus.InternalError : SignInStatus.Canceled);
        });

    void AsPlayer<T>(CloudCall call, string subject, Func<CloudStore, string, T> operation, Action<CloudResult<T>> answer)
    {
        // Taken when the call is made: a request sent before sign-in completes fails with
        // NotSignedIn, even if the account is set by the time it runs.
        var user = account?.Id;
        requests.Send(call, subject, store => operation(store, user ?? throw new CloudException(NotSignedIn)), answer);
    }

    void Show<T>(Func<CloudStore, string, T> fetch, Action<T> show) => AsPlayer(CloudCall.ShowScreen, "", fetch, result =>
    {
        if (result.Succeeded)
            show(result.Value);
        else
            Screens.ShowUnavailable();
    });
}
