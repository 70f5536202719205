/*
 * Names the states of the world and its map, such as actions, screen fades, seasons, weather and
 * terrain. Most start with NONE, which is then the value of an unset field.
 */
namespace Tidewick;

public static partial class Types
{
    public enum ActionType
    {
        NONE, CHOP, MINE, NPC, INVALID, JUST_SHINNY, FISHING, PLANTING, GROWING_PLANT, COLLECT, SIGN, CHEST, OPEN_URL,
    }

    public enum ChestType { NONE, SILVER, GOLD, PLATINUM }

    public enum ContainderType { RED_CONTAINER, GREEN_CONTAINER }

    public enum FadeAction
    {
        NONE, ENTER_SHIP, LAND_SHIP, CHANGE_SCENE, TELEPORT, ENTER_HOUSE_EDIT, ENTER_BOAT_EDIT, EXIT_EDIT_MODE,
        ENTER_GENERIC_EDIT, ENTER_ISLAND_EDIT,
    }

    public enum Genre { NONE, MALE, FEMALE, BOTH }

    public enum LightState { NONE, OCCILATING, FADEIN, FADEOUT }

    /// <summary>
    /// These numbers are not the indexes in SceneNames: SOUTH_PARADISE is 2 here and 3 there, so a
    /// cast cannot turn one into the other.
    /// </summary>
    public enum Maps { NONE, MY_ISLAND, SOUTH_PARADISE, BARRACUDA, VIROVEDAD }

    public enum PlayerInternalExternal { NONE, INTERNAL, EXTERNAL }

    /// <summary>
    /// NONE comes last, as 5, so an unset field reads PRIMAVERA.
    /// </summary>
    public enum Seasons { PRIMAVERA, VERAO, OUTONO, INVERNO, TODOS, NONE }

    public enum Time { NONE, DAY, NIGHT }

    public enum VisibleObject { NONE, LIGHT, WATER_AREA_EFFECT }

    public enum Weather { SUNNY, RAINING, STORM, CLOUDY, SNOW }

    public enum DraggableAction { NONE, WATERING_CAN, SHOVEL }

    public enum EditType { NONE, BOAT, HOUSE, ISLAND }

    public enum FlipType { NONE, FLIP_TRUE, FLIP_FALSE }

    public enum TerrainType { NONE, TERRAIN, SAND, WATER }
}
