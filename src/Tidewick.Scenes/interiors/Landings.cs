/*
 * Turns the map's landing entries into LandingArea objects under one LandingManager. Area resolves
 * the two places of an entry, then puts the player's point ashore and, at the mooring, a trigger
 * and one point per boat design. The points keep the order of the boats list, so an index means
 * the same design in both.
 */
namespace Tidewick.Scenes;

/// <summary>A map's landing areas, from its section "landings".</summary>
static class Landings
{
    const float Reach = 3.5f;

    public static void AddTo(MapScene map, List<BoatDesign> boats) =>
        map.AddManager(new LandingManager(), map.Entries<Entry>("landings").Select(entry => Area(map, entry, boats)));

    /// <summary>
    /// The first boat is the measure for the rest: if it is 4 long, a boat of 6 lies (6 - 4) / 2 =
    /// 1 further seaward, while a shorter one is not moved, as Max stops at 0. Putting another boat
    /// first in the catalogue can therefore shift the moorings.
    /// </summary>
    static SceneObject Area(MapScene map, Entry entry, List<BoatDesign> boats)
    {
        Content.Require(!entry.id.Contains(','), entry, "an id may hold no comma");
        var (ashore, mooring) = (map.Locate(entry.ashore), map.Locate(entry.mooring));
        var seaward = entry.seaIsWest ? -Vector3.UnitX : Vector3.UnitX;
        var area = new LandingArea
        {
            uniqueID = entry.id,
            isDefaultPort = entry.isDefaultPort,
            isOffshore = entry.isOffshore,
            playerPoint = new SceneObject("PlayerPoint") { LocalPosition = ashore },
            boatPoints = [.. boats.Select(BoatPoint)],
        };
        var waters = new SceneObject("Waters", new CircleCollider { IsTrigger = true, Radius = Reach }) { LocalPosition = mooring };
        return new SceneObject(entry.id, area, area.playerPoint, waters.Tagged(LandingArea.Tag).OnLayer(Layers.Unpickable))
            .With(area.boatPoints);

        // A mooring has room for the first boat; longer ones lie further out, and those that stand taller lower, clear of the pier.
        SceneObject BoatPoint(BoatDesign boat) => new(boat.settings.uniqueName)
        {
            LocalPosition = mooring + seaward * Math.Max(boat.Length - boats[0].Length, 0) / 2
                - Vector3.UnitZ * Math.Max(Math.Max(boat.HullTop - boats[0].HullTop, boat.MooredTop - boats[0].MooredTop), 0),
            LocalAngles = new Vector3(0, seaward.X > 0 ? 90 : 270, 0),
        };
    }

    sealed class Entry
    {
        public string id = "";
        public Place ashore = Vector2.Zero;
        public Place mooring = Vector2.Zero;
        public bool isDefaultPort = false;
        public bool isOffshore = false;
        public bool seaIsWest = false;
    }
}
