/*
 * Registers the decoration templates, then gives every map its parent objects, spawn manager,
 * editor and planting screen, and the home map its island too; LinkMap relies on the LocalSettings
 * that BuildMap added.
 */
namespace Tidewick.Scenes;

/// <summary>The home island and its editor, and the anchors and managers of theirs that every map needs.</summary>
public sealed class IslandFeature : Feature
{
    public override void Register(Runtime runtime) => Decorations.AddTemplates();

    public override void BuildMap(MapScene map)
    {
        var settings = map.World.Add(new LocalSettings
        {
            sceneObjectsParent = map.Put(new SceneObject("Objects"), Vector2.Zero),
            sceneAgricultureParent = map.Put(new SceneObject("Agriculture", new SceneObject("PlantSpots")), Vector2.Zero),
        });
        map.AddManager(new ItemSpawnManager());
        if (map.IsHome)
            HomeIsland.Build(map, settings);
        // On the home map this looks up MoveBounds, which must be in the map by now.
        EditorScreen.Add(map);
        PlantingScreen.Add(map);
    }

    public override void LinkMap(MapScene map)
    {
        // Takes the last baked fade; with none in the map the index throws.
        map.Find<LocalSettings>().lastWaterFade = map.FindAll<WaterFadeBake>()[^1].tileMap;
        if (map.IsHome)
            HomeIsland.Link(map);
    }
}
