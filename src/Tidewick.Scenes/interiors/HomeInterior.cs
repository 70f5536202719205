namespace Tidewick.Scenes;

/// <summary>The one room of the player's house, which lies far out of sight of the island.</summary>
static class HomeInterior
{
    const int FirstColumn = -2, FirstLine = -1, Columns = 9, Lines = 4;
    const int DoorColumn = 2, DoorLine = -2;

    static readonly Vector3 Site = new(400, 0, 0);
    /// <summary>The garden round the cottage, in cells: wider than the widest window at the farthest zoom.</summary>
    static readonly Vector2 GardenSize = new(240, 120);

    public static SceneObject Create(Items items)
    {
        var floor = Interior.Floor("GroundFloor", FirstColumn, FirstLine, Columns, Lines);
        floor.AddCell(DoorColumn, DoorLine);
        var room = Props.Picture("Room", "interiors/cottage", SortingLayers.Ground, order: 1);
        room.With(new RoomView { picture = room.Get<SpriteRenderer>() });
        var garden = Props.Picture("Garden", "terrain/flowery", SortingLayers.Ground).Set<SpriteRenderer>(lawn => lawn.Size = GardenSize);
        var outline = new SceneObject("Outline", floor.bounds.Owner, Interior.Framing(room.Get<SpriteRenderer>().Sprite!.Bounds))
            .Inactive();

        var grid = Interior.Grid("FirstHouse", floor);
        grid.isFirstHouse = true;
        var house = new SceneObject("FirstHouse", grid,
            new SceneObject("Root", garden, room, floor.floor, outline));
        house.OnLayer(Layers.Interior).LocalPosition = Site;

        var door = new Vector3(DoorColumn + 0.5f, 0, DoorLine + 1) * Interior.Cell;
        var controller = new HouseController
        {
            allHouses = [grid],
            currentInstantiatedHouse = grid,
            houseEnterPoint = new SceneObject("HouseEnterPoint") { LocalPosition = Site + door },
            bounds = outline,
            floorFurniture = Piece("Floor_Wood"),
            bedFurniture = Piece("Bed"),
            tableFurniture = Piece("Table"),
            stoveFurniture = Piece("Stove"),
            woodChairFurniture = Piece("WoodChair"),
        };

        // The walkable ground stays put while a save takes the house to the origin, perhaps from under the avatar's feet.
        var ground = new SceneObject("Ground",
            new NavSurface { Center = floor.bounds.Owner.LocalPosition, Size = floor.bounds.Size!.Value.ToXZ() },
            new NavSurface { Center = door, Size = new Vector3(1, 0, 2) * Interior.Cell }) { LocalPosition = Site };
        return new SceneObject("HouseController", controller, house, ground, controller.houseEnterPoint);

        Furniture Piece(string name) => items.items.Single(item => item.uniqueName == name).Owner.Get<Furniture>();
    }
}
