namespace Tidewick;

/// <summary>The landing areas of a map: where the boat is moored, and which one it is passing.</summary>
public class LandingManager : SaveLoad
{
    const string SaveKey = "last_ship_pos";
    const float StrandedCheckSeconds = 1;

    public LandingArea? currentLandingArea;
    public LandingArea? currentPassingLandingArea;
    public LandingArea[] landingAreas = [];

    public static LandingManager instance => Instance.Find<LandingManager>(includeInactive: true);

    public static bool IsBoatBuilt => Ship.instance.Exists() && Ship.instance.ship.Exists();

    public LandingArea? GetCurrentLandingArea() => currentLandingArea;

    public LandingArea? GetLandingArea() => currentLandingArea;

    public LandingArea? GetPassingLandingArea() => currentPassingLandingArea;

    public void SetPassingArea(LandingArea? area) => currentPassingLandingArea = area;

    /// <summary>Every played map has one.</summary>
    public LandingArea GetDefaultLandingArea() => Array.Find(landingAreas, area => area.isDefaultPort)!;

    public void SetLandingArea(LandingArea area)
    {
        currentLandingArea = area;
        if (IsBoatBuilt)
            UpdateBoatToLandingPoint();
        else
            StartRoutine(MoorWhenBuilt());
    }

    public void SetLandingArea(string uniqueID)
    {
        if (Array.Find(landingAreas, area => area.uniqueID == uniqueID) is { } found)
            SetLandingArea(found);
    }

    public void UpdateBoatToLandingPoint()
    {
        if (!IsBoatBuilt || !currentLandingArea.Exists() || currentLandingArea.GetPoint() is not { } point)
            return;
        var boat = Ship.instance;
        (boat.Owner.Position, boat.Owner.Rotation) = (point.Position, point.Rotation);

        // A boat only turns its picture while under way, so one set down facing the other way would go on showing the old
        // facing, leant across the pier.
        boat.ForceDirUpdate();
    }

    /// <summary>The map is named by its scene, which is the map being played even while the loading screen still finishes it.</summary>
    public override void save() => GuardSave(() =>
    {
        if (currentLandingArea.Exists())
            SecurePrefs.set(SaveKey, $"{Stage.SceneName},{currentLandingArea.uniqueID}");
        else
            SecurePrefs.deleteKey(SaveKey);
    });

    public override void load()
    {
        if (DumpManager.instance.Exists())
            GuardLoad(Restore);
    }

    protected override void OnCreate()
    {
        Instance.Set(this);
        landingAreas = [.. Owner.GetAllInChildren<LandingArea>()];
        CallRepeating(StrandedCheckSeconds, StrandedCheckSeconds, FetchStrandedBoat);
    }

    /// <summary>
    /// Saves, loads and editors put the avatar back on the main island, from where a boat left offshore can neither be
    /// reached nor seen, so it would be lost.
    /// </summary>
    void FetchStrandedBoat()
    {
        var avatar = Player.instance;
        if (currentLandingArea.OrNull() is not { isOffshore: true } area || !avatar.Exists() || avatar.driving.Exists())
            return;
        if (Navigation.HasCompletePath(avatar.Owner.Position, area.playerPoint.Position))
            return;
        SetLandingArea(GetDefaultLandingArea());
    }

    /// <remarks>
    /// The map is the scene that is starting: until the loading screen has finished it, the map registry still names the map
    /// that was left, whose mooring would be looked for among this map's landings. A boat left at another map's landing lies
    /// at this map's default port.
    /// </remarks>
    void Restore()
    {
        string[] saved = SecurePrefs.getString(SaveKey, "") is { Length: > 0 } text ? [text] : [];
        var areas = SavedRecords.Read(SaveKey, saved, record =>
            record.Count != 2
                ? record.Refuse($"holds {record.Count} fields rather than a map and a landing", (LandingArea?)null)
                : record.Field(0) == Stage.SceneName
                    ? record.Named(1, uniqueID => Array.Find(landingAreas, area => area.uniqueID == uniqueID), "landing area")
                    : null, separator: ',');
        foreach (var area in areas)
        {
            if (area is not null)
                SetLandingArea(area);
        }
    }

    IEnumerator<Wait> MoorWhenBuilt()
    {
        yield return Wait.Until(() => IsBoatBuilt);
        UpdateBoatToLandingPoint();
    }
}
