namespace Tidewick;

/// <summary>The loading screen: the one way the game changes scenes. Its first load also starts the game up.</summary>
public partial class LoadScreenManager : Component
{
    const float BootSeconds = 3;
    const float BarEasing = 8;

    /// <summary>How far the bar creeps while the game only waits, and how fast: a visit is packed for seconds on end.</summary>
    const float WaitingShare = 0.3f, WaitingPace = 2;

    public SceneObject screen;
    public Animator animator;

    /// <summary>What must not start before the save to play has been chosen. The first entry is woken after every load.</summary>
    public SceneObject[] dependences = [];

    public SceneObject loadingBarFill;
    public Label loadingText;
    public float loadTime;

    /// <summary>The message box's last answer; empty while none is pending.</summary>
    public string msgOutputValue = "";

    public bool firstLoad = true;

    /// <summary>Where the bar is heading. It never goes back within one showing, so that the bar and the words keep step.</summary>
    float barGoal;

    /// <summary>Unscaled seconds of waiting before the scene loads, or below 0 once the load has begun.</summary>
    float waited = -1;

    string status = "";
    bool showsFigure;

    public static LoadScreenManager instance => Instance.Get<LoadScreenManager>();

    /// <summary>Objects that started during a load, switched themselves off and wait to be woken when it is done.</summary>
    public static List<SceneObject> objectToEnable => Runtime.Slot<Statics>().objectToEnable;

    float Bar
    {
        get => loadingBarFill.LocalScale.X;
        set => loadingBarFill.LocalScale = loadingBarFill.LocalScale.WithX(value);
    }

    public void LoadScene(string sceneName, float loadTime)
    {
        this.loadTime = loadTime;
        Global.instance.levelToLoad = sceneName;
        LeaveInteriorView();

        // The save gate shuts as soon as the screen shows.
        if (!firstLoad && Maps.instance.currentMap != SceneNames.Load)
            SecurePrefs.TrySave();
        Show();
        StartRoutine(LoadYourAsyncScene(sceneName));
    }

    /// <summary>Covers the game while a visit or a return is prepared, loading nothing.</summary>
    public void LoadFakeScene()
    {
        Show();
        ShowWaiting();
    }

    /// <summary>A screen that is already up, as when a visit was being packed, keeps its bar.</summary>
    public void Show()
    {
        if (!screen.ActiveSelf || animator.GetBool("End"))
            (Bar, barGoal, waited) = (0, 0, -1);
        screen.SetActive(true);
        animator.SetBool("End", false);
    }

    public void Hide()
    {
        screen.SetActive(false);
        Runtime.Slot<Statics>().shownBar = null;
    }

    public void ActiveDependences() => SetActive(dependences, true);

    public void DisableDependences() => SetActive(dependences, false);

    public void ActiveSecondDependences() => SetActive(objectToEnable, true);

    /// <summary>
    /// A start opens on an empty bar, and the boot scene that a swap of saves brings back goes on from the bar that the screen
    /// before it showed, rather than from the full bar that the screen is laid out with.
    /// </summary>
    protected override void OnCreate()
    {
        Instance.Set(this);
        (Bar, barGoal, waited) = Runtime.Slot<Statics>().shownBar ?? (0, 0, -1);
    }

    protected override void OnUpdate()
    {
        if (!screen.ActiveSelf)
            return;
        if (waited >= 0)
        {
            waited += Clock.UnscaledDelta;
            AimBar(WaitingShare * (1 - MathF.Exp(-waited / WaitingPace)));
        }
        Bar = Maths.Lerp(Bar, barGoal, Maths.Clamp01(BarEasing * Clock.UnscaledDelta));
        Runtime.Slot<Statics>().shownBar = animator.GetBool("End") ? null : (Bar, barGoal, waited);
        if (showsFigure)
            ShowStatus();
    }

    protected override void OnStart()
    {
        if (Visiting.IsVisiting)
            SecurePrefs.instance.editAuxData();
        else
            SecurePrefs.instance.editNormalData();
        var requested = Global.instance.levelToLoad;
        LoadScene(requested == "" ? SceneNames.MyIsland : requested, BootSeconds);
    }

    static void SetActive(IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var present in objects.Where(obj => obj.Exists()).ToArray())
            present.SetActive(active);
    }

    static void LeaveInteriorView()
    {
        var view = MainCamera.instance;
        if (!MainScreenManager.instance.Exists() || !view.Exists() || view.camera.CullingMask != view.myShipMask)
            return;
        Clock.Scale = 1;
        view.camera.CullingMask = view.normalMask;
    }

    void ShowWaiting()
    {
        waited = Math.Max(0, waited);
        SetStatus("loading_1", visitTerm: "loading_social4");
    }

    void SetStatus(string term, string? visitTerm = null, bool withFigure = false)
    {
        (status, showsFigure) = (Localisation.Translate(Visiting.IsVisiting ? visitTerm ?? term : term), withFigure);
        ShowStatus();
    }

    void ShowStatus() => loadingText.Text = showsFigure ? status + Shown : status;

    /// <summary>The share of the whole showing that is done; the bar eases there frame by frame.</summary>
    void AimBar(float share) => barGoal = Math.Max(barGoal, Maths.Clamp01(share));

    /// <summary>As full as the bar is seen, so that the figure never runs ahead of it.</summary>
    string Shown => $" {Maths.RoundToInt(Bar * 100)}%";

    sealed class Statics
    {
        public readonly List<SceneObject> objectToEnable = [];

        /// <summary>The bar, its goal and the time waited, while a loading screen shows.</summary>
        public (float Bar, float Goal, float Waited)? shownBar;
    }
}
