/*
 * Checks what a tap on water does from the shore, the pier, inland and the boat: cast, walk there
 * first, or refuse. Each test makes its own playthrough before it touches the game's singletons,
 * places the avatar, and picks water with FindWater and a condition on distance or reach. It then
 * taps and follows Fishing.instance until the cast begins, gets a bite or is called off. A running
 * cast is ended by another tap before the next is tried, because the same tap would otherwise meet
 * a different state. One test also covers a whole boat trip, with its motor sound and a container.
 */
namespace Tidewick.Tests;

public class WaterJourneys
{
    /// <summary>
    /// Looked up on each use, so it follows the current player if a new one takes the old one's
    /// place.
    /// </summary>
    static Player Avatar => Player.instance;

    static bool IsCasting => Fishing.instance.isFishing;

    [Fact]
    public void Water_in_reach_casts_at_once_also_after_a_cancel_and_water_beyond_it_is_too_far()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandOnShore();
        // More than 6 cells away is out of reach from the shore, so the tap must bring the refusal
        // and no cast.
        play.TapWorld(play.FindWater(cell => Vector3.Distance(cell, Avatar.Owner.Position) > 6));
        play.See(Localisation.Translate("far_away"));
        Assert.False(IsCasting);

        CastNearby(play);
        // A tap on the avatar itself calls the cast off; the next cast must then start as readily
        // as the first and go on to a bite.
        play.TapWorld(Avatar.Owner.Position);
        play.Until(() => !IsCasting, "the cast to be called off", 1);

        CastNearby(play);
        play.Until(() => FishCatchManager.instance.screen.ActiveSelf, "a bite");
    }

    [Fact]
    public void A_refusal_in_the_rain_floats_clear_of_the_rains_word_on_the_rod()
    {
        using var play = Playthrough.AfterTutorial();
        WeatherManager.instance.SetWeather(Types.Weather.RAINING);
        play.StandOnShore();
        // The rain's label has to be showing before the refusal appears, or the overlap would be
        // tested against a hidden text.
        play.Until(() => Avatar.debuffText.Owner.ActiveInHierarchy, "the rain's word on the rod");
        play.TapWorld(play.FindWater(cell => Vector3.Distance(cell, Avatar.Owner.Position) > 6));
        var tooFar = Localisation.Translate("far_away");
        play.See(tooFar);

        // Ink turns each label into a box on the ground plane around its position. At 64 units to
        // the cell, a text 128 units wide at world scale 1 covers two cells.
        var refusal = Sight.Texts().First(label => label.Text == tooFar);
        Assert.False(Ink(refusal).Overlaps(Ink(Avatar.debuffText)), "the two words are written over each other");

        // Texts in the world are laid out in units of their own, 64 to the cell.
        static Box Ink(Label label) =>
            Box.Around(label.Owner.Position.XZ(), label.PreferredSize * label.Owner.WorldScale.X / Sprite.PixelsPerCell);
    }

    [Fact]
    public void Aboard_the_reach_is_the_boats_and_a_tap_on_its_own_hull_changes_nothing()
    {
        using var play = Playthrough.AfterTutorial();
        play.Board();
        play.Steer(new Vector2(0, -1), 2.5f);
        // The boat is left to settle after steering, because the position read next serves for
        // both the hull tap and the choice of water.
        play.Wait(1.5f);
        var boat = Ship.instance.Owner.Position;

        play.TapWorld(boat + Ship.instance.rbody.Circles[0].ToXZ());
        // Three steps give a wrongly started fade the chance to show; from the shore, a tap on the
        // ship does start one.
        play.Step(3);
        Assert.False(FadeController.instance.fading, "a tap on the hull fades the screen out");

        // Water well inside the reach of the boat's middle, beyond the reach of the seat at one end of the hull.
        var reach = Fishing.instance.fishingDist();
        // Heights are flattened so that ground distance alone decides. With a reach of 5, water
        // 3.5 from the boat and 5.2 from the avatar qualifies: measured from the seat it would be
        // refused.
        var water = play.FindWater(cell => Vector3.Distance(cell.WithY(0), boat.WithY(0)) < reach - 1
            && Vector3.Distance(cell.WithY(0), Avatar.Owner.Position.WithY(0)) >= reach);
        play.TapWorld(water);
        play.Until(() => IsCasting, "the cast from the boat", 2);
        Assert.False(play.Sees(Localisation.Translate("far_away")));
    }

    /// <summary>
    /// From the head of the home pier, a tap at the water's edge beside the beach, straight or at a bend, casts into water that
    /// holds fish, and the float rests clear of the sand and of the foam along it as they are drawn.
    /// </summary>
    [Fact]
    public void From_the_pier_head_a_cast_at_the_waters_edge_lands_clear_of_the_beach()
    {
        // The foam and the pale water along it reach about 0.7 of a cell from the sand, and the float's own half is about 0.15.
        const float clearOfFoam = 0.9f;
        var (pierHead, bend) = (new Vector3(16, 0, -3), new Vector3(13.4f, 0, -2.4f));
        using var play = Playthrough.AfterTutorial();
        play.StandNear(pierHead);
        var (spots, sand) = (FishingSpotManager.instance, Stage.All<CoatRenderer>().Single(coat => coat.Pattern.Name == "sand"));
        // Both are changed by CastAt below: the number of casts that began, and a description of
        // each float that landed badly.
        var (casts, wrong) = (0, new List<string>());
        Assert.True(CastAt(bend), "no cast at the bend of the beach");
        foreach (var cell in CellBounds.Between(new Int3(11, -7), new Int3(20, 0)))
        {
            var middle = new Vector3(cell.X, 0, cell.Y);
            // Points 0.4 of a cell from the middle towards each sandy neighbour, still inside the
            // water cell, whose edge is at 0.5. For water at (15, -2) with sand at (14, -2) that
            // is x 14.6, z -2.
            var edges = Neighbours.Where(step => sand.Covers(cell + step)).Select(step => middle + new Vector3(step.X, 0, step.Y) * 0.4f);
            // The fishing area is asked with the cell's two coordinates in X and Y, whereas world
            // points carry the second one in Z.
            if (!spots.IsInFishingArea(new Vector3(cell.X, cell.Y, 0)) || !edges.Any())
                continue;
            // The query is lazy, so CanCastTo is asked just before each tap, from wherever the
            // avatar stands by then.
            foreach (var tap in edges.Append(middle).Append(Vector3.Lerp(middle, pierHead, 0.15f)).Where(Avatar.CanCastTo))
                CastAt(tap);
            // A tap may have set the avatar walking; the next cell must be tried from the pier
            // head again.
            if (Avatar.Owner.Position.XZ() != pierHead.XZ())
                play.StandNear(pierHead);
        }
        // The lower bound keeps the test from passing when hardly any tap led to a cast.
        Assert.InRange(casts, 4, 100);
        Assert.Empty(wrong);

        // Answers false when the tap led to no cast, and otherwise notes a bad landing, calls the
        // cast off and answers true, so the next tap finds no cast running.
        bool CastAt(Vector3 tap)
        {
            play.TapWorld(tap);
            play.Wait(1.6f);
            if (!IsCasting)
                return false;
            casts++;
            var end = Fishing.instance.lineRenderer.Points[1];
            var shore = Shore(end.XZ());
            // The float is rounded to its cell for the fishing area. The foam's 0.7 and the
            // float's 0.15 make 0.85, which the limit of 0.9 just covers.
            if (!spots.IsInFishingArea(new Vector3(Maths.RoundToInt(end.X), Maths.RoundToInt(end.Z), 0)) || shore < clearOfFoam)
                wrong.Add($"{tap}: float at {end}, {shore:0.00} from the sand");
            play.TapWorld(Avatar.Owner.Position);
            play.Until(() => !IsCasting, "the cast to be called off", 3);
            return true;
        }

        // Gives the distance to the nearest outline point of the sand, looking at the corners
        // around the float's cell. Sand further off is not seen and gives the largest float, which
        // passes as clear.
        float Shore(Vector2 at)
        {
            List<float> xs = [], ys = [];
            var near = new Int3(Maths.RoundToInt(at.X), Maths.RoundToInt(at.Y));
            foreach (var corner in CellBounds.Between(near - new Int3(2, 2), near + new Int3(3, 3)))
            {
                // The outline runs through a corner where one to three of the four cells around it
                // are sand; with none or all four there is no edge.
                if (CoastPiece.CoveredAround(corner, sand.Covers) is > 0 and < 4)
                    CoastPiece.AddOutlinePoints(corner, sand.Covers, xs, ys);
            }
            // The two lists run in parallel, one x and one y for each point; the default keeps Min
            // from throwing when no point was found.
            return xs.Zip(ys, (x, y) => Vector2.Distance(at, new Vector2(x, y))).DefaultIfEmpty(float.MaxValue).Min();
        }
    }

    /// <summary>
    /// The diagonal steps make a water cell that touches the sand at just a corner count as the
    /// water's edge too.
    /// </summary>
    static readonly Int3[] Neighbours =
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    [Fact]
    public void From_inland_the_avatar_walks_to_the_shore_and_casts_but_not_in_a_duel()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandNear(new Vector3(-10, 0, -3));
        // Makes sure that the start is truly inland, so that a cast needs a walk first.
        Assert.False(Avatar.HasWaterTileClose());
        var (inland, water) = (Avatar.Owner.Position, play.FindWater(_ => true));

        // During a duel the tap must not even start the walk, hence the comparison with the exact
        // starting position.
        ChallengeManager.instance.inChallenge = true;
        play.TapWorld(water);
        play.Wait(1);
        Assert.Equal(inland, Avatar.Owner.Position);

        ChallengeManager.instance.inChallenge = false;
        play.TapWorld(water);
        play.Until(() => IsCasting, "the cast on arrival");
        play.TapWorld(Avatar.Owner.Position);
        play.Until(() => !IsCasting, "the cast to be called off", 1);

        // Now at the shore, a duel must still allow a cast into water already in reach; it is the
        // walk that it rules out.
        ChallengeManager.instance.inChallenge = true;
        CastNearby(play);
    }

    [Fact]
    public void Water_tapped_again_on_the_way_to_it_is_still_cast_into_on_arrival()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandNear(new Vector3(-10, 0, -3));
        var water = play.FindWater(_ => true);

        // Off the cell's middle, the tap has one nearest place ashore, where the walk ends whatever the ground's history.
        var tapped = water + new Vector3(0.2f, 0, 0.05f);
        play.TapWorld(tapped);

        // Near the shore but not yet in reach, a second tap on the same water must not call the cast off.
        play.Until(() => Avatar.HasWaterTileClose(), "the avatar to near the shore", 5);
        // Confirms the moment in between: the shore is near but this water is not yet in reach, so
        // the second tap falls within the walk.
        Assert.False(Avatar.CanCastTo(tapped));
        play.TapWorld(tapped);
        play.Until(() => IsCasting, "the cast on arrival", 5);
    }

    [Fact]
    public void A_boat_trip_brings_in_a_container_and_leaves_no_motor_running()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandNear(LandingManager.instance.GetDefaultLandingArea()!.playerPoint.Position);
        Board(play);
        var motor = Avatar.motorAudio!.Clip;
        // Tapping the ship while already aboard must not start a second motor; Single demands
        // exactly one source with that clip.
        play.TapWorld(Ship.instance.Owner.Position);
        play.Wait(1.5f);
        Assert.Single(Stage.All<AudioSource>(), source => source.Clip == motor);

        var mooring = Ship.instance.Owner.Position;
        play.Steer(Vector2.UnitX, seconds: 1);
        Assert.True(Avatar.Owner.Position.X > mooring.X + 1);
        CastNearby(play);
        // Here the cast is called off by a tap on the water three cells away, not on the avatar.
        play.TapWorld(Avatar.Owner.Position + new Vector3(0, 0, 3));
        play.Until(() => !IsCasting, "the cast to be called off", 1);

        ContainerManager.instance.SpawnContainer();
        play.Step(2);
        var container = ContainerManager.instance.GetContainer()!;
        // The container hangs under a parent, and moving the parent brings it close enough to the
        // boat to be picked up by a tap.
        container.Owner.Parent!.Position = Avatar.Owner.Position + new Vector3(5, 0, -2);
        // Money and coins are added together, so a reward in either one counts.
        var wealth = Avatar.money + Avatar.coin;
        play.TapThing(container.Owner);
        Assert.False(container.Exists());
        Assert.True(Avatar.money + Avatar.coin > wealth);
        // Rewards may follow one another on the screen, so Enter is pressed until it stays closed;
        // it must be gone before steering back.
        while (RewardManager.instance.screen.ActiveSelf)
            play.Press(Key.Enter, 1);

        play.SteerTo(mooring);
        play.Release();
        play.Tap("Land");
        play.Until(() => !Avatar.driving.Exists(), "the landing");
        play.Wait(1);
        Assert.DoesNotContain(Stage.All<AudioSource>(), source => source.Clip == motor);
    }

    /// <summary>
    /// Boards by a tap on the ship, which must begin the fade at once; the wait lets the fade and
    /// the change of place finish. The avatar has to stand at the landing already.
    /// </summary>
    static void Board(Playthrough play)
    {
        play.TapWorld(Ship.instance.Owner.Position);
        Assert.True(FadeController.instance.fading);
        play.Wait(1.5f);
    }

    /// <summary>
    /// Picks water that CanCastTo accepts from where the avatar stands, so the cast must begin with
    /// the tap itself and without a walk. It is left running, and a caller who wants another must
    /// call it off first.
    /// </summary>
    static void CastNearby(Playthrough play)
    {
        play.TapWorld(play.FindWater(Avatar.CanCastTo));
        Assert.True(IsCasting);
        play.Wait(1.3f);
        Assert.True(Fishing.instance.lineRenderer.Owner.ActiveSelf);
    }
}
