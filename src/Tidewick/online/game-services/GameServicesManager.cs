/*
 * Signs the player in by two timed attempts and gives the rest of the game one door to the
 * platform. On start the achievement table is filled and Login begins: after a pause it tries
 * silently, and after a second pause LoginLoop calls the ordinary sign-in. Both attempts answer to
 * OnSignInResult, which sets loginState and, on success, shows the welcome banner.
 */
namespace Tidewick;

public enum GameServicesLoginState { NONE, TRYING, SUCESS, FAILED }

/// <summary>Signs the player in to the game-services platform and opens its screens.</summary>
public partial class GameServicesManager : Component
{
    const float SignInDelay = 0.5f;

    public GameServicesLoginState loginState;

    public static GameServicesManager instance => Instance.Find<GameServicesManager>(includeInactive: true);

    public static IGameServices Platform => Runtime.Service<IGameServices>();

    public static string UserId => Platform.UserId;

    public static string UserName => Platform.UserName;

    /// <summary>
    /// True without a platform sign-in when Global has saveInStorage set, so a caller that needs a
    /// real platform session must ask Platform.IsSignedIn.
    /// </summary>
    public static bool isAuthenticated => (Global.instance.Exists() && Global.instance.saveInStorage) || Platform.IsSignedIn;

    /// <summary>Whether an id names a player, rather than standing for nobody.</summary>
    public static bool IsUserId(string? id) => id is not (null or "" or "0" or "-1");

    public IEnumerator<Wait> Login()
    {
        // Ending here leaves loginState as it was and shows no banner, since OnSignInResult is
        // never reached.
        if (Platform.IsSignedIn)
            yield break;
        yield return Wait.Seconds(SignInDelay);

        loginState = GameServicesLoginState.TRYING;
        Platform.DebugLogging = false;
        Platform.Activate();
        Platform.SignInSilently(OnSignInResult);
        // Timed from the request, not from its answer: LoginLoop sets loginState back to TRYING
        // when the delay ends.
        CallAfter(SignInDelay, LoginLoop);
    }

    public void LoginLoop()
    {
        loginState = GameServicesLoginState.TRYING;
        Platform.SignIn(OnSignInResult);
    }

    public void OnSignInResult(SignInStatus status)
    {
        loginState = status == SignInStatus.Success ? GameServicesLoginState.SUCESS : GameServicesLoginState.FAILED;
        if (status == SignInStatus.Success && GameServicesLoginScreenManager.instance.Exists())
            GameServicesLoginScreenManager.instance.Show(Player.GetUserName());
    }

    public void ShowAchievement() => Platform.ShowAchievements();

    public void ShowLeaderboard() => Platform.ShowLeaderboards();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart()
    {
        Achievements.FillTable();
        StartRoutine(Login());
    }
}
