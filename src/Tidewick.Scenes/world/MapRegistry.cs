/*
 * Loads the map catalogue and puts each settings record both in the Maps list and on a child
 * object.
 */
namespace Tidewick.Scenes;

/// <summary>The destinations that the game knows.</summary>
static class MapRegistry
{
    public static SceneObject Create()
    {
        var maps = Content.Load<List<MapSettings>>("catalogues/world/maps.yaml");
        return new SceneObject("Maps", new Maps { maps = maps }).With(maps.Select(map => new SceneObject(map.sceneName, map)));
    }
}
