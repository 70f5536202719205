namespace Tidewick;

/// <summary>The error screen. It stops the whole game before a broken state can be saved, and offers to send a report.</summary>
public class DumpManager : Component
{
    /// <summary>Objects with this tag keep working behind the error screen.</summary>
    public const string PreserveTag = "DumpPreserve";

    public SceneObject screen;
    public SceneObject loadingScreen;
    public SceneObject askSendText;
    public SceneObject askSendNoInternet;
    public SceneObject askSendButtonYes;
    public SceneObject askSendButtonNo;
    public SceneObject askSendCloseButton;
    public SceneObject UI;
    public Label errorText;

    /// <summary>
    /// What the platform raises and the game cannot mend. Our own code has no place here, or its faults would never show.
    /// An empty entry would match every error.
    /// </summary>
    public string[] ignoreExceptions = ["adb.exe forward", "DllNotFoundException", "SetVerticesDirty"];

    /// <summary>Whether the device was online when the buttons were last laid out.</summary>
    public bool lastState;

    public static DumpManager instance => Instance.Find<DumpManager>(includeInactive: false);

    /// <summary>Shows the error, or logs it where there is no error screen.</summary>
    public static void Report(string error, Exception? e = null)
    {
        if (instance.Exists())
            instance.Show(error, e);
        else
            Write(error, e);
    }

    public bool IsOpen() => screen.ActiveSelf;

    public void Show(string error, Exception? e = null)
    {
        var report = error + e;
        if (Global.instance.Exists() && Global.instance.disableDump)
        {
            Write(error, e);
            return;
        }
        if (ignoreExceptions.Any(report.Contains))
            return;
        Write(error, e);

        // Someone else's damaged save is no reason to stop the player's game, and nothing is saved on a visit.
        if (Visiting.IsVisiting && StorageManager.instance.Exists() && StorageManager.instance.TryAbandonVisit())
            return;
        UI.SetActive(true);
        screen.SetActive(true);
        errorText.Text = report;
        LayOutButtons();
        StopGame();
    }

    public void Send()
    {
        loadingScreen.SetActive(true);

        // Started first, so that the game quits even if the report cannot be handed over.
        StartRoutine(QuitShortly());
        RealTimeDatabase.instance.SubmitError(errorText.Text);
    }

    public void Decline() => App.Quit();

    public void Hide() => App.Quit();

    protected override void OnEnable() => Log.Subscribe(OnLogged);

    protected override void OnDisable() => Log.Unsubscribe(OnLogged);

    protected override void OnUpdate()
    {
        if (IsOpen() && lastState != App.IsOnline)
            LayOutButtons();
    }

    /// <summary>An error with an exception is a caught fault: the failed save or load was abandoned and the game went on.</summary>
    static void Write(string error, Exception? e)
    {
        if (e is null)
            Log.Error(error);
        else
            Log.Caught(e, error.TrimEnd(' ', ':'));
    }

    static void StopGame()
    {
        foreach (var component in Stage.All<Component>(includeInactive: true).Where(IsStopped).ToArray())
            component.Destroy();
        Clock.Scale = 0;
    }

    static bool IsStopped(Component component) =>
        component.Owner.Tag != PreserveTag && (component is Animator || component.GetType().Assembly != typeof(Component).Assembly);

    /// <summary>A caught fault is not answered: the game has already gone on from it.</summary>
    void OnLogged(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception && !IsOpen())
            Show($"{entry.Message} | {entry.StackTrace}");
    }

    void LayOutButtons()
    {
        var online = lastState = App.IsOnline;
        askSendText.SetActive(online);
        askSendButtonYes.SetActive(online);
        askSendButtonNo.SetActive(online);
        askSendNoInternet.SetActive(!online);
        askSendCloseButton.SetActive(!online);
    }

    static IEnumerator<Wait> QuitShortly()
    {
        yield return Wait.RealSeconds(1);
        App.Quit();
    }
}
