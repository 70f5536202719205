namespace Tidewick;

/// <summary>Moves the player's house between its place in the world and the origin, where it is furnished.</summary>
public class HouseController : Component
{
    public MyShip[] allHouses = [];
    public MyShip currentInstantiatedHouse;
    public int currentHouse;
    public SceneObject houseEnterPoint;
    public Furniture floorFurniture;
    public Furniture bedFurniture;
    public Furniture tableFurniture;
    public Furniture stoveFurniture;
    public Furniture woodChairFurniture;

    /// <summary>Shown only in edit mode.</summary>
    public SceneObject bounds;

    public Vector3 houseStartPos;
    public bool inEditMode;

    public static HouseController instance => Instance.Get<HouseController>();

    /// <summary>Objects on other layers than the two of interiors keep theirs, as does everything under them.</summary>
    public static void SetLayerRecursively(SceneObject? obj, int layer)
    {
        if (!obj.Exists() || obj.Layer is not (Layers.MyShip or Layers.Interior))
            return;
        obj.Layer = layer;
        foreach (var child in obj.Children)
            SetLayerRecursively(child, layer);
    }

    public MyShip GetFocus() => inEditMode ? currentInstantiatedHouse : MyShip.instance;

    public void SetEditMode() => Switch(editing: true);

    public void ResetHouse() => Switch(editing: false);

    /// <summary>Ends the edit mode that a load or a save needed, unless the player is furnishing the house.</summary>
    public void ResetHouseSoon()
    {
        // Even for one frame, the house would take the drops and turns meant for the boat.
        if (MyShipScreen.instance.editMode == Types.EditType.BOAT)
            ResetHouse();
        else
            CallAfter(0, ResetUnlessFurnished);
    }

    protected override void OnCreate()
    {
        Instance.Set(this);
        houseStartPos = currentInstantiatedHouse.Owner.Position;
    }

    void ResetUnlessFurnished()
    {
        if (MyShipScreen.instance.editMode != Types.EditType.HOUSE)
            ResetHouse();
    }

    void Switch(bool editing)
    {
        if (inEditMode == editing)
            return;
        inEditMode = editing;
        SetLayerRecursively(currentInstantiatedHouse.Owner, editing ? Layers.MyShip : Layers.Interior);
        currentInstantiatedHouse.Owner.Position = editing ? Vector3.Zero : houseStartPos;
        bounds.SetActive(editing);
    }
}
