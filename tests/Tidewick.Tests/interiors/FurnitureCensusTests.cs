/*
 * Lets a simulated player edit boats and the house in random order and compares a count of all
 * pieces with the one taken at the start. The moves go through the same taps and drags as a real
 * player's, and any of them may find nothing to do. Every choice is drawn from one seeded Random,
 * so a failing seed can be run again with the same sequence. Adding, removing or reordering moves
 * changes the sequence for every seed.
 */
namespace Tidewick.Tests;

/// <summary>Furnishes at random and counts every piece after every step.</summary>
public class FurnitureCensusTests
{
    const int Steps = 150;

    /// <summary>
    /// A name listed twice is stocked twice, so a loss or a copy among equal pieces also changes
    /// the count. It is also twice as likely to be picked by Drop.
    /// </summary>
    static readonly string[] Pieces = ["Sofa", "Sofa", "Bed", "Table", "Table", "Stool", "Stool", "RugStriped", "Floor_Tiles"];
    static readonly string[] Boats = ["Halcyon", "WoodBoat", "Puffin"];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void No_order_of_edits_saves_and_restarts_loses_or_duplicates_a_piece(int seed)
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        play.Stock(Pieces);
        Array.ForEach(Boats, play.TakeBoat);
        // The boats not in use are counted from their stored records, so these have to be written
        // before the first census.
        SecurePrefs.ForceSaveGame();
        var owned = Census();
        var player = new RestlessPlayer(play, new Random(seed));
        play.OpenEditor("EditBoat");
        for (var step = 0; step < Steps; step++)
        {
            var move = player.Move();
            Assert.True(owned == Census(), $"Step {step}, {move}:\n{owned}\n{Census()}");
        }
    }

    /// <summary>The pieces in the inventory, in the house and on every boat.</summary>
    static string Census()
    {
        var live = new[] { MyShip.instance, HouseController.instance.currentInstantiatedHouse };
        // A selected piece may be held apart from its interior's list, so it is appended; Distinct
        // below keeps it from being counted twice when it is in both. OfType drops the null that
        // stands for no selection.
        var standing = live.SelectMany(interior => interior.furnitures).Append(Game.instance.selected as Furniture).OfType<Furniture>();
        // The boat in use is counted from its live pieces. Its stored record is left out, or its
        // pieces would appear twice.
        var stored = Boats.Where(boat => boat != MyShip.instance.forceUID).SelectMany(Ships.instance.StoredRecords);
        var stocked = Items.instance.Get(ItemType.FURNITURE, ignoreHide: true).SelectMany(item => Enumerable.Repeat(item.name, item.count));
        var names = standing.Distinct().Select(piece => piece.ItemName).Concat(stored.Select(record => record.ItemName)).Concat(stocked);
        // Sorting makes the text independent of where each piece was found, so moving a sofa from
        // the boat to the inventory leaves the string equal.
        return string.Join(", ", names.CountBy(name => name).Select(kind => $"{kind.Key} {kind.Value}").Order());
    }

    sealed class RestlessPlayer(Playthrough play, Random dice)
    {
        public string Move()
        {
            // Repeating a move raises its odds. A rare move comes up once in eight turns, so
            // Restart has a chance of 1/8 * 1/6 = 1/48, and Turn one of 7/8 * 3/12, about 22
            // percent.
            Action[] often = [Drop, Drop, Drop, Select, Select, Shift, Turn, Turn, Turn, PutAway, ChangeFloor, ForceSave];
            Action[] seldom = [ChangeBoat, ChangeBoat, ChangeBoat, Reopen, Reopen, Restart];
            var move = dice.Next(8) == 0 ? Any(seldom) : Any(often);
            move();
            // Zero to two frames pass, so a move may follow the last one before the game has taken
            // a single step.
            play.Step(dice.Next(3));
            return move.Method.Name;
        }

        T Any<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

        void Drop()
        {
            // The pattern matches only a list with at least one entry, so Any is not called on an
            // empty one.
            if (Pieces.Where(name => play.TrayEntry(name).Exists()).ToList() is [_, ..] offered)
                play.Furnish(Any(offered), dice.Next(3), dice.Next(4));
        }

        void Select()
        {
            var here = MyShip.Focus.furnitures.FindAll(piece => piece.floor == MyShip.Focus.getCurrentFloor());
            if (here.Count > 0)
                play.TapAt(Grip(Any(here)));
        }

        void Shift()
        {
            if (Game.instance.selected is Furniture piece)
                play.Drag(Grip(piece), play.CellOnScreen(dice.Next(3), dice.Next(4)));
        }

        void Turn() => TapIfShown("Turn/Face");

        void PutAway() => TapIfShown("PutAway/Face");

        void ChangeFloor() => TapIfShown($"Floor{dice.Next(3) + 1}");

        void ForceSave() => SecurePrefs.ForceSaveGame();

        void ChangeBoat()
        {
            // Boats are changed only while a boat is being edited; in the house this move does
            // nothing.
            if (MyShipScreen.instance.editMode == Types.EditType.BOAT)
                play.SwitchBoat(Any(Boats));
        }

        void Reopen()
        {
            play.LeaveEditor();
            OpenEither();
        }

        void Restart()
        {
            play.Restart();
            play.CloseCalendar();
            OpenEither();
        }

        /// <summary>
        /// One time in three the house is opened, otherwise a boat.
        /// </summary>
        void OpenEither() => play.OpenEditor(dice.Next(3) == 0 ? "EditHouse" : "EditBoat");

        void TapIfShown(string button)
        {
            if (play.CanTap(button))
                play.Tap(button);
        }

        /// <summary>
        /// Any covered cell will do for taking hold of a piece. CellOnScreen is given the cell's y
        /// before its x.
        /// </summary>
        Vector2 Grip(Furniture piece) => piece.CoveredCells().Select(cell => play.CellOnScreen(cell.y, cell.x)).First();
    }
}
