namespace Tidewick.Scenes;

/// <summary>A building that can be entered, by the spots named after it: _door, _outside, _inside and _exit.</summary>
public sealed class DoorEntry
{
    public string building = "";

    /// <summary>Opening and closing hour; without them the door is never locked.</summary>
    public Vector2? open;

    /// <summary>The character who speaks to whoever comes in.</summary>
    public string? greeter;

    public bool keepsMusic;
}

/// <summary>Builds the triggers that take the avatar into a building and out again.</summary>
static class Doors
{
    const string IndoorMusic = "music_indoors";
    const string MapMusic = "default";
    static readonly Vector3 Threshold = new(1.3f, 1, 0.7f);
    static readonly Vector3 WholeRoom = new(16, 1, 14);

    public static void Build(DoorEntry door, MapScene map, Cast cast)
    {
        var outside = map.Put(new SceneObject(door.building + " outside"), door.building + "_outside");
        var inside = map.Put(new SceneObject(door.building + " inside"), door.building + "_inside");

        var entrance = Passage(door, inside, Types.PlayerInternalExternal.INTERNAL, IndoorMusic);
        (entrance.hasRestriction, entrance.openAt, entrance.returnSafePoint) = (door.open is not null, door.open ?? default, outside);
        if (door.greeter is { } id)
            entrance.npcInteractionOnEndTeleport = (cast.Find(id) ?? throw Content.Mistake(door, $"'{id}' does not live here")).npcSettings;
        var doorstep = new Place(door.building + "_door", new Vector2(0, -Doorways.DoorstepDepth));
        map.Put(Trigger(entrance, Threshold).Named(door.building + " door"), doorstep);

        var exit = Passage(door, outside, Types.PlayerInternalExternal.EXTERNAL, MapMusic);
        map.Put(Trigger(exit, Threshold).Named(door.building + " exit"), door.building + "_exit");

        if (door.open is { } hours)
            map.Put(ClosingTime(door, outside, hours), door.building + "_inside");
    }

    /// <summary>A trigger over the whole room, which exists only after hours and shows the avatar out.</summary>
    static SceneObject ClosingTime(DoorEntry door, SceneObject outside, Vector2 hours)
    {
        var usher = Passage(door, outside, Types.PlayerInternalExternal.EXTERNAL, MapMusic);
        usher.isForceLeaveHouse = true;
        var trigger = Trigger(usher, WholeRoom).Inactive();
        return new SceneObject("ClosingTime", new TimeConditionController { target = trigger, activeTime = hours }, trigger);
    }

    static OnPlayerTriggerEnter Passage(DoorEntry door, SceneObject to, Types.PlayerInternalExternal side, string music) =>
        new() { objectValue = to, onTeleportChangePlayerInternal = side, changeBgm = !door.keepsMusic, bgmName = music };

    static SceneObject Trigger(OnPlayerTriggerEnter passage, Vector3 size) =>
        new SceneObject("Trigger", passage, new BoxCollider { Size = size, IsTrigger = true }).OnLayer(Layers.Unpickable);
}
