/*
 * Plays the furniture editor through its screen, on boats and in the house, and compares what the
 * player did with the game's own state. Each test starts its own Playthrough, which `using`
 * disposes at the end, and pieces are stocked or bought before the editor opens so that its tray
 * can offer them. Two readings carry many of the checks: Placed, the layout of MyShip.Focus, and
 * Owned, the count left in stock. Read together they show whether a piece was lost or doubled.
 * Focus is shared game state, so Placed changes its meaning with the boat or the editor in use.
 */
namespace Tidewick.Tests;

public class FurnitureJourneys
{
    /// <summary>
    /// Worked out afresh at each read, as "name floor:i,j", and sorted, so the order in which
    /// pieces were placed does not matter to a comparison. A bed on the second floor at 1,0 reads
    /// "Bed 1:1,0".
    /// </summary>
    static List<string> Placed =>
        [.. MyShip.Focus.furnitures.Select(piece => $"{piece.ItemName} {piece.floor}:{piece.i},{piece.j}").Order()];

    [Fact]
    public void Only_a_drop_on_free_deck_takes_a_piece_from_the_tray()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Lantern", "Lantern");
        play.OpenEditor("EditBoat");
        // A drop at row -2 is refused, so both lanterns stay in stock.
        play.Furnish("Lantern", 0, -2);
        Assert.Equal(2, Owned("Lantern"));
        play.Furnish("Lantern", 0, 0);
        // The cell is taken by now, so the second drop costs nothing: two drops bring the count
        // from 2 to 1, not to 0.
        play.Furnish("Lantern", 0, 0);
        Assert.Equal(1, Owned("Lantern"));

        play.Tap("Fold");
        play.Wait(0.5f);
        // The entry still exists while the tray is folded; it only has no point where a tap could
        // land. The tray must be unfolded before the next piece is dragged out.
        Assert.Null(Sight.TapPoint(play.TrayEntry("Lantern")!.Owner));
        play.Tap("Fold");
        play.Furnish("Lantern", 1, 2);
        Assert.Equal(["Lantern 0:0,0", "Lantern 0:1,2"], Placed);
        Assert.Null(play.TrayEntry("Lantern"));
        Assert.Empty(MyShip.Focus.blocks);

        play.Tap("KITCHEN");
        play.See("Nothing here yet");
    }

    [Fact]
    public void A_selected_piece_is_moved_turned_and_put_away_without_harm_to_its_neighbour()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Table", "Stool");
        play.OpenEditor("EditBoat");
        play.Furnish("Stool", 1, 1);
        play.Furnish("Table", 0, 0);
        // Held as an object, since the checks below follow this piece after its cell has changed.
        var table = MyShip.Focus.getFurn(0, 0, layer: 0)!;

        var camera = Camera.Main.Owner.Position;
        // The table has not been tapped yet, so the drag moves the camera and leaves the table in
        // row 0.
        play.Drag(play.CellOnScreen(0, 0), play.CellOnScreen(0, 1));
        Assert.Equal(0, table.j);
        Assert.NotEqual(camera, Camera.Main.Owner.Position);

        // After a tap the same drag moves the piece. The cells are looked up on screen again here
        // because the camera has moved since.
        play.TapAt(play.CellOnScreen(0, 0));
        play.Drag(play.CellOnScreen(0, 0), play.CellOnScreen(0, 1));
        // From 0,1 the turn brings the table into conflict with the stool at 1,1, and it shows
        // red. Tapping elsewhere undoes only the turn: rotation is 0 and the tint white again,
        // while the move to 0,1 stays.
        play.Tap("Turn/Face");
        Assert.Equal(Color.Red, TintOf(table));
        play.TapAt(play.CellOnScreen(3, -1));
        Assert.Equal((0, Color.White), (table.rotation, TintOf(table)));
        Assert.Equal(["Stool 0:1,1", "Table 0:0,1"], Placed);

        // The table is anchored at 0,1, yet a tap on 0,2 picks it too. It is then put away while
        // turned, and must come out of the tray fit to stand at 0,1 again.
        play.TapAt(play.CellOnScreen(0, 2));
        play.Tap("Turn/Face");
        play.Tap("PutAway/Face");
        Assert.Equal(["Stool 0:1,1"], Placed);
        play.Furnish("Table", 0, 1);
        Assert.Equal(["Stool 0:1,1", "Table 0:0,1"], Placed);
    }

    [Fact]
    public void Every_floor_of_every_boat_keeps_its_furniture_and_the_deck_shows_on_the_hull()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Globe", "Table", "Bed", "Stool");
        play.TakeBoat("Puffin");
        play.OpenEditor("EditBoat");
        play.Furnish("Table", 1, 0);
        play.TapAt(play.CellOnScreen(1, 0));
        play.Tap("Turn/Face");
        play.Tap("Floor2");
        play.Furnish("Bed", 1, 0);
        play.SwitchBoat("WoodBoat");
        play.Furnish("Globe", 0, 0);
        play.SwitchBoat("Puffin");
        // Floors count from zero, so what was placed under the Floor2 button reads as floor 1.
        string[] onPuffin = ["Bed 1:1,0", "Table 0:1,0"];
        Assert.Equal(onPuffin, Placed);
        play.LeaveEditor();

        var boat = Ship.instance;
        // The sailing boat shows the deck's table, as two objects of that name, and not the bed
        // from the floor below.
        Assert.Equal(["Table", "Table"], boat.instantiatedFurnituresParent.SelectMany(deck => deck.Children).Select(piece => piece.Name));
        // What stands on the hull are plain objects without a Furniture component; the search
        // takes in inactive ones as well.
        Assert.Empty(boat.Owner.GetAllInChildren<Furniture>(includeInactive: true));
        Assert.Single(boat.Owner.Tree(includeInactive: false), part => part.Name == "hull");

        play.Restart();
        Assert.Equal(onPuffin, Placed);
        play.TakeBoat("WoodBoat");
        Assert.Equal(["Globe 0:0,0"], Placed);
        // Three pieces are placed on one boat or the other. Only the stool never left the tray,
        // hence 0, 0, 0, 1.
        Assert.Equal([0, 0, 0, 1], new[] { "Globe", "Table", "Bed", "Stool" }.Select(Owned));
    }

    [Fact]
    public void Quitting_in_the_editor_after_a_change_of_boat_neither_loses_nor_duplicates_a_piece()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Globe");
        play.TakeBoat("Sailfin");
        SecurePrefs.TrySave();
        play.OpenEditor("EditBoat");
        play.Furnish("Globe", 0, 0);
        play.SwitchBoat("WoodBoat");
        play.Restart();
        play.TakeBoat("Sailfin");
        // The globe may end in stock (1 + 0) or on the Sailfin (0 + 1). A sum of 0 would mean it
        // was lost, and 2 that it was doubled.
        Assert.Equal(1, Owned("Globe") + Placed.Count);
    }

    [Fact]
    public void The_house_comes_furnished_once_and_remembers_a_moved_piece()
    {
        using var play = Playthrough.AfterTutorial();
        play.OpenEditor("EditHouse");
        Assert.Equal(27, Placed.Count);
        play.TapAt(play.CellOnScreen(-1, 4));
        play.Drag(play.CellOnScreen(-1, 4), play.CellOnScreen(0, 6));

        // A purchase or a reward can force a save while the editor is open.
        SecurePrefs.ForceSaveGame();
        play.Step(3);
        var arranged = Placed;
        Assert.Contains("Stove 0:0,6", arranged);
        play.LeaveEditor();

        play.Restart();
        var house = HouseController.instance;
        var stove = house.currentInstantiatedHouse.furnitures.Single(piece => piece.ItemName == "Stove");
        // Checks the house as rebuilt after the restart, before the editor opens: the stove's
        // world position is measured from the house's site, not in cells.
        Assert.InRange(stove.getPos().X - house.houseStartPos.X, 8.4f, 9.8f);
        play.OpenEditor("EditHouse");
        Assert.Equal(arranged, Placed);
    }

    /// <summary>
    /// The tutorial's end saves from the story's own routine, after the frame's delayed calls have run; a catch saves in the
    /// store's update, before them. What a frame ends with is what it shows.
    /// </summary>
    [Fact]
    public void The_house_stays_on_its_site_through_every_frame_of_the_saves_that_end_the_tutorial_and_follow_a_catch()
    {
        using var play = Playthrough.NewGame();
        play.ChooseCharacter();
        var house = HouseController.instance;
        var moves = new List<string>();
        // Subscribed before the tutorial is skipped, so that the frames of its closing saves are
        // watched too.
        play.Stepped += Watch;
        play.SkipTutorial();
        play.Wait(2);
        play.GiveFish("Sardine");
        play.Wait(1);
        play.Stepped -= Watch;
        Assert.Empty(moves);

        void Watch()
        {
            // `is var place` matches any value and only names it. A frame is noted when the house
            // is off its site or in edit mode, and the text tells which when the test fails.
            if (house.currentInstantiatedHouse.Owner.Position is var place && (place != house.houseStartPos || house.inEditMode))
                moves.Add($"frame {play.Frames}: at {place}, {(house.inEditMode ? "as furnished" : "as built")}");
        }
    }

    [Fact]
    public void A_bought_piece_placed_in_another_port_sails_home_on_the_boat()
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo("SouthParadise");
        Player.instance.SetMoney(1000);
        play.OpenShop("ShopTabFurniture");
        play.TapOnCard(play.Card<FurnitureCardView>(card => card.reference.name == "Armchair").moneyView.Owner);
        play.Wait(1);
        play.Tap("ShopClose");
        play.OpenEditor("EditBoat");
        play.Furnish("Armchair", 0, 0);
        play.LeaveEditor();
        play.SailTo("MyIsland");
        Assert.Equal(["Armchair 0:0,0"], Placed);
        Assert.Equal(0, Owned("Armchair"));
    }

    [Fact]
    public void The_avatar_can_walk_out_from_under_a_piece_that_was_put_on_it()
    {
        using var play = Playthrough.AfterTutorial();
        var site = HouseController.instance.houseStartPos;
        play.Stock("Wardrobe");
        play.Approach(Stage.First<ExitButton>()!.Owner);
        play.Until(() => Player.instance.externalInternal == Types.PlayerInternalExternal.INTERNAL, "the avatar to go in");
        play.Wait(2);
        // The avatar is set down first, on the spot that the wardrobe will cover.
        Player.instance.TeleportPlayer(site + new Vector3(3.5f, 0, 2.1f));
        play.OpenEditor("EditHouse");
        play.Furnish("Wardrobe", 1, 2);
        Assert.Equal(0, Owned("Wardrobe"));
        play.LeaveEditor();

        var freeFloor = site + new Vector3(4.9f, 0, 0);
        play.TapWorld(freeFloor);
        play.Until(() => Vector3.Distance(Player.instance.Owner.Position, freeFloor) < 0.5f, "the avatar to walk off", seconds: 5);
    }

    [Fact]
    public void A_save_forced_on_a_red_piece_leaves_it_on_the_boat_and_the_house_untouched()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Table", "Stool");
        play.TakeBoat("Puffin");
        play.OpenEditor("EditBoat");
        play.Furnish("Stool", 1, 0);
        play.Furnish("Table", 0, 0);
        play.TapAt(play.CellOnScreen(0, 1));
        play.Tap("Turn/Face");
        SecurePrefs.ForceSaveGame();
        // The forced save must leave the editor's focus on the boat; the restart then shows the
        // table at its old cell and the house with its 27 pieces.
        Assert.Same(MyShip.instance, MyShip.Focus);

        play.Restart();
        Assert.Equal(["Stool 0:1,0", "Table 0:0,0"], Placed);
        Assert.Equal(27, HouseController.instance.currentInstantiatedHouse.furnitures.Count);
    }

    [Fact]
    public void The_furniture_of_the_house_cannot_be_picked_outside_its_own_editor()
    {
        using var play = Playthrough.AfterTutorial();
        var stove = HouseController.instance.currentInstantiatedHouse.furnitures.Single(piece => piece.ItemName == "Stove");
        var onStove = stove.getPos() + Vector3.UnitZ * 0.7f;
        play.OpenEditor("EditBoat");
        // Brings the stove into view from the boat's editor, so that the tap really lands on it.
        MainCamera.instance.zeroPos(onStove);
        play.Step(2);
        play.TapWorld(onStove);
        Assert.Null(Game.instance.selected);
    }

    [Fact]
    public void A_zoom_just_before_the_drop_cannot_put_a_piece_in_the_sea()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Stool");
        play.OpenEditor("EditBoat");
        play.CarryFromTray("Stool", 1, 0);
        // The carried picture is washed, not dyed: every channel keeps most of the piece's own colours.
        var carried = play.TrayEntry("Stool")!.dragImage!.Color;
        Assert.True(MathF.Min(carried.R, MathF.Min(carried.G, carried.B)) > 0.6f, $"the carried stool is dyed {carried}");
        // The zoom changes which place lies under the resting finger, and the release follows
        // without another move.
        MainCamera.instance.setSize(MainCamera.instance.maxSize);
        play.Release();
        Assert.Equal((0, 1), (Placed.Count, Owned("Stool")));
    }

    [Fact]
    public void A_piece_that_was_being_dragged_when_the_editor_closed_can_be_picked_again()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Stool");
        play.OpenEditor("EditBoat");
        play.Furnish("Stool", 0, 0);
        play.TapAt(play.CellOnScreen(0, 0));
        // The finger stays down while Escape closes the editor, so the release arrives when no
        // editor is open to end the drag.
        play.Hold(play.CellOnScreen(0, 0));
        play.MoveTo(play.CellOnScreen(0, 1));
        play.Press(Key.Escape, seconds: 1);
        play.Release();
        play.OpenEditor("EditBoat");
        play.TapAt(play.CellOnScreen(0, 1));
        Assert.Same(MyShip.instance.furnitures.Single(), Game.instance.selected);
    }

    /// <summary>
    /// Counts stock only; a piece placed on a boat or in the house is not included.
    /// </summary>
    static int Owned(string piece) => Items.instance.GetItem(piece)!.globalCount;

    static Color TintOf(Furniture piece) => piece.Owner.GetInChildren<SpriteRenderer>()!.Color;
}
