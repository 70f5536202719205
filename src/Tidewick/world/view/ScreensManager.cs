/*
 * Keeps either the world or the furniture editor in view; boat and house share the editor's screen
 * and differ in editingHouse. The method show makes the whole switch: it turns all screens off,
 * turns on those of the chosen view, then brings the player, ship, house, camera and click areas
 * into line. At start it shows the world if SecurePrefs exists, and otherwise switches its object
 * off and leaves it in the loading screen's list.
 */
namespace Tidewick;

/// <summary>Switches the view between the world and the furniture editors of the boat and the house.</summary>
public sealed class ScreensManager : Component
{
    public const int EditorScreen = 1;
    public const int WorldScreen = 3;
    public const int WorldOverlayScreen = 4;

#pragma warning disable CS8981
    public enum screens { MAIN, MYSHIP, MYHOUSE }
#pragma warning restore CS8981

    public SceneObject?[] screenObj = new SceneObject?[5];
    public SceneObject worldClickEvent;
    public SceneObject shipClickEvent;
    public SceneObject? dayNightFade;
    public bool editingHouse;

    /// <summary>
    /// The search includes inactive objects because OnStart may have switched this one off.
    /// </summary>
    public static ScreensManager instance => Instance.Find<ScreensManager>(includeInactive: true);

    public void hideAll()
    {
        for (var index = 0; index < screenObj.Length; index++)
            SetScreen(index, false);
    }

    public void SetScreen(int index, bool state) => SetActive(screenObj[index], state);

    public bool isActiveScreen(int index) => screenObj[index].OrNull() is { ActiveSelf: true };

    public void show(screens s)
    {
        hideAll();
        // An undefined value leaves all screens off and the rest untouched.
        if (!Enum.IsDefined(s))
            return;

        var world = s == screens.MAIN;
        // Must be set before PlaceHouse, which reads it to choose between edit mode and reset.
        editingHouse = s == screens.MYHOUSE;
        SetScreen(EditorScreen, !world);
        SetScreen(WorldScreen, world);
        SetScreen(WorldOverlayScreen, world);
        if (Player.instance.Exists())
            Player.instance.Owner.SetActive(world);
        if (Ship.instance.Exists())
            Ship.instance.Owner.SetActive(world);

        PlaceHouse();
        AimCamera(world);
        SetActive(worldClickEvent, world);
        SetActive(shipClickEvent, true);
        SetActive(dayNightFade, world);
    }

    protected override void OnStart()
    {
        if (SecurePrefs.instance.Exists())
        {
            show(screens.MAIN);
            return;
        }

        LoadScreenManager.objectToEnable.Add(Owner);
        Owner.SetActive(false);
    }

    static void SetActive(SceneObject? optional, bool active)
    {
        if (optional.Exists())
            optional.SetActive(active);
    }

    static void AimCamera(bool atWorld)
    {
        var view = MainCamera.instance;
        view.camera.CullingMask = atWorld ? view.normalMask : view.myShipMask;
        if (atWorld)
        {
            view.focusPlayer(false);
            return;
        }

        // The house wins whenever one exists; otherwise the camera aims at the boat. Either one
        // needs at least one floor, as the first gives the centre.
        var interior = HouseController.instance.Exists() ? HouseController.instance.GetFocus() : MyShip.instance;
        view.zeroPos(interior.floors[0].bounds.Owner.Position);
    }

    void PlaceHouse()
    {
        var house = HouseController.instance;
        if (!house.Exists())
            return;

        if (editingHouse)
            house.SetEditMode();
        else
            house.ResetHouse();
    }
}
