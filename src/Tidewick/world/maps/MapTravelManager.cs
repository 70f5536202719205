namespace Tidewick;

/// <summary>The world map screen: a scrolling picture with one pin per map. The game stands still while it is open.</summary>
public sealed class MapTravelManager : Component
{
    const float SecondsBeforeLoad = 1.25f;
    const float SnapSeconds = 0.5f;
    const float SnapRate = 16;

    static readonly Vector2 ScrollMin = new(-1700, -700);
    static readonly Vector2 ScrollMax = new(1400, 850);

    public SceneObject screen;
    public ScrollView scrollRect;
    public SceneObject contentPanel;
    public Animator animator;
    public List<Animator> allChildAnimators = [];
    public List<WorldMapView> maps = [];

    Dictionary<Types.Maps, WorldMapView> mapsDic = [];
    bool updatePos;
    Vector2 newPos;
    float moveTime;

    public static MapTravelManager instance => Instance.Get<MapTravelManager>();

    public void Initialize()
    {
        Instance.Set(this);
        mapsDic = maps.ToDictionary(pin => pin.map);
    }

    public WorldMapView GetMapInfo(Types.Maps map) => mapsDic[map];

    public void Toogle()
    {
        if (!screen.ActiveSelf)
        {
            Show();
            return;
        }

        animator.Play("Hide");
        foreach (var child in allChildAnimators)
            child.Play("Hide");
    }

    public void Show()
    {
        if (PlayState.InCinematic)
            return;

        Player.instance.Stop();
        MainCamera.instance.camera.CullingMask = MainCamera.instance.myShipMask;
        if (!PlayState.InTutorial)
        {
            MainScreenManager.instance.HideImportantScreen();
            MainScreenManager.instance.Hide();
        }

        screen.SetActive(true);
        animator.Play("Show", 0);
        Clock.Scale = 0;
        AdsManager.instance.ShowInterestial();
        OpenScreens.CloseConstructionTray(true);
    }

    public void Hide()
    {
        screen.SetActive(false);
        if (!PlayState.InTutorial)
        {
            MainScreenManager.instance.ShowImportantScreen();
            MainScreenManager.instance.Show();
        }

        Clock.Scale = 1;
    }

    /// <summary>Scrolls the picture until the target is in the middle of the view.</summary>
    /// <remarks>
    /// The picture is pivoted on its centre and anchored on the view's, so its position already holds the half-size
    /// offset that a picture hung by its top left corner would have to add.
    /// </remarks>
    public void SnapTo(SceneObject target)
    {
        var view = scrollRect.Owner;
        newPos = (view.ToLocal(contentPanel.Position) - view.ToLocal(target.Position)).XY();
        moveTime = 0;
        updatePos = true;
    }

    public void SelectMap(string mapName)
    {
        // The load begins with a save, which must not call the avatar outdoors while it still stands in a room.
        LoadScreenManager.instance.LoadScene(mapName, SecondsBeforeLoad);
        Player.instance.externalInternal = Types.PlayerInternalExternal.EXTERNAL;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnStart()
    {
        if (!LevelManager.instance.Exists() || !Items.instance.Exists() || !Maps.instance.Exists())
            return;
        foreach (var pin in maps)
            pin.ShowWhereItStands();
    }

    protected override void OnUpdate()
    {
        if (!screen.ActiveSelf || !updatePos)
            return;

        var picture = contentPanel.Rect;
        picture.AnchoredPosition = Maths.Lerp(picture.AnchoredPosition, newPos, SnapRate * Clock.UnscaledDelta);
        moveTime += Clock.UnscaledDelta;
        updatePos = moveTime <= SnapSeconds;
    }

    protected override void OnLateUpdate()
    {
        if (screen.ActiveSelf)
            contentPanel.Rect.AnchoredPosition = Vector2.Clamp(contentPanel.Rect.AnchoredPosition, ScrollMin, ScrollMax);
    }
}
