namespace Tidewick;

/// <summary>One boat of the catalogue.</summary>
public class ShipSettings : Component
{
    public string showName = "";
    public string uniqueName = "";

    /// <summary>Its index in every <see cref="ShipState"/> of the drivable boat.</summary>
    public int id;

    public RequireItem[] requireItems = [];
    public bool hasShip;
    public bool startWith;
    public bool canChangeColor = true;
    public bool hideInShop;
    public int extraFishingDistance;
    public bool isJetSky;

    /// <summary>The square root of the top speed in cells a second.</summary>
    public float boatSpeed;

    public float boatZoom;
    public float acceleration = 1;

    /// <summary>Roughly the radius of its turns, in cells.</summary>
    public float boatWeight = 2.5f;

    /// <summary>The radius of each circle of its hull, in cells, so that its picture stays on the water.</summary>
    public float hullRadius = 1.1f;

    /// <summary>Where the circles of its hull lie, from the boat's position along the world's x and z.</summary>
    public Vector2[] hullCircles = [Vector2.Zero];

    public int playerSitSortingOrder;
    public int capacity;
    public int price;
    public Types.MoneyType moneyType;
    public int levelToBuy;
    public float shipSize = 1;
    public string[] floor = [];
    public string interiorPath = "";
    public List<string> exteriorPath = [];
    public string shipSpritePath = "";
    public Vector3 exteriorOffsetNormal;
    public Vector3 exteriorOffsetInverted;
    public Vector3 trail1Size;
    public Vector3 trail2Size;
    public Vector3 trail3Size;
    public string soundMotor = "";

    public MyShip Interior => Assets.Template(interiorPath)!.Get<MyShip>();

    public List<string> ExteriorPath => exteriorPath;

    public Sprite? ShipSprite => Assets.Sprite(shipSpritePath);

    public SceneObject? Exterior(int i) => exteriorPath.ElementAtOrDefault(i) is { } path ? Assets.Template(path) : null;

    /// <summary>Makes this the current boat, owned, and rebuilds the drivable boat as it.</summary>
    public void SetBoat(bool closeBoatScreen)
    {
        var boat = Ship.instance;
        foreach (var holder in boat.Owner.GetAllInChildren<ShipState>(includeInactive: true))
            holder.DisableAll();
        if (!Ships.instance.Select(uniqueName))
            return;
        boat.mobileAreas.ForEach(exterior => exterior.Destroy());
        boat.mobileAreas.Clear();
        boat.BuildBoat();
        if (closeBoatScreen)
            MyShipScreen.instance.CallAfter(0, MyShipScreen.instance.close);
    }
}
