/*
 * Places the island's fixtures in two steps. Build lays the terrain, puts the fixtures down and
 * records them on the terrain controller and in the settings; Link then looks up objects on the
 * finished map, such as the guide and the mailbox, and connects them. Link reads what Build
 * stored, so Build has to run first. The slots of settings.objs are shared between the two by
 * position.
 */
namespace Tidewick.Scenes;

/// <summary>What stands on the home island whatever its save says: the house, the chest, the pier and the guide.</summary>
static class HomeIsland
{
    const string Guide = "Tobren";

    public static void Build(MapScene map, LocalSettings settings)
    {
        // The terrain comes first because its controller is where the pier, house and chest are
        // recorded.
        var terrain = HomeTerrain.Lay(map);
        terrain.pier = map.Put(Piers.Long(pointsEast: true), "harbour");
        terrain.house = map.Put(Fixture(House(), new Vector2(3.3f, 2.6f), 1.2f), "house", settings.sceneObjectsParent);
        terrain.chest = map.Put(Fixture(Chests.Create("home_silver").Named("SilverChest"), new Vector2(1.1f, 0.9f), 0.3f),
            "home_chest", settings.sceneObjectsParent);
        map.AddManager(new MyIsland
        {
            objectsParent = settings.sceneObjectsParent,
            agricultureParent = settings.sceneAgricultureParent.Children[0],
            respawnItemExample = new SceneObject("RespawnSpot").Add<ItemSpawnController>(),
        });
        // Link relies on these positions: it replaces slot 0, which holds the scene until then,
        // with the guide, and fills slot 2 with what the tutorial's end reveals.
        settings.objs =
        [
            map.Scene,
            map.Put(new SceneObject("GuidePost"), "guide_after"),
            map.Put(new SceneObject("AfterTutorial").Inactive(), Vector2.Zero),
        ];
    }

    public static void Link(MapScene map)
    {
        var (settings, terrain) = (map.Find<LocalSettings>(), map.Find<MapEditorController>());
        var guide = settings.objs[0] = map.Find(Guide);
        map.Find<MyIsland>().npcs = guide;
        // The editable part is the guide's "Agent" child, not the guide itself, which is what the
        // settings and MyIsland hold.
        terrain.dorera = Fixture(guide.Find("Agent")!, new Vector2(0.9f, 1.3f), 0.5f);
        terrain.dorera.Get<EnvironmentDecoration>().autoAdd = true;

        // The door goes before KeepClear. What it hangs under the house becomes a child of the
        // movable objects, which KeepClear passes over; in the other order those things would be
        // given a reserved space that then travels with the house.
        AttachDoor(map, terrain.house);
        KeepClear(map, settings.sceneObjectsParent);
        RevealAfterTutorial(map, settings.objs[2]);
    }

    /// <summary>
    /// The player may move these but not delete them, hence canDelete is false.
    /// </summary>
    static SceneObject Fixture(SceneObject thing, Vector2 size, float middle) =>
        thing.Editable(new EnvironmentDecoration { canDelete = false }, size, middle);

    static SceneObject House() =>
        Props.Standing("PlayerHouse", "scenery/house").With(
            new NavObstacle { Center = new Vector3(0, 0, 1.2f), Size = new Vector3(3, 1, 2) },
            Props.Smoke().Placed(0.85f, 3.5f),
            Lamps.LitPicture("Windows", Art.Get("island/house-windows")),
            Lamps.Glow(4).Placed(0, 0.5f));

    /// <summary>The house can be moved, so whatever others have put at its door goes with it.</summary>
    static void AttachDoor(MapScene map, SceneObject house)
    {
        var doorstep = map.Spot("house_door") - Vector3.UnitZ * Doorways.DoorstepDepth;
        List<Vector3> places = [map.Spot("house_door"), doorstep, map.Spot("house_outside")];
        foreach (var thing in map.Scene.Tree().Where(thing => places.Exists(place => place.IsNear(thing.Position))))
        {
            // Skips what is already under the house, including children of something attached a
            // moment ago, which so keep their own parent. Anything that holds a NavAgent is left
            // out, or a character standing at the door would be carried along, and so is anything
            // in a cinematic, even an inactive one.
            if (!thing.IsChildOf(house) && thing.GetInChildren<NavAgent>() is null
                && thing.GetInParent<Cinematic>(includeInactive: true) is null)
                thing.SetParent(house);
        }
    }

    static void KeepClear(MapScene map, SceneObject movables)
    {
        // The 0.4 is the total added to each dimension, so 0.2 a side: a shape 1 by 1 reserves 1.4
        // by 1.4. Shapes under the movable parent are left out, since a fixed reservation would
        // not suit them.
        foreach (var shape in map.Scene.GetAllInChildren<NavShape>().Where(shape => !shape.Owner.IsChildOf(movables)))
            shape.Owner.With(EditorSpace.Taken("Space", new BoxCollider { Center = shape.Center, Size = shape.Size + new Vector3(0.4f) }));
    }

    static void RevealAfterTutorial(MapScene map, SceneObject revealed)
    {
        var tutorialOver = new StateConditions { state = Types.ActiveState.ACTIVE, conditions = [new WorldBool("Tutorial", true)] };

        // Flags switch nothing on a visit, where the mailbox has to greet the visitor.
        if (!Visiting.IsVisiting)
            map.Find("Mailbox").SetParent(revealed);
        // This one moves on a visit too, so there it stays hidden with its inactive parent.
        map.Find("PrizeWheelStand").SetParent(revealed);
        // The switch hangs on the scene and not under the object it reveals, which starts
        // inactive.
        map.Scene.With(new SceneObject("AfterTutorialSwitch", new OnQuestState { stateObj = revealed, stateConditions = tutorialOver }));
    }
}
