/*
 * Opens and closes the island's edit mode and holds the palette, drag and selection state that its
 * screen shares with EnvironmentItemView and InputCheck. ShowWithFade only tests entry and starts
 * a fade, while Show does the opening; ExitWithFade and Hide divide the closing in the same way.
 * What Show switches off for editing, such as the water fades and the HUD, Hide brings back, so
 * the two must stay in step. The see-through look is separate, and Hide ends it whether or not it
 * was on.
 */
namespace Tidewick;

/// <summary>The island edit mode, which is open exactly while its screen is active. Every map has one, to refuse entry there.</summary>
public sealed partial class EditMapManager : Component
{
    const string Achievement = "island_editor";

    public SceneObject screen;
    public SceneObject selectedButtons;
    public SceneObject removeButton, rotateButton;
    public UIObject uiObject;
    public List<SceneObject> waterBorderColliders = [];
    public SceneObject paintScreen, dragItemScreen;
    public EnvironmentItemView itemBase, itemBase2;
    public SceneObject content, content2;
    public Animator environmentScreenAnimator;
    public FurnButton[] furnButtons = [];
    public Button toogleButton;
    public SceneObject xButton;
    public Button sqmButton;
    public SceneObject[] freeSqmText = [];
    public BorderInfo[] borderInfos = [];

    /// <summary>Touches pass through the interface to the island, except over these.</summary>
    public SceneObject[] blockRects = [];

    public EnvironmentItemView? originalReference;
    public bool draggingSomething;
    public List<EnvironmentItemView> instantiatedEnvironmentItem = [];
    public EnvironmentItemView? draggingObj;
    public EnvironmentDecoration? draggingObjBig;
    public EnvironmentDecoration? selectedItem;
    public Object3DTo2D? draggingObjBig3DTo2D;
    public SceneObject? draggingTransform;
    public PlantController? controllerReference;
    public EnvironmentItemView? selectedTerrain, lastSelectedTerrain;
    public InputCheck? inputCheck;
    public bool showObjects = true;

    /// <summary>The see-through, normal, blocked and selected looks of a decoration.</summary>
    public Color alphaMaterial, spritesDefault, spritesColor, spritesSelected;

    public bool isSqmMove;

    public static EditMapManager instance => Instance.Find<EditMapManager>(includeInactive: true);

    static MapEditorController Terrain => MapEditorController.instance;

    public void ShowWithFade()
    {
        if (RefusesEntry())
            return;
        // Done only once entry is granted, so a refusal leaves the collider as it was.
        // ExitWithFade switches it on again; Hide does not.
        Terrain.OrNull()?.fishingCollider.SetActive(false);
        FadeController.instance.Fade(Types.FadeAction.ENTER_ISLAND_EDIT, lockGame: true);
    }

    public void Show()
    {
        // Show can be called without ShowWithFade, so it has to test entry for itself.
        if (RefusesEntry())
            return;
        if (!PlayState.InTutorial)
        {
            MainScreenManager.instance.HideImportantScreen();
            MainScreenManager.instance.Hide();
        }
        // The fades stay off for the whole edit and are rebuilt by RebakeWater on closing, so they
        // need not follow each painted cell.
        foreach (var fade in Terrain.waterFades)
            fade.Owner.SetActive(false);
        screen.SetActive(true);
        ShowCells(true);
        BuildItems(true);
        ButtonSelected(0);
        SwitchToTerrainPaint();
        OpenScreens.CloseConstructionTray(byCommand: true);
    }

    public void ExitWithFade()
    {
        Terrain.OrNull()?.fishingCollider.SetActive(true);
        FadeController.instance.Fade(Types.FadeAction.EXIT_EDIT_MODE, lockGame: false);
        Achievements.Report(Achievement);
    }

    public void Hide()
    {
        Clock.Scale = 1;
        CancelGesture();
        RebakeWater();
        ShowCells(false);
        ClearPalette();
        ShowAllObjects();
        Terrain.moveBounds.SetActive(false);
        LocalSettings.instance.DeactiveAllEnvironmentSpaceChecker();
        screen.SetActive(false);
        Hud.Restore();
    }

    /// <summary>
    /// The present value serves as the request for its opposite: with showObjects true this asks
    /// for see-through, SetSeeThrough stores showObjects as false, and the next call turns it back.
    /// </summary>
    public void ToogleShowObjects() => SetSeeThrough(showObjects);

    public void ShowAllObjects() => SetSeeThrough(false);

    public void ToogleSQMMove()
    {
        isSqmMove = !isSqmMove;
        freeSqmText[0].SetActive(!isSqmMove);
        freeSqmText[1].SetActive(isSqmMove);
    }

    /// <summary>
    /// Hidden areas do not count, so a closed panel blocks nothing, and an empty list gives false.
    /// InputCheck asks this before it paints.
    /// </summary>
    public bool IsOverUI() => Array.Exists(blockRects, area => area.ActiveSelf && area.Rect.WorldBox.Contains(Input.PointerPosition));

    protected override void OnCreate() => Instance.Set(this);

    /// <summary>
    /// Shows the reason as well as returning true. The map is tested first, so a player who is
    /// driving on another map gets only the map's message.
    /// </summary>
    static bool RefusesEntry()
    {
        if (Maps.instance.currentMap != SceneNames.MyIsland)
            MsgInfoManager.instance.Show("cant_acess_edit_mode", Types.MsgInfoPos.MIDDLE);
        else if (Player.instance.driving.Exists())
            MsgInfoManager.instance.Show("cant_edit_boat_while_driving", Types.MsgInfoPos.BOTTON);
        else
            return false;
        return true;
    }

    static void ShowCells(bool shown)
    {
        Terrain.areas.SetActive(shown);
        Terrain.grid.SetActive(shown);
    }

    static void RebakeWater()
    {
        foreach (var fade in Terrain.waterFades)
        {
            fade.Owner.SetActive(true);
            fade.ClearTile();
            fade.Build();
        }
        WaterBake.instance.ClearColliders();
        WaterBake.instance.BakeColliders();
    }

    void SetSeeThrough(bool isSeeThrough)
    {
        showObjects = !isSeeThrough;
        xButton.SetActive(isSeeThrough);
        // The new look is passed first and the one it replaces second. Going see-through names
        // spritesDefault as the replaced look and coming back names alphaMaterial; the blocked and
        // selected looks are named in neither case.
        var (look, replaced) = isSeeThrough ? (alphaMaterial, spritesDefault) : (spritesDefault, alphaMaterial);
        foreach (var marker in Stage.All<Identifier>())
            marker.Owner.Retint(look, replaced);
    }
}
