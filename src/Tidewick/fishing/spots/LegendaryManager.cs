/*
 * Runs a timer that, each time it fills, asks the settings in order which species may surface and
 * then looks for deep water to put it in. Spawn copies the template, builds the spot and lists it
 * in legendaries, where GetLegendary finds it by position. The spot takes itself off the list when
 * destroyed.
 */
namespace Tidewick;

/// <summary>Now and then raises a legendary fish somewhere in the map's deep water.</summary>
public sealed class LegendaryManager : Component
{
    public const string SpotTemplate = "LegendarySpot";
    public const float UsualInterval = 60;
    public const float BaitedInterval = 6;
    const int SpawnTries = 50;
    const int SeaHalfWidth = 100;

    public float timeToSpawn = UsualInterval;
    public float curSpawnTime;

    /// <summary>In order of priority.</summary>
    public LegendaryFishSettings[] legendaryFishSettings = [];

    public List<LegendarySpot> legendaries = [];

    public static LegendaryManager instance => Instance.Get<LegendaryManager>();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        curSpawnTime += Clock.Delta;
        if (curSpawnTime < timeToSpawn)
            return;
        // Reset before the draw, so a round that finds no species or no water waits a full
        // interval for the next.
        curSpawnTime = 0;
        if (SomeoneFill(out var who) && FindDeepWater() is { } place)
            Spawn(legendaryFishSettings[who].fishName, place);
    }

    public void RegisterLegendary(LegendarySpot b)
    {
        if (!legendaries.Contains(b))
            legendaries.Add(b);
    }

    public void UnregisterLegendary(LegendarySpot b) => legendaries.Remove(b);

    public LegendarySpot? GetLegendary(Vector3 pos) => legendaries.Find(spot => SpotReach.Covers(spot, pos));

    public bool SomeoneFill(out int whoFilled)
    {
        // Stops at the first entry that passes, so later ones are not rolled; -1 means that none
        // did.
        whoFilled = Array.FindIndex(legendaryFishSettings, settings => settings.Fill());
        return whoFilled >= 0;
    }

    static Vector3? FindDeepWater()
    {
        for (var attempt = 0; attempt < SpawnTries; attempt++)
        {
            var x = Dice.Range(-SeaHalfWidth, SeaHalfWidth);
            var z = Dice.Range(-SeaHalfWidth, SeaHalfWidth);
            // The sea test takes the map's z in the y component: a draw of 30 and -40 is tested as
            // (30, -40, 0) and placed at (30, 0, -40).
            if (FishingSpotManager.instance.IsInDeedSea(new Vector3(x, z, 0)))
                return new Vector3(x, 0, z);
        }
        return null;
    }

    void Spawn(string fishName, Vector3 place)
    {
        var anchor = LocalSettings.instance.Owner.Find("Scene/LegendaryFishPoint");
        var spot = Stage.Copy(Assets.Template(SpotTemplate)!, anchor).Get<LegendarySpot>();
        spot.Build(fishName);
        spot.Owner.Position = place;
        RegisterLegendary(spot);
    }
}
