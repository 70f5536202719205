/*
 * Furnishes the first house unless its saved mark is set. The load routine calls FurnishFirstHouse
 * with the house at the origin, before stored pieces are restored. Floor pieces go down first,
 * then the furniture, and a routine sets the mark once saving is possible.
 */
namespace Tidewick;

public partial class MyShip
{
    const int DefaultRoomWidth = 5;

    static readonly int[] DefaultRoomLines = [2, 1, 0, -1];
    static readonly Vector3[] DefaultBedPositions = [new(0.68f, 0, 1.48f), new(6.28f, 0, 1.48f)];

    string FurnishedKey => forceUID + "first_furnitures_intance=";

    void FurnishFirstHouse()
    {
        if (!isFirstHouse || SecurePrefs.getInt(FurnishedKey, 0) == 1)
            return;
        // The beds go through place, which works on the current floor, so floor 0 must be current
        // first.
        switchFloor(0);
        PlaceDefaults(HouseController.instance);
        foreach (var boat in Ships.instance.Boats.Where(boat => boat.startWith))
            boat.hasShip = true;
        StartRoutine(WaitToSaveFirstShip());
    }

    void PlaceDefaults(HouseController house)
    {
        foreach (var line in DefaultRoomLines)
        {
            for (var column = 0; column < DefaultRoomWidth; column++)
                PlaceDefault(house.floorFurniture, line, column);
        }
        PlaceDefault(house.floorFurniture, -2, 2);
        foreach (var position in DefaultBedPositions)
        {
            var bed = Stage.Copy(house.bedFurniture);
            place(bed, position, tutorialTrigger: false);
            AddMarkerHolder(bed);
        }
        // These anchors already hold floor pieces; placeObject accepts them only because taken
        // cells count within one layer.
        PlaceDefault(house.tableFurniture, -1, 0);
        PlaceDefault(house.stoveFurniture, -1, 4);
        PlaceDefault(house.woodChairFurniture, 0, 0);
        PlaceDefault(house.woodChairFurniture, 0, 1);
    }

    void PlaceDefault(Furniture template, int line, int column)
    {
        var piece = Stage.Copy(template);
        placeObject(piece, line, column, rotation: 0, floor: 0);
        AddMarkerHolder(piece);
    }

    /// <summary>The mark reaches the save file with the next save, together with the pieces that it stands for.</summary>
    IEnumerator<Wait> WaitToSaveFirstShip()
    {
        yield return Wait.Until(CanSave);
        SecurePrefs.set(FurnishedKey, 1);
    }
}
