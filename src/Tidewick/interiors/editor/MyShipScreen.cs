/*
 * Switches the game between play and furnishing, and lends the screen to the paint shop in
 * between. The faded entries check the conditions and start a fade; show and EditHouse do the
 * opening itself through Open, and close ends it. Both directions pass through SetMode, which sets
 * editMode and swaps the world, the HUD and the current screen to match. BuildInterior supplies
 * the boat's root that SetMode shows or hides.
 */
namespace Tidewick;

/// <summary>The edit mode in which the current boat or the house is furnished. The game does not save while it is open.</summary>
public partial class MyShipScreen : Component
{
    public SceneObject? dropArea;

    /// <summary>The shown root of the current boat's interior; unset until the boat has been built.</summary>
    public SceneObject screen;

    /// <summary>The editor's panel, shown for boat and house alike.</summary>
    public SceneObject screen2;

    public SceneObject floorButtons;
    public SceneObject tabsButtons;
    public SceneObject boatButton;
    public SceneObject colorButton;
    public SceneObject exitButton;
    public ShowHideFurnitureButton showHideArea;
    /// <summary>
    /// NONE while the editor is closed. EditorFraming waits for another value before it moves the
    /// camera.
    /// </summary>
    public Types.EditType editMode;

    public static MyShipScreen instance => Instance.Find<MyShipScreen>(includeInactive: true);

    public void EditBoatWithFade() => OpenWithFade(Types.FadeAction.ENTER_BOAT_EDIT);

    public void EditHouseWithFade()
    {
        if (Maps.instance.currentMap == SceneNames.MyIsland)
            OpenWithFade(Types.FadeAction.ENTER_HOUSE_EDIT);
        else
            MsgInfoManager.instance.Show("cant_acess_edit_mode", Types.MsgInfoPos.MIDDLE);
    }

    public void CloseWithFade() =>
        FadeController.instance.Fade(Types.FadeAction.EXIT_EDIT_MODE, null, false, Types.PlayerInternalExternal.NONE, null);

    /// <summary>
    /// Opens the boat's editor, or the house's when HouseController is already in edit mode.
    /// </summary>
    public void show()
    {
        if (RefuseWhileDriving())
            return;
        if (HouseController.instance.Exists() && HouseController.instance.inEditMode)
        {
            EditHouse();
            return;
        }
        Open(Types.EditType.BOAT, ScreensManager.screens.MYSHIP);
        if (MainScreenManager.instance.GetTrayState())
            MainScreenManager.instance.HideConstructionTray(true);
    }

    public void EditHouse()
    {
        if (!RefuseWhileDriving())
            Open(Types.EditType.HOUSE, ScreensManager.screens.MYHOUSE);
    }

    public void close()
    {
        // Deselecting comes first because it puts a piece with a refused turn back on the grid
        // while the editor is still open.
        Game.instance.selected = null;

        // Opened during the closing fade, the paint shop would cover the next editor, even that of the house.
        if (ShipColorManager.instance.screen.ActiveSelf)
            ShipColorManager.instance.CancelAndExit();
        SetMode(Types.EditType.NONE, ScreensManager.screens.MAIN);
        Ship.instance.BuildMobile();
    }

    public void BuildInterior(ShipSettings ship)
    {
        var catalogue = Ships.instance;
        // The old interior goes before its successor is stored, as currentShip is the reference
        // used to destroy it.
        if (catalogue.currentShip.Exists())
            catalogue.currentShip.Owner.Destroy();
        catalogue.currentShip = Stage.Copy(ship.Interior, Vector3.Zero, Quaternion.Identity);
        // The interior's first child has to be the root that is shown and hidden. The reference
        // must be renewed here, since the previous one belonged to the destroyed interior.
        screen = catalogue.currentShip.Owner.Children[0];
        LandingManager.instance.UpdateBoatToLandingPoint();
    }

    /// <summary>
    /// Clears the screen for the paint shop without leaving edit mode: editMode and the boat's root
    /// stay as they are, and ExitBoatChangeColor brings the controls back.
    /// </summary>
    public void SetBoatChangeColor()
    {
        Game.instance.selected = null;
        showHideArea.ForceHide();
        ShowControls(false);
        ShipColorManager.instance.Show();
    }

    public void ExitBoatChangeColor()
    {
        showHideArea.ForceShow();
        ShowControls(true);
        ShipColorManager.instance.Hide();

        // The boat under the furniture stayed in view meanwhile, so it has not read the new colours by itself.
        screen.GetAllInChildren<BoatColorController>().ForEach(picture => picture.load());
        PressTab(FurnitureTab);
    }

    protected override void OnCreate() => Instance.Set(this);

    /// <summary>
    /// Also tells the player why when it returns true, so callers only have to leave.
    /// </summary>
    static bool RefuseWhileDriving()
    {
        var isDriving = Player.instance.Exists() && Player.instance.driving.Exists();
        if (isDriving)
            MsgInfoManager.instance.Show("cant_edit_boat_while_driving", Types.MsgInfoPos.BOTTON);
        return isDriving;
    }

    static void ShowHud(bool shown)
    {
        // During the tutorial the HUD is left as it is, both on opening and on closing.
        if (PlayState.InTutorial)
            return;
        var hud = MainScreenManager.instance;
        if (shown)
        {
            hud.ShowImportantScreen();
            hud.Show();
        }
        else
        {
            hud.HideImportantScreen();
            hud.Hide();
        }
    }

    void OpenWithFade(Types.FadeAction action)
    {
        if (RefuseWhileDriving())
            return;
        FadeController.instance.Fade(action, null, true, Types.PlayerInternalExternal.NONE, null);
        // The paint shop switches these controls off, so each faded opening switches them on
        // again.
        ShowControls(true);
    }

    void Open(Types.EditType mode, ScreensManager.screens view)
    {
        SetMode(mode, view);
        boatButton.SetActive(mode == Types.EditType.BOAT);
        // Paint is offered only for a boat, and only if the current one allows a change of colour.
        colorButton.SetActive(mode == Types.EditType.BOAT && Ships.instance.GetActual().canChangeColor);
        // An interior with two floors leaves buttons 0 and 1 active and hides the rest.
        FloorsButtons.instance.UpdateFloorButtons(MyShip.Focus.floors.Length);
        StartRoutine(SetBtns(forceSetFurnitures: true));
    }

    void SetMode(Types.EditType mode, ScreensManager.screens view)
    {
        var isClosed = mode == Types.EditType.NONE;
        editMode = mode;
        // The search includes inactive objects because this method itself switches the area off.
        // The result is kept, and looked up again only when it no longer exists.
        dropArea = dropArea.OrNull() ?? Stage.First<DropSpawnManager>(includeInactive: true)?.Owner ?? Stage.Find("DropArea");
        dropArea?.SetActive(isClosed);
        // Only the boat's mode shows this root, so the boat's interior is hidden while the house
        // is furnished.
        screen.OrNull()?.SetActive(mode == Types.EditType.BOAT);
        ShowHud(isClosed);
        ScreensManager.instance.show(view);
        if (MapEditorController.instance.Exists())
            MapEditorController.instance.bounds.Owner.SetActive(isClosed);
    }

    void ShowControls(bool shown)
    {
        // The fold button stays in view and merely stops responding, while the other controls
        // disappear.
        showHideArea.Owner.Get<Button>().Interactable = shown;
        floorButtons.SetActive(shown);
        tabsButtons.SetActive(shown);
        exitButton.SetActive(shown);
    }
}
