/*
 * Takes the gallery's pictures of furnished boats and the house, in their editors and in use. The
 * tours stock items first, open an editor, place pieces by cell and take shots between the steps.
 * Fleet and Docking also put to sea, and bring the boat back to its mooring before landing.
 * RamThePier is shared by the two stops of Docking.
 */
namespace Tidewick.Playtest;

static class InteriorTours
{
    [GalleryTour]
    static void BoatEditor(Playthrough play, Gallery gallery)
    {
        play.Stock("AquariumSmall", "Sofa", "PottedPalm", "Lantern", "Lantern", "RugStriped", "Bathtub", "Radio", "Bed", "Floor_Tiles");
        play.TakeBoat("Puffin");
        play.OpenEditor("EditBoat");
        play.Furnish("AquariumSmall", 1, 0);
        play.Furnish("RugStriped", 0, 1);
        // Carrying leaves the sofa in hand until Release, so the next shot shows it in mid-drag.
        // The tap afterwards selects it at the cell where it was dropped.
        play.CarryFromTray("Sofa", 1, 1);
        gallery.Shot("boat-editor-dragging");
        play.Release();
        play.TapAt(play.CellOnScreen(1, 1));
        play.Wait(0.5f);
        gallery.Shot("boat-editor-selected");
        // Changes floor before the bed goes to 1, 0, the same numbers at which the aquarium was
        // placed above.
        play.Tap("Floor2");
        play.Furnish("Bed", 1, 0);
        play.Furnish("Bathtub", 2, 3);
        play.Tap("BoatsTab");
        play.Wait(0.3f);
        gallery.Shot("boat-editor-cabin");
        play.Tap("Paint");
        play.Tap("#33CBC0");
        play.Wait(0.3f);
        gallery.Shot("boat-paint-shop");
    }

    [GalleryTour]
    static void Fleet(Playthrough play, Gallery gallery)
    {
        // The names are copied to a list first, because the loop goes on to change boats.
        foreach (var boat in Ships.instance.Boats.Select(boat => boat.uniqueName).ToList())
        {
            play.Stock("PottedPalm", "Bookshelf");
            play.TakeBoat(boat);
            play.OpenEditor("EditBoat");
            play.Furnish("PottedPalm", 0, 0);
            // Places the shelf by the size of the boat: a size of 6 along Y gives 5.
            play.Furnish("Bookshelf", MyShip.instance.tileMap.CellBounds.Size.Y - 1, 1);
            gallery.Shot($"boat-{boat}-deck");
            play.LeaveEditor();
            play.Board();
            gallery.Shot($"boat-{boat}-moored");
            // Noted before the boat moves, as the way back is steered by it: 12 units ahead, then
            // home with a reach of 6 for the picture under sail, and of 3 to come close enough to
            // land.
            var mooring = Ship.instance.Owner.Position;
            play.SteerTo(mooring + Ship.instance.Owner.Forward * 12);
            play.SteerTo(mooring, reach: 6);
            gallery.Shot($"boat-{boat}-sailing");
            play.SteerTo(mooring, reach: 3);
            play.Release();
            play.Tap("Land");
            play.Wait(2);
        }
    }

    /// <summary>
    /// Repeats the same landing at the home pier and at South Paradise, with one boat.
    /// </summary>
    [GalleryTour]
    static void Docking(Playthrough play, Gallery gallery)
    {
        play.TakeBoat("Halcyon");
        RamThePier(play, gallery, "home");
        play.GoToMap("SouthParadise");
        RamThePier(play, gallery, "south-paradise");
    }

    /// <summary>Sails out and holds the stick towards the landing well past the moment the boat is stopped.</summary>
    static void RamThePier(Playthrough play, Gallery gallery, string place)
    {
        var mooring = play.RunAshore(5);
        gallery.Shot($"docking-{place}");
        play.Release();
        // Puts the boat back at the mooring that RunAshore returned, since ramming leaves it
        // elsewhere and the landing is to start from there.
        Ship.instance.Owner.Position = mooring;
        play.Wait(1);
        play.Tap("Land");
        play.Wait(2);
        gallery.Shot($"docked-{place}");
    }

    [GalleryTour]
    static void House(Playthrough play, Gallery gallery)
    {
        play.Stock("Fireplace", "RugRound", "Armchair", "Bookshelf", "AquariumLarge", "Fridge");
        play.OpenEditor("EditHouse");
        play.Furnish("Fireplace", 2, 2);
        play.Furnish("RugRound", 0, 2);
        play.Furnish("Bookshelf", 2, -2);
        play.Furnish("AquariumLarge", 2, 5);
        gallery.Shot("house-editor");
        play.LeaveEditor();
        // Leaves the editor first, then comes up to the exit and taps it. The four seconds leave
        // time to get inside before the shot.
        play.Approach(Stage.First<ExitButton>()!.Owner);
        play.Wait(4);
        gallery.Shot("house-inside");
    }
}
