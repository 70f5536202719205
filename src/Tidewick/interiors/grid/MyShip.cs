using Brisalen;

namespace Tidewick;

/// <summary>
/// A furnishable interior, of a boat or of a house: floors of square cells, where lines (i) run along z and columns (j)
/// along x. The grid works in world coordinates, so an interior stands at the origin while it is edited, loaded or saved.
/// </summary>
public partial class MyShip : SaveLoad
{
    public SceneObject objectsTransform;
    public Tilemap tileMap;
    public SpriteRenderer blockBase;
    public float blockSize = 1;
    public Dictionary<Vector2Int, Furniture>[] currentFloorMap = Floor.EmptyMaps();
    public List<SceneObject> blocks = [];
    public List<Furniture> furnitures = [];
    public Floor[] floors = [];
    public bool isFirstHouse;
    public string forceUID = "";
    public bool waitToBuild;

    /// <summary>The interior of the current boat.</summary>
    public static MyShip instance => Instance.Get<MyShip>();

    /// <summary>The interior being furnished.</summary>
    public static MyShip Focus => HouseController.instance.Exists() ? HouseController.instance.GetFocus() : instance;

    bool IsHouse => forceUID.Contains("House");

    public void worldToTile(Vector3 pos, out int line, out int column)
    {
        line = Maths.RoundToInt(pos.Z / blockSize);
        column = Maths.RoundToInt(pos.X / blockSize);
    }

    public Vector3 tileToWorld(int line, int column) => new(blockSize * column, 0, blockSize * line);

    public int getCurrentFloor()
    {
        var current = Array.FindIndex(floors, floor => floor.floorMap == currentFloorMap);
        if (current < 0)
            currentFloorMap = floors[0].floorMap;
        return Math.Max(current, 0);
    }

    public void switchFloor(int a)
    {
        for (var index = 0; index < floors.Length; index++)
            floors[index].floor.SetActive(index == a);
        (tileMap, objectsTransform, currentFloorMap) = (floors[a]._tileMap, floors[a]._objects, floors[a].floorMap);
    }

    public Furniture? getFurn(int line, int column, int layer) =>
        currentFloorMap[layer].GetValueOrDefault(new Vector2Int(column, line));

    public bool validObject(Furniture o) => validObject(o, o.i, o.j, o.rotation);

    public bool validObject(Furniture o, int line, int column, int rotation) => IsFree(currentFloorMap, o, line, column, rotation);

    public bool validGroundMask(int line, int column, GroundMask mask) => true;

    public bool canPlace(Furniture o, Vector3 pos)
    {
        worldToTile(pos, out var line, out var column);
        return validObject(o, line, column, 0);
    }

    public bool readyToPlaceFurn(Furniture o, Vector3 pos)
    {
        worldToTile(pos, out var line, out var column);
        return o.readyToPlace = HasTiles(o, line, column, o.rotation);
    }

    /// <summary>Whether the current floor has a tile under every cell that the piece would need.</summary>
    public bool HasTiles(Furniture o, int line, int column, int rotation) => o.NeededCells(line, column, rotation).All(HasTile);

    protected override void OnCreate()
    {
        if (!IsHouse)
            Instance.Set(this);
    }

    static bool IsFree(Dictionary<Vector2Int, Furniture>[] maps, Furniture o, int line, int column, int rotation) =>
        !o.NeededCells(line, column, rotation).Any(maps[o.layer].ContainsKey);

    bool HasTile(Vector2Int cell) => tileMap.HasTile(new Int3(cell.x, cell.y, 0));
}
