namespace Tidewick.Scenes;

/// <summary>
/// A town's buildings. One that has a name can be entered: its room lies far out to the east, and it gives the map
/// the spots <c>name_door</c>, <c>_outside</c>, <c>_inside</c>, <c>_exit</c> and <c>_keeper</c>.
/// </summary>
public sealed class Buildings(MapScene map)
{
    const float FirstRoomX = 200, RoomSpacing = 45, Depth = 2.2f, Eaves = 0.9f;

    static readonly Vector2 Floor = new(10.6f, 6.6f);

    readonly Dictionary<string, Room> rooms = LoadRooms();
    float nextRoomX = FirstRoomX;

    public static void RegisterFurnishings()
    {
        foreach (var (name, room) in LoadRooms())
            Assets.AddTemplate(FurnishingsPath(name), () => new SceneObject(name).With(room.scenery.SelectMany(new Scenery().Build)));
    }

    public void PutAll()
    {
        foreach (var entry in map.Entries<Entry>("buildings"))
        {
            map.Put(Outside(entry), entry.at);
            if (entry.name is not null)
                PutInside(entry, rooms.GetValueOrDefault(entry.room) ?? throw Content.Mistake(entry, $"there is no room '{entry.room}'"));
        }
    }

    static Dictionary<string, Room> LoadRooms() => Content.Load<Dictionary<string, Room>>("catalogues/rooms.yaml");

    static string FurnishingsPath(string room) => "Rooms/" + room;

    /// <summary>A room is furnished only while the avatar is in it.</summary>
    static SceneObject Furnishings(string room) =>
        new SceneObject("Furnishings",
            new BoxCollider { Size = (Floor * 2).ToXZ(1), IsTrigger = true },
            new OnHouseEnter { interiorPath = FurnishingsPath(room) },
            new SceneObject("Floor")).OnLayer(Layers.Unpickable);

    static SceneObject Outside(Entry entry) => Props.Landmark(entry.name ?? "House", entry.art).With(
        Scenery.Footprint(new Vector2(Art.Get(entry.art).Bounds.Size.X - Eaves, Depth)),
        Lamps.LitPicture("Windows", Art.Get($"{entry.art}-lit")),
        Lamps.Glow(3).Placed(0, 0.5f),
        entry.chimney == default ? null : Props.Smoke().Placed(entry.chimney.X, entry.chimney.Y));

    void PutInside(Entry entry, Room room)
    {
        var middle = new Vector2(nextRoomX, 0);
        nextRoomX += RoomSpacing;
        var picture = Props.Picture($"{entry.name} room", room.art, SortingLayers.Default, order: -10);
        map.Put(picture.With(
            new NavSurface { Size = Floor.ToXZ(1) },
            new RoomView { picture = picture.Get<SpriteRenderer>() },
            Street()), middle);
        map.Put(Furnishings(entry.room), middle);

        map.AddSpot($"{entry.name}_door", entry.at + new Vector2(0, -0.2f));
        map.AddSpot($"{entry.name}_outside", entry.at + new Vector2(0, -1.7f));
        map.AddSpot($"{entry.name}_inside", middle + new Vector2(0, -1.4f));
        map.AddSpot($"{entry.name}_exit", middle + new Vector2(0, -3.1f));
        map.AddSpot($"{entry.name}_keeper", middle + new Vector2(0.4f, 1.4f));
    }

    /// <summary>
    /// The room is seen cut away from a house on the town's cobbles, which reach the next room and past every window's edge.
    /// Where the town's cobbles lie under drifts, the street round a room is swept: seen from inside, a drift reads as a puff
    /// of weather in the room.
    /// </summary>
    SceneObject Street() => new SceneObject("Street", new SpriteRenderer
    {
        Sprite = Climate.Of(map).Find("swept-cobbles") ?? Climate.Of(map).Picture("cobbles"),
        Size = new Vector2(RoomSpacing), SortingOrder = -11,
    }).With(Kerbside.Select(thing => Props.Standing("Kerbside", thing.Art).Placed(thing.X, thing.Z)));

    /// <summary>What stands on the cobbles to either side of a room, so that a wide window shows a street and not a bare floor.</summary>
    static readonly (string Art, float X, float Z)[] Kerbside =
    [
        ("towns/lamp", -7.6f, 2.6f), ("towns/planter", -8.4f, -1.2f), ("scenery/barrel", -11.4f, 0.8f),
        ("towns/crates", -10.6f, -3.4f), ("towns/bench", -13.4f, -0.8f), ("towns/lamp", -15.6f, -2.6f),
        ("towns/lamp", 7.6f, -2.2f), ("towns/planter", 8.4f, 1.8f), ("towns/bench", 11.2f, -0.6f),
        ("scenery/barrel", 10.8f, 3.2f), ("towns/crates", 14.4f, 1.2f), ("towns/lamp", 15.6f, -3.2f),
    ];

    sealed class Entry
    {
        public required string art { get; set; }
        public Vector2 at { get; set; }

        /// <summary>Where smoke rises, measured from the doorstep.</summary>
        public Vector2 chimney { get; set; }

        public string? name { get; set; }
        public string room { get; set; } = "";
    }

    sealed class Room
    {
        public required string art { get; set; }
        public required List<SceneryEntry> scenery { get; set; }
    }
}
