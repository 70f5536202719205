namespace Tidewick;

/// <summary>The one drivable boat of a map. It takes the shape, interior and handling of the catalogue's current boat.</summary>
public partial class Ship : Component
{
    public Body rbody;
    public BoxCollider[] touchColliders = [];

    /// <summary>Active only while the boat is driven.</summary>
    public SceneObject[] boatColliderObjects = [];

    public WaterTrial[] waterTrials = [];

    /// <summary>The boat that it was last built as.</summary>
    public ShipSettings ship;

    public static Ship instance => Instance.Find<Ship>(includeInactive: false);

    static bool IsDriven => Player.instance.Exists() && Player.instance.driving.Exists();

    public ShipSettings GetShipSettings() => ship;

    /// <summary>Builds the boat, or during a scene load waits to be started again by the loading screen.</summary>
    public void Start()
    {
        if (!Global.instance.Exists())
            return;
        if (Global.instance.isInLoadScreen)
        {
            LoadScreenManager.objectToEnable.Add(Owner);
            Owner.SetActive(false);
        }
        BuildBoat();
    }

    public void BuildBoat()
    {
        if (Global.instance.isInLoadScreen)
            return;
        Owner.SetActive(true);
        StartRoutine(Build());
    }

    public void BuildBoat(ShipSettings boat)
    {
        (rbody.Radius, rbody.Circles) = (boat.hullRadius, boat.hullCircles);
        SetWaterTrialSize();
        MyShipScreen.instance.BuildInterior(boat);
    }

    public void SetWaterTrialSize()
    {
        foreach (var (wake, size) in waterTrials.Zip([ship.trail1Size, ship.trail2Size, ship.trail2Size, ship.trail3Size]))
            wake.size = size;
    }

    /// <param name="state">True while parked.</param>
    public void UpdateBoatColliders(bool state)
    {
        foreach (var collider in touchColliders)
            collider.Enabled = true;
        foreach (var obj in boatColliderObjects)
            obj.SetActive(!state);
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart() => Start();

    IEnumerator<Wait> Build()
    {
        var catalogue = Ships.instance;
        catalogue.KeepFurniture(MyShip.instance);
        yield return Wait.Until(() => catalogue.loaded && catalogue.GetActual().Exists());
        ship = catalogue.GetActual();
        BuildBoat(ship);
        RecordSpray();
        RunSpray();
        UpdateBoatColliders(!IsDriven);
        ForceDirUpdate();
    }
}
