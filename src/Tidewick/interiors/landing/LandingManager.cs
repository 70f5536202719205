namespace Tidewick;

/// <summary>The landing areas of a map: where the boat is moored, and which one it is passing.</summary>
public class LandingManager : SaveLoad
{
    const string SaveKey = "last_ship_pos";
    const float StrandedCheckSeconds = 1;

    public LandingArea? currentLandingArea;
    public LandingArea? currentPassingLandingArea;
    public LandingArea[] landingAreas = [];

    /// <summary>Where the boat was left on the other maps, as saved, so that it lies there again on the way back.</summary>
    List<string> mooredElsewhere = [];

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

    /// <summary>
    /// This map's mooring comes first, in the layout that holds one map alone, and each other map's follows after a "|".
    /// </summary>
    public override void save() => GuardSave(() =>
    {
        List<string> records = currentLandingArea.Exists()
            ? [$"{Stage.SceneName},{currentLandingArea.uniqueID}", .. mooredElsewhere]
            : mooredElsewhere;
        if (records.Count > 0)
            SecurePrefs.set(SaveKey, string.Join('|', records));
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
    /// that was left, whose mooring would be looked for among this map's landings.
    /// </remarks>
    void Restore()
    {
        (mooredElsewhere, LandingArea? moored) = ([], null);
        foreach (var area in SavedRecords.Read(SaveKey, SecurePrefs.getString(SaveKey, ""), Read, separator: ','))
            moored ??= area;
        if (moored is not null)
            SetLandingArea(moored);

        LandingArea? Read(SavedRecord record)
        {
            var map = record.Field(0);
            if (record.Count != 2)
                return record.Refuse($"holds {record.Count} fields rather than a map and a landing", (LandingArea?)null);
            if (map == Stage.SceneName)
            {
                return moored is not null
                    ? record.Refuse("is a second mooring of this map", (LandingArea?)null)
                    : moored = record.Named(1, id => Array.Find(landingAreas, area => area.uniqueID == id), "landing area");
            }
            if (Maps.instance.Exists() && Maps.instance.GetMapSettings(map) is null)
                return record.Refuse($"names no map \"{map}\"", (LandingArea?)null);
            if (mooredElsewhere.Exists(kept => kept.StartsWith(map + ",", StringComparison.Ordinal)))
                return record.Refuse("is a second mooring of its map", (LandingArea?)null);

            // Each map looks for its own landing when it loads.
            mooredElsewhere.Add(record.Text);
            return null;
        }
    }

    IEnumerator<Wait> MoorWhenBuilt()
    {
        yield return Wait.Until(() => IsBoatBuilt);
        UpdateBoatToLandingPoint();
    }
}
