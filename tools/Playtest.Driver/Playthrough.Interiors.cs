namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Puts furniture in the inventory, sparing a journey the shopping.</summary>
    public void Stock(params string[] pieces)
    {
        Runtime.Enter();
        foreach (var name in pieces)
            Items.instance.GetItem(name)!.addGlobal(canSetDirt: false, showNoticeList: false);
    }

    /// <summary>Makes a boat owned and current, as buying it does.</summary>
    public void TakeBoat(string name)
    {
        Runtime.Enter();
        Ships.instance.GetShip(name)!.SetBoat(closeBoatScreen: true);
        Wait(0.5f);
    }

    /// <param name="button">"EditBoat" or "EditHouse".</param>
    public void OpenEditor(string button)
    {
        Tap("Build");
        Tap(button);
        Until("Done");
        Wait(0.6f);
    }

    public void LeaveEditor()
    {
        Tap("Done");
        UntilGone("Done");
        Wait(0.6f);
    }

    /// <summary>Picks a boat from the editor's list and returns to the furniture tab.</summary>
    public void SwitchBoat(string name)
    {
        Tap("BoatsTab");
        Wait(0.2f);
        Tap(Stage.All<ItemView>().Single(entry => entry.shipReference?.uniqueName == name).Owner);
        Wait(0.4f);
    }

    /// <summary>The pixel over the middle of a cell of the interior being furnished.</summary>
    public Vector2 CellOnScreen(int line, int column)
    {
        Runtime.Enter();
        var interior = MyShip.Focus;
        return Camera.Main.WorldToScreen(interior.tileToWorld(line, column) + new Vector3(interior.blockSize / 2)).XY();
    }

    public DragDropItem? TrayEntry(string piece) => Stage.All<DragDropItem>().Find(entry => entry.itemName == piece);

    /// <summary>Drags a piece out of the tray and holds it over an anchor cell.</summary>
    public void CarryFromTray(string piece, int line, int column)
    {
        Until(() => TrayEntry(piece).Exists(), $"{piece} to be in the tray", Patience);
        Wait(0.3f);
        var entry = TrayEntry(piece)!;
        ScrollTo(entry.Owner);
        var template = entry.item.Owner.Get<Furniture>();
        var iconCentre = MyShip.Focus.tileToWorld(line, column) - template.originOffset - template.dragSprite!.Owner.LocalPosition;
        var grip = entry.image.Owner.Position.XY();
        Hold(grip);
        MoveTo(grip + new Vector2(0, 12), frames: 2);
        MoveTo(Camera.Main.WorldToScreen(iconCentre).XY() + new Vector2(0, 12));
    }

    public void Furnish(string piece, int line, int column)
    {
        CarryFromTray(piece, line, column);
        Release();
        Wait(0.3f);
    }

    public void Board()
    {
        Runtime.Enter();
        StandNear(LandingManager.instance.GetCurrentLandingArea()!.playerPoint.Position);
        // The middle of the hull, which stands clear of the HUD's dock where the waterline may not.
        TapWorld(Ship.instance.Owner.Position + Ship.instance.rbody.Circles[0].ToXZ());
        Until(() => Player.instance.driving.Exists() && !Global.instance.lockGame, "the avatar to board");
        Wait(1);
    }

    /// <summary>
    /// Boards, sails out from the mooring and holds the stick towards the landing for <paramref name="seconds"/>, well past the
    /// moment the boat is stopped by the shore, and keeps holding. Answers the mooring it left.
    /// </summary>
    public Vector3 RunAshore(float seconds)
    {
        Board();
        var ashore = LandingManager.instance.GetCurrentLandingArea()!.playerPoint.Position;
        var mooring = Ship.instance.Owner.Position;
        SteerTo(mooring + Vector3.Normalize(mooring - ashore) * 10);
        var stick = InputJoystick.instance.Owner.Rect.WorldBox;
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            Runtime.Input.MovePointer(stick.Center + (ashore - Ship.instance.Owner.Position).XZ().Normalized() * stick.Size.X / 2);
            Step();
        }
        return mooring;
    }

    /// <summary>Holds the joystick towards a point until the boat is within reach of it, and keeps holding.</summary>
    public void SteerTo(Vector3 point, float reach = 2, float seconds = 30)
    {
        var stick = InputJoystick.instance.Owner.Rect.WorldBox;
        if (!Input.PointerHeld)
            Hold(stick.Center);
        Until(() =>
        {
            var away = (point - Ship.instance.Owner.Position).XZ();
            Runtime.Input.MovePointer(pointer = stick.Center + away.Normalized() * stick.Size.X / 2);
            return away.Length() < reach;
        }, $"the boat to reach ({point.X:0.#}, {point.Z:0.#})", seconds);
    }
}
