/*
 * Builds the player's house as a grid of furniture cells with a cottage picture and a garden round
 * it, and the HouseController that refers to them. Create makes the floor first, because the grid,
 * the outline and the walkable ground are derived from it, while the plants and the camera's
 * framing follow from the bounds of the room picture. House and ground are siblings under the
 * controller, both moved to Site, so one can move without the other.
 */
namespace Tidewick.Scenes;

/// <summary>The one room of the player's house, which lies far out of sight of the island.</summary>
static class HomeInterior
{
    /// <summary>
    /// Columns run from -2 to 6 and lines from -1 to 2. The door cell (2, -2) lies one line below
    /// them, under the middle of the nine columns, so these numbers have to change together and
    /// agree with the cottage picture.
    /// </summary>
    const int FirstColumn = -2, FirstLine = -1, Columns = 9, Lines = 4;
    const int DoorColumn = 2, DoorLine = -2;

    static readonly Vector3 Site = new(400, 0, 0);
    /// <summary>The garden round the cottage, in cells: wider than the widest window at the farthest zoom.</summary>
    static readonly Vector2 GardenSize = new(240, 120);

    /// <summary>Trees, bushes and flowers round the cottage, and stepping stones from its door, so that a wide window shows a garden.</summary>
    static SceneObject Plantings(Box room)
    {
        var (left, right, top, bottom) = (room.Min.X, room.Max.X, room.Max.Y, room.Min.Y);
        var door = (DoorColumn + 0.5f) * Interior.Cell;
        (string Art, float X, float Z)[] plants =
        [
            ("world/round-tree", left - 2.6f, (top + bottom) / 2 + 0.2f), ("world/bush", left - 1.3f, bottom + 0.9f),
            ("island/tulips", left - 2.0f, top - 0.8f), ("world/old-oak", left - 6.8f, bottom + 1.4f),
            ("world/bush", left - 5.6f, top - 1.6f), ("island/tulips", left - 9.2f, bottom - 0.6f),
            ("world/round-tree", right + 2.5f, (top + bottom) / 2 + 0.6f), ("island/tulips", right + 1.4f, bottom + 0.6f),
            ("world/bush", right + 4.3f, top - 0.9f), ("world/old-oak", right + 6.4f, bottom + 1.2f),
            ("island/tulips", right + 8.6f, top - 4.2f), ("world/bush", right + 1.6f, top - 0.4f),
        ];
        var stones = new[] { (0f, 0.7f), (0.35f, 1.7f), (-0.2f, 2.7f), (0.25f, 3.7f) }
            .Select(step => Props.Picture("Stone", "island/stepping-stone", SortingLayers.Ground, order: 1)
                .Placed(door + step.Item1, bottom - step.Item2));
        return new SceneObject("Plantings",
            plants.Select(plant => Props.Standing("Plant", plant.Art).Placed(plant.X, plant.Z)).Concat(stones));
    }

    public static SceneObject Create(Items items)
    {
        var floor = Interior.Floor("GroundFloor", FirstColumn, FirstLine, Columns, Lines);
        // The extra cell goes into the tile map alone. The bounds keep the 9 by 4 rectangle, which
        // is why the ground further down needs a second surface for the door.
        floor.AddCell(DoorColumn, DoorLine);
        var room = Props.Picture("Room", "interiors/cottage", SortingLayers.Ground, order: 1);
        room.With(new RoomView { picture = room.Get<SpriteRenderer>() });
        var garden = Props.Picture("Garden", "terrain/flowery", SortingLayers.Ground).Set<SpriteRenderer>(lawn => lawn.Size = GardenSize);
        var outline = new SceneObject("Outline", floor.bounds.Owner, Interior.Framing(room.Get<SpriteRenderer>().Sprite!.Bounds))
            .Inactive();

        var grid = Interior.Grid("FirstHouse", floor);
        grid.isFirstHouse = true;
        var house = new SceneObject("FirstHouse", grid,
            new SceneObject("Root", garden, Plantings(room.Get<SpriteRenderer>().Sprite!.Bounds), room, floor.floor, outline));
        house.OnLayer(Layers.Interior).LocalPosition = Site;

        // This is the middle of the edge between the door cell and the room: x = 2.5 × 1.4 = 3.5
        // and z = -1 × 1.4 = -1.4. The surface two cells deep around it covers z from -2.8 to 0,
        // so it overlaps the room's ground and leaves no gap at the threshold.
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

        // Single throws when no item or more than one has the name, so a missing or duplicate
        // piece stops the building of the house.
        Furniture Piece(string name) => items.items.Single(item => item.uniqueName == name).Owner.Get<Furniture>();
    }
}
