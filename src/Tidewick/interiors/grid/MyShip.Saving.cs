namespace Tidewick;

public partial class MyShip
{
    const int FirstBuildFrame = 2;

    static string DataKey(string interior) => interior + "_FurnituresData";

    public static void Store(string interior, string record)
    {
        SecurePrefs.set(interior + "Furnitures", SaveText.Records(record).Length);
        SecurePrefs.set(DataKey(interior), record);
    }

    public static IEnumerable<FurnitureRecord> ReadStored(string interior) => SecurePrefs.hasKey(DataKey(interior))
        ? FurnitureRecord.ReadPacked(SecurePrefs.getString(DataKey(interior), ""), DataKey(interior))
        : FurnitureRecord.ReadKeyByKey(interior);

    /// <summary>
    /// A house's pieces are written as they stand with the house at the origin. One that stood on its site goes back before
    /// the save returns: a save from a routine, such as the one that ends a sequence, comes after the frame's delayed calls,
    /// and a return left to one of those would show the house at the origin for a frame.
    /// </summary>
    public override void save() => GuardSave(() =>
    {
        var onSite = IsHouse && HouseController.instance.Exists() && !HouseController.instance.inEditMode;
        try
        {
            BringHouseToOrigin();
            Store(forceUID, PackedRecord());
        }
        finally
        {
            if (onSite)
                HouseController.instance.ResetHouse();
            else
                SendHouseBack();
        }
    });

    public override void load()
    {
        if (SecurePrefs.instance.Exists())
            StartRoutine(WaitToLoad());
    }

    public string PackedRecord()
    {
        // A piece whose turn was refused is off the grid and would be left out.
        if (Game.instance.Exists() && Game.instance.selected is Furniture selected && selected.Exists())
            selected.checkRotation();
        return string.Concat(furnitures.Select(piece => FurnitureRecord.Write(forceUID, piece)));
    }

    protected override void OnStart()
    {
        base.OnStart();
        waitToBuild = true;
        if (IsHouse)
            return;
        MyShipScreen.instance.show();
        StartRoutine(BuildExteriorWhenShown());
    }

    IEnumerator<Wait> BuildExteriorWhenShown()
    {
        yield return Wait.Until(() => loaded && waitToBuild && Clock.FrameCount >= FirstBuildFrame
            && Ships.instance.GetActual().Exists() && !Global.instance.isInLoadScreen && Owner.Children[0].ActiveSelf);
        Ship.instance.CallAfter(0, Ship.instance.BuildMobile);
        waitToBuild = false;
        if (Ship.instance.IsFirstTimeBuilding())
            MyShipScreen.instance.close();
    }

    IEnumerator<Wait> WaitToLoad()
    {
        yield return Wait.Until(() => Ships.instance.Exists() && Ships.instance.currentShip.Exists());
        if (IsHouse && HouseController.instance.Exists())
        {
            // A house that cannot be furnished still loads what it holds.
            try
            {
                BringHouseToOrigin();
                FurnishFirstHouse();
            }
            catch (Exception fault)
            {
                Log.Caught(fault, "furnishing " + forceUID);
            }
            yield return Wait.RealSeconds(0);

            // An editor that closed meanwhile has sent the house back.
            BringHouseToOrigin();
        }
        RestorePieces();
        waitToBuild = loaded = true;
        switchFloor(0);
        SendHouseBack();
    }

    /// <summary>A piece that cannot be placed is left out with one log line; the others are placed.</summary>
    void RestorePieces()
    {
        foreach (var record in Ships.instance.StoredRecords(forceUID))
            Restore(record);
        Ships.instance.ForgetFurniture(forceUID);
    }

    void Restore(FurnitureRecord record)
    {
        if (Items.instance.GetItem(record.ItemName)?.Owner.TryGet<Furniture>() is not { } template)
        {
            Log.Warning($"Left out of \"{DataKey(forceUID)}\": \"{record.ItemName}\" names no piece of furniture.");
            return;
        }
        if (record.Floor < 0 || record.Floor >= floors.Length)
        {
            Log.Warning($"Left out of \"{DataKey(forceUID)}\": \"{record.ItemName}\" stands on floor {record.Floor}, which it lacks.");
            return;
        }
        var piece = Stage.Copy(template);
        if (!placeObject(piece, record.Line, record.Column, record.Rotation, record.Floor))
        {
            piece.Owner.Destroy();
            return;
        }
        RestoreMarkers(piece, record.Markers);
        if (piece.savePosition)
            record.RestorePose(piece);
    }

    void BringHouseToOrigin()
    {
        if (IsHouse && HouseController.instance.Exists())
            HouseController.instance.SetEditMode();
    }

    void SendHouseBack()
    {
        if (IsHouse && HouseController.instance.Exists())
            HouseController.instance.ResetHouseSoon();
    }
}
