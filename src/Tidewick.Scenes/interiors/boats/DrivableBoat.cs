/*
 * Builds the one boat of the world, which holds a picture of each design facing right and another
 * facing left, all inactive at first. Facing makes the two sets through Variant, whose named marks
 * say where deck, seat, bow, stern and middle are. Create collects these marks into the Ship's
 * lists and hangs the wake emitters on followers that refer to them. The lists are matched with
 * the catalogue by index, so the order of the boats must stay the same throughout.
 */
namespace Tidewick.Scenes;

/// <summary>The boat in the world, with a picture of every design in both facings.</summary>
static class DrivableBoat
{
    const float HullRadius = 1.1f;
    const float Waterline = -0.55f;
    const int WakeOrder = 100;

    public static SceneObject Create(List<BoatDesign> boats)
    {
        var (right, left) = (Facing(boats, mirrored: false), Facing(boats, mirrored: true));
        // The slots of boatDirections match the children of the pivot below: right, an unused one,
        // left. Zip pairs the decks of the same design in both facings.
        var ship = new Ship
        {
            rbody = new Body { Radius = HullRadius },
            swing = new Swing { rotation = new Curve((0, -1), (1, 1), (2, -1)), rotationDuration = 1.7f, axis = new Vector3(0, 1.3f, 0) },
            boatDirections = [Seats(right), new BoatDirections(), Seats(left)],
            mobileAreasParent = [.. Marks(right, "Deck").Zip(Marks(left, "Deck"), (normal, mirrored) =>
                new MobileArea { mobileNormal = normal, mobileInverted = mirrored })],
            touchColliders = [.. right.GetAllInChildren<BoxCollider>(true), .. left.GetAllInChildren<BoxCollider>(true)],
            boatColliderObjects =
                [new SceneObject("Keel", new CircleCollider { IsTrigger = true, Radius = HullRadius }).OnLayer(Layers.Unpickable)],
        };
        ship.pivot = new SceneObject("Pivot", ship.swing, right, new SceneObject("Unused").Inactive(), left);

        var bow = Follower("Bow", Spray(0.25f), Spray(-0.25f), Wake("foam", 0.55f, 0.45f), Wake("foam", 0.55f, -0.45f));
        var stern = Follower("Stern", Wake("foam", 0.4f, 0));
        var middle = Follower("Middle", Wake("ripple", 3.5f, 0), Wake("ripple", 0, 0));
        // The emitters are told apart by position, so the order of the arguments above matters:
        // sides are the foam wakes at 0.45 and -0.45, rings[0] is the ripple with a spacing of
        // 3.5, and rings[1], with a spacing of 0, is switched to manual emission.
        var (sides, rings) = (bow.GetAllInChildren<WaterTrial>(), middle.GetAllInChildren<WaterTrial>());
        ship.particles = [.. bow.GetAllInChildren<Particles>()];
        ship.particlesRenderers = [.. ship.particles];
        ship.particlesReferences = [.. new[] { bow, stern, middle }.Select(follower => follower.Get<CopyFromReference>())];
        ship.waterTrials = [stern.GetInChildren<WaterTrial>()!, sides[0], sides[1], rings[0]];
        ship.manualEmitTrial = rings[1];
        (rings[1].manualEmit, rings[1].size) = (true, new Vector3(boats[0].Length * 1.3f));

        // Children[id] is the design with that id only because Facing adds no other children than
        // its variants, in list order.
        return new SceneObject("Boat", ship, ship.rbody, ship.boatColliderObjects[0].Inactive(),
                new SceneObject("Lean", new HullLean { boat = ship }, new VerticalToDepth(), ship.pivot, bow, stern, middle))
            .With(boats.Select((boat, id) => BoatPictures.Painter(boat, right.Children[id], left.Children[id])));

        // The right marks come first, then the left ones: with three designs, the left mark of
        // design 1 is at index 3 + 1 = 4.
        SceneObject Follower(string mark, params SceneObject[] emitters) =>
            new SceneObject(mark, new CopyFromReference { references = [.. Marks(right, mark), .. Marks(left, mark)] }).With(emitters);
    }

    static IEnumerable<SceneObject> Marks(SceneObject facing, string name) => facing.Children.Select(variant => variant.Find(name)!);

    static BoatDirections Seats(SceneObject facing) => new() { sit = [.. Marks(facing, "Seat")] };

    /// <summary>Turned back against the heading that it stands for, so that its pictures are upright on screen.</summary>
    static SceneObject Facing(List<BoatDesign> boats, bool mirrored)
    {
        var variants = boats.Select(boat => Variant(boat, mirrored).Inactive()).ToArray();
        return new SceneObject(mirrored ? "Left" : "Right", new ShipState { boats = [.. variants] })
        {
            LocalAngles = new Vector3(0, mirrored ? 90 : -90, 0),
        }.With(variants).Inactive();
    }

    static SceneObject Variant(BoatDesign boat, bool mirrored)
    {
        // FlipX mirrors the picture but not the marks, so their x is turned round by forward. For
        // an outline from -2 to 3 the bow mark is at 2, or at -2 when mirrored.
        var (forward, outline) = (mirrored ? -1 : 1, boat.Picture.Bounds);
        var deck = new SceneObject("Deck") { LocalAngles = mirrored ? new Vector3(-90, 180, 0) : new Vector3(90, 0, 0) };
        // The touch box is 0.6 shorter than the picture and at most 2.6 high, so a tall mast does
        // not enlarge the area any further.
        var touch = new BoxCollider { Size = new Vector3(outline.Size.X - 0.6f, 1, Math.Min(outline.Size.Y, 2.6f)) };
        return BoatPictures.InWorld(boat, mirrored).With(
            deck.Placed(0, 0, BoatPictures.FurnitureHeight),
            new SceneObject("Seat").Placed(boat.seat.X * forward, boat.seat.Y, BoatPictures.SeatHeight),
            new SceneObject("Bow").Placed((outline.Max.X - 1) * forward, Waterline, 1),
            new SceneObject("Stern").Placed((outline.Min.X + 0.5f) * forward, Waterline / 2),
            new SceneObject("Middle").Placed(0, Waterline / 4),
            new SceneObject("Touch", touch).Tagged(WorldTags.Ship).Placed(0, 0.35f));
    }

    static SceneObject Spray(float starboard) => new SceneObject("Spray", new Particles
    {
        Sprite = Art.Get("boats/droplet"),
        WorldSpace = true,
        Rate = 26,
        StartSpeed = 2.2f,
        Spread = 110,
        Gravity = 9,
        Lifetime = 0.45f,
        StartSize = 0.17f,
        EndSize = 0.5f,
        Area = new Vector2(0.7f, 0.1f),
    }).Placed(starboard, 0);

    static SceneObject Wake(string art, float spacing, float starboard) => new SceneObject("Wake", new WaterTrial
    {
        effect = WakeEffect(art),
        distanceToEmit = spacing,
        animationSpeed = art == "ripple" ? 0.6f : 1,
        randomRotation = true,
        randomRotationValue = 180,
    }).Placed(starboard, 0);

    static Animator WakeEffect(string art)
    {
        // A mark of the wake grows from 0.55 to 1.2 while it fades from 0.75 to nothing, and then
        // destroys itself, so that marks do not pile up behind the boat.
        var spread = new Clip("Spread", 1.3f).Scale("", 0.55f, 1.2f, Ease.OutQuad).Alpha("", 0.75f, 0, Ease.OutQuad).ThenDestroy();
        return Props.Picture("Wake", $"boats/{art}", SortingLayers.Water, WakeOrder)
            .Add(new Animator { Clips = [spread], Initial = spread.Name });
    }
}
