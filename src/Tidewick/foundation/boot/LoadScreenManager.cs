namespace Tidewick;

/// <summary>The loading screen: the one way the game changes scenes. Its first load also starts the game up.</summary>
public partial class LoadScreenManager : Component
{
    const float BootSeconds = 3;
    const float BarEasing = 8;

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

    public void Show()
    {
        screen.SetActive(true);
        animator.SetBool("End", false);
    }

    public void Hide() => screen.SetActive(false);

    public void ActiveDependences() => SetActive(dependences, true);

    public void DisableDependences() => SetActive(dependences, false);

    public void ActiveSecondDependences() => SetActive(objectToEnable, true);

    protected override void OnCreate() => Instance.Set(this);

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
        Bar = 0;
        SetStatus("loading_1", visitTerm: "loading_social4");
    }

    void SetStatus(string term, string? visitTerm = null, string suffix = "") =>
        loadingText.Text = Localisation.Translate(Visiting.IsVisiting ? visitTerm ?? term : term) + suffix;

    void EaseBar(float target) => Bar = Maths.Lerp(Bar, Maths.Clamp01(target), BarEasing * Clock.UnscaledDelta);

    sealed class Statics
    {
        public readonly List<SceneObject> objectToEnable = [];
    }
}
