/*
 * Feeds interiors with hand-written furniture records and checks which pieces stand there and what
 * is written back. A record is a run of entries ended by "|", each with the interior, floor, two
 * cell numbers, rotation, piece name, block count and then three numbers for each block. The text
 * has to be in SecurePrefs before the boat is taken or the game restarted, because that is when it
 * is read. PackedRecord or a save then gives the text to compare.
 */
namespace Tidewick.Tests;

public class InteriorRecordTests
{
    const string Key = "Puffin_FurnituresData";

    [Fact]
    public void A_record_is_written_back_as_it_was_read_less_unknown_and_overlapping_pieces()
    {
        using var play = Playthrough.AfterTutorial();
        const string kept = "Puffin;0;1;2;0;Globe;1;0,5;90;-0,25;|Puffin;1;1;2;1;Bed;0;|";
        // The harpsichord is no known item, and the stool wants floor 0, cell 1;2, where the globe
        // already stands. Both are dropped, which leaves a count of 2.
        SecurePrefs.set(Key, kept + "Puffin;0;0;0;0;Harpsichord;0;|Puffin;0;1;2;0;Stool;0;|");
        play.TakeBoat("Puffin");
        MyShip.instance.save();
        Assert.Equal((kept, 2), (SecurePrefs.getString(Key, ""), SecurePrefs.getInt("PuffinFurnitures", 0)));
        // The refused stool must not stay behind as a loose object at the top of the scene.
        Assert.DoesNotContain(Stage.Roots, root => root.Name.StartsWith("Stool"));
    }

    [Fact]
    public void A_piece_that_keeps_its_pose_reads_it_from_behind_its_markers()
    {
        using var play = Playthrough.AfterTutorial();
        // The switch is set on the item itself before the boat is taken, so that the globe made
        // from it reads and writes its pose.
        Items.instance.GetItem("Globe")!.Owner.Get<Furniture>().savePosition = true;
        // After the block's three numbers comes the position as bracketed text and again as
        // 3,25;0;-1,5, followed by four more numbers; all of it must come back unchanged.
        const string record = "Puffin;0;1;2;0;Globe;1;0,5;90;-0,25;(3.25, 0.00, -1.50);3,25;0;-1,5;0;1;0;0|";
        SecurePrefs.set(Key, record);
        play.TakeBoat("Puffin");
        Assert.Equal(record, MyShip.instance.PackedRecord());
    }

    /// <summary>
    /// The faults are a cell number that is a word, two blocks announced with numbers for only one,
    /// and a floor the boat does not have. The reader must find the start of the next entry after
    /// each.
    /// </summary>
    [Theory]
    [InlineData("Puffin;0;one;0;0;Stool;0;|")]
    [InlineData("Puffin;0;0;0;0;Stool;2;0,5;90;0,5;|")]
    [InlineData("Puffin;7;0;0;0;Stool;0;|")]
    public void A_malformed_entry_is_left_out_and_the_pieces_around_it_load_and_save_again(string entry)
    {
        using var play = Playthrough.AfterTutorial();
        SecurePrefs.set(Key, $"Puffin;0;1;2;0;Globe;0;|{entry}Puffin;0;1;3;0;Radio;0;|");
        play.TakeBoat("Puffin");
        Assert.Equal(["Globe", "Radio"], MyShip.instance.furnitures.Select(piece => piece.ItemName));
        // Puffin is left before saving, so its record must also be right for a boat no longer in
        // use.
        play.TakeBoat("WoodBoat");
        SecurePrefs.ForceSaveGame();
        Assert.Equal("Puffin;0;1;2;0;Globe;0;|Puffin;0;1;3;0;Radio;0;|", SecurePrefs.getString(Key, ""));
    }

    [Fact]
    public void The_older_layout_is_read_when_the_packed_record_is_missing_and_a_damaged_number_reads_as_a_missing_one()
    {
        using var play = Playthrough.AfterTutorial();
        SecurePrefs.set("PuffinFurnitures", 1);
        SecurePrefs.set("PuffinFurnitureName0", "Armchair");
        foreach (var (field, value) in new[] { ("I", 2), ("J", 5), ("R", 1), ("Fl", 1) })
            SecurePrefs.set($"PuffinFurniture{field}0", value);
        SecurePrefs.set("PuffinFurniture0_blockCount", 1);
        SecurePrefs.set("PuffinFurniture0_block0_PosZ", 0.7f);
        // NaN stands for a damaged number; it reads as 0, like a position that was never stored.
        // The expected entry therefore has 0, and 0,7 for the block's other position.
        SecurePrefs.set("PuffinFurniture0_block0_PosX", float.NaN);
        play.TakeBoat("Puffin");
        Assert.Equal("Puffin;1;2;5;1;Armchair;1;0;90;0,7;|", MyShip.instance.PackedRecord());
    }

    [Fact]
    public void A_refused_turn_falls_back_on_the_last_good_rotation_when_the_first_no_longer_fits()
    {
        using var play = Playthrough.AfterTutorial();
        SecurePrefs.set(Key, "Puffin;0;0;0;0;Sofa;0;|Puffin;0;0;3;0;Stool;0;|");
        play.TakeBoat("Puffin");
        play.OpenEditor("EditBoat");
        var (deck, sofa) = (MyShip.instance, MyShip.instance.furnitures[0]);
        Game.instance.selected = sofa;
        deck.rotateObject(sofa);
        // The sofa now stands next to the stool at 0;3, so a rotation that fitted at 0;0 need not
        // fit here.
        Assert.True(deck.moveObject(sofa, 0, 2));
        deck.rotateObject(sofa);
        // The sofa was loaded first but is written after the stool: the order of entries follows
        // the edits, not the first record.
        Assert.Equal("Puffin;0;0;3;0;Stool;0;|Puffin;0;0;2;2;Sofa;0;|", deck.PackedRecord());
    }

    [Fact]
    public void A_first_house_whose_record_is_malformed_is_furnished_once_and_marked_as_soon_as_saving_is_allowed()
    {
        using var play = Playthrough.AfterTutorial();
        const string Marked = "FirstHousefirst_furnitures_intance=";
        House().loaded = false;
        SecurePrefs.set("FirstHouse_FurnituresData", "FirstHouse;0;one;0;0;Stool;0;|");
        SecurePrefs.deleteKey(Marked);
        play.Restart();
        Assert.Equal(1, SecurePrefs.getInt(Marked, 0));
        Assert.Equal(27, House().furnitures.Count);

        play.Restart();
        // The mark is now set, so a second start must not furnish again; doing so would change the
        // count of 27.
        Assert.Equal(27, House().furnitures.Count);

        // The house is looked up at each call, since a reference kept from before a restart could
        // belong to the game that has ended.
        static MyShip House() => HouseController.instance.allHouses[0];
    }

    [Fact]
    public void A_first_house_whose_furnishing_fails_still_loads_its_record()
    {
        using var play = Playthrough.AfterTutorial();
        // The fault is announced beforehand because the test causes it itself, by taking away the
        // floor template below.
        play.ExpectFault("furnishing FirstHouse", "the floor template is taken away on purpose");
        var house = HouseController.instance.allHouses[0];
        var pieces = house.furnitures.Count;
        (house.loaded, house.waitToBuild) = (false, false);
        SecurePrefs.set("FirstHouse_FurnituresData", "");
        SecurePrefs.deleteKey("FirstHousefirst_furnitures_intance=");
        HouseController.instance.floorFurniture = null!;

        house.load();
        play.Step(3);

        // The failed furnishing is caught and logged once, and loading runs on to its end: the
        // house counts as loaded and has as many pieces as before.
        Assert.True(house.loaded);
        Assert.Equal(pieces, house.furnitures.Count);
        Assert.Single(play.RecentLog, line => line.Kind == LogKind.CaughtFault && line.Message.Contains("furnishing FirstHouse"));
    }
}
