/*
 * Builds a boat's scene for the editor, and the object that its furniture hangs from in the world.
 * Create enlarges the hull, lays it on the sea and lets Deck make a floor for each DeckDesign; the
 * grid and the root share these floors. The root starts inactive.
 */
namespace Tidewick.Scenes;

/// <summary>A boat as the editor shows it: its picture enlarged to the furniture's size, and its rooms below deck.</summary>
static class BoatInterior
{
    static readonly Vector2 SeaSize = new(240, 160);

    public static SceneObject Create(BoatDesign boat)
    {
        var hull = BoatPictures.InWorld(boat).Scaled(1 / BoatDesign.DeckScale);
        // After scaling by 9 / 5 = 1.8, the picture's deck point would lie at deck × 1.8. Moving
        // the hull back by as much puts that point at the origin, where column 0 starts.
        hull.LocalPosition = -boat.deck.ToXZ() / BoatDesign.DeckScale;
        foreach (var renderer in hull.GetAllInChildren<SpriteRenderer>())
            renderer.SortingLayer = SortingLayers.Ground;
        var sea = Props.Picture("Sea", "interiors/sea", SortingLayers.Water).Set<SpriteRenderer>(water => water.Size = SeaSize);

        var floors = boat.floors.Select((deck, index) => Deck(boat, deck, $"Floor{index}")).ToArray();
        var root = new SceneObject("Root", sea, hull, BoatPictures.Painter(boat, hull)).With(floors.Select(floor => floor.floor));
        return new SceneObject($"{boat.settings.uniqueName}Interior", Interior.Grid(boat.settings.uniqueName, floors), root.Inactive())
            .OnLayer(Layers.MyShip);
    }

    /// <summary>What the furniture of the decks hangs from in the world.</summary>
    public static SceneObject Exterior(BoatDesign boat)
    {
        var exterior = new SceneObject("Exterior");
        // Find stops at the first floor with a headroom, so at most one covered deck gets a mask.
        // Without such a floor the object stays empty.
        if (boat.floors.Find(floor => floor.headroom is not null) is { headroom: { } headroom } covered)
            exterior.With(new SpriteMask { Window = new Box(new Vector2(-1), new Vector2(covered.columns + 1, headroom)) });
        return exterior;
    }

    static Floor Deck(BoatDesign boat, DeckDesign deck, string name)
    {
        var floor = Interior.Floor(name, 0, deck.firstLine, deck.columns, deck.lines);
        (floor.isOutside, floor.maskFloor) = (deck.outside, deck.headroom is not null);

        // A copy of the container keeps only its own scale, which is how furniture comes out smaller on the hull.
        var enlarger = new SceneObject("Enlarger", floor._objects.Scaled(BoatDesign.DeckScale)).Scaled(1 / BoatDesign.DeckScale);
        floor.floor.With(enlarger, floor.bounds.Owner);
        if (deck.room is null)
        {
            var outline = boat.Picture.Bounds;
            // Repeats the hull's shift and scaling for a single point, so this and Create have to
            // change together, or the camera frames the wrong stretch.
            Vector2 Enlarged(Vector2 point) => (point - boat.deck) / BoatDesign.DeckScale;
            floor.floor.With(Interior.Framing(new Box(Enlarged(outline.Min), Enlarged(outline.Max))));
            return floor;
        }
        var depths = Props.Picture("Depths", "interiors/sea", SortingLayers.Ground, order: 1)
            .Set<SpriteRenderer>(water => (water.Size, water.Color) = (SeaSize, Color.Hex("#7088B0")));
        floor.floor.With(depths, Props.Picture("Room", deck.room, SortingLayers.Ground, order: 2),
            Interior.Framing(Art.Get(deck.room).Bounds));
        return floor;
    }
}
