/*
 * Sails, moors, buys, paints and furnishes the boat in a running game, and checks where it lies
 * and how it looks afterwards. Each test opens its own Playthrough just after the tutorial. Most
 * moorings are made by walking the avatar to a landing, handing that landing to LandingManager and
 * waiting for the boat to settle, and landings are looked up by id on the current map. The ship
 * and the landings belong to the loaded map, so they are fetched again after a restart or a
 * voyage.
 */
namespace Tidewick.Tests;

public class BoatJourneys
{
    [Fact]
    public void A_boat_is_steered_to_the_beach_and_still_lies_there_after_a_restart()
    {
        using var play = Playthrough.AfterTutorial();
        var beach = Landing("HomeBeach");
        var (boat, mooring) = (Ship.instance, beach.boatPoints[0].Position);
        var facingAtRest = boat.dir;
        play.Board();
        // The swing, the spray and the wake exist only under way, so they are checked before the
        // helm is let go.
        play.SteerTo(boat.Owner.Position + boat.Owner.Forward * 10);
        Assert.False(play.Sees("Land"));
        Assert.NotEqual(0, boat.swing.rotationOffset);
        Assert.NotEqual(0, boat.particles[0].Live.Length);
        Assert.Contains(AreaEffectManager.instance.parent!.Children, effect => effect.Name.StartsWith("Wake"));
        // A point behind the boat forces it to turn round, which must change the facing noted at
        // rest.
        play.SteerTo(boat.Owner.Position - boat.Owner.Forward * 5);
        Assert.NotEqual(facingAtRest, boat.dir);

        // The boat first comes level with a point two cells south of the mooring, keeping its X,
        // and only then heads in, so it reaches the beach from the water.
        play.SteerTo(boat.Owner.Position.WithZ(mooring.Z - 2));
        play.SteerTo(mooring);
        play.Release();
        play.Tap("Land");
        play.Wait(3);
        Assert.False(Player.instance.driving.Exists());
        Assert.InRange(Vector3.Distance(Player.instance.Owner.Position, beach.playerPoint.Position), 0, 1);

        play.Restart();
        // The positions must match exactly: the boat is loaded at the mooring point itself, not
        // roughly where the steering ended.
        Assert.Equal(mooring, Ship.instance.Owner.Position);
    }

    [Fact]
    public void A_save_aboard_records_the_port_and_leaves_the_avatar_ashore_and_its_errand_where_they_were()
    {
        using var play = Playthrough.AfterTutorial();
        // The boat is boarded at the beach but the port is the pier, so the two places cannot be
        // confused in the save.
        var (avatar, beach, port) = (Player.instance, Landing("HomeBeach"), Landing("HomePier").playerPoint.Position);
        play.StandNear(beach.playerPoint.Position);
        LandingManager.instance.SetLandingArea(beach);
        play.Wait(2);
        play.Board();

        // Whatever the avatar ashore had in hand, here anything at all, the save lets be.
        var ashore = avatar.agent.Owner.Position;
        var errand = Stage.All<ActionObject>().First(thing => thing.Owner.ActiveInHierarchy);
        avatar.AddAction(errand, errand.Owner.Position);
        SecurePrefs.ForceSaveGame();
        // The first two fields of the player's record are the rounded X and Z of the port,
        // although the avatar was left at the beach.
        Assert.Equal([$"{Maths.RoundToInt(port.X)}", $"{Maths.RoundToInt(port.Z)}"],
            SecurePrefs.getString("player_data", "", true).Split(';')[..2]);
        Assert.Equal((ashore, false), (avatar.agent.Owner.Position, avatar.agent.Enabled));
        Assert.Same(errand, avatar.ActualAction());
        // The errand is dropped before landing, so that it cannot lead the avatar away from the
        // place checked at the end.
        avatar.CancelPendingAction();

        play.Wait(1);
        play.Tap("Land");
        play.Until(() => !avatar.driving.Exists() && !Global.instance.lockGame, "the avatar to land");
        play.Wait(1);
        Assert.InRange(Vector3.Distance(avatar.Owner.Position, beach.playerPoint.Position), 0, 1);
    }

    /// <summary>A map that is arriving starts while the map registry still names the map left behind.</summary>
    [Fact]
    public void The_boat_stays_where_it_was_moored_through_a_restart_and_a_journey_away_and_back_refuses_no_mooring()
    {
        using var play = Playthrough.AfterTutorial();
        MoorAt("HomeBeach");
        play.Restart();
        Assert.Equal("HomeBeach", MooredAt());
        Assert.Equal(Landing("HomeBeach").GetPoint()!.Position, Ship.instance.Owner.Position);

        // A mooring names its own map: another map's boat lies at the port of the map arrived at.
        play.SailTo("Virovedad");
        Assert.Equal("VirovedadHarbour", MooredAt());
        MoorAt("VirovedadShore");
        play.Restart();
        Assert.Equal("VirovedadShore", MooredAt());
        // The boat was last moored at the beach here, but a voyage home ends at the pier: a
        // mooring is kept through a restart, not through a journey.
        play.SailTo("MyIsland");
        Assert.Equal("HomePier", MooredAt());
        Assert.DoesNotContain(play.RecentLog, line => line.Kind == LogKind.Warning && line.Message.Contains("last_ship_pos", StringComparison.Ordinal));

        void MoorAt(string id)
        {
            play.StandNear(Landing(id).playerPoint.Position);
            LandingManager.instance.SetLandingArea(Landing(id));
            play.Wait(2);
        }

        // The wait comes first, because the boat takes its landing only some time after the map
        // has loaded. Null means that it has none.
        string? MooredAt()
        {
            play.Wait(2);
            return LandingManager.instance.currentLandingArea?.uniqueID;
        }
    }

    [Fact]
    public void The_biggest_boat_run_into_the_shore_stops_with_its_hull_and_upper_deck_on_the_water()
    {
        using var play = Playthrough.AfterTutorial();
        play.TakeBoat("Halcyon");
        play.RunAshore(6);
        play.Release();
        play.Wait(1);

        // The sea may be made of several tilemaps, and a point counts as afloat if any of them has
        // a tile there.
        var waters = Stage.All<SailableTiles>().Select(sea => sea.Owner.Get<Tilemap>()).ToList();
        // The ends of the hull at the waterline, and the upper deck below its rail and flag.
        var picture = Art.Get("boats/halcyon").Bounds;
        // For a picture 8 cells wide and centred, the hull points are 3.4 either side of the
        // middle and the deck points 2 either side, one cell below the top.
        var quarter = picture.Size.X / 4;
        Vector2[] points = [new(picture.Min.X + 0.6f, 0), new(picture.Max.X - 0.6f, 0), new(-quarter, picture.Max.Y - 1), new(quarter, picture.Max.Y - 1)];
        var boat = Ship.instance.Owner.Position.XZ();
        // Picture height is added to the boat's Z, so the upper deck is tested against the ground
        // it is drawn over.
        Assert.All(points, point => Assert.True(waters.Any(water => water.HasTile(water.WorldToCell((boat + point).ToXZ()))),
            $"the boat at {boat} reaches land at {point}"));
    }

    [Fact]
    public void A_boat_that_sails_to_a_town_lies_at_its_pier_facing_the_sea_and_upright()
    {
        using var play = Playthrough.AfterTutorial();
        // Home comes second, so that it too is reached by sailing and not just found as the
        // tutorial left it.
        foreach (var (map, facing, heading) in new[] { ("SouthParadise", Ship.FacingLeft, 270f), ("MyIsland", Ship.FacingRight, 90f) })
        {
            play.SailTo(map);
            var boat = Ship.instance;
            var picture = boat.Owner.GetInChildren<HullLean>(includeInactive: true)!.Owner;
            Assert.Equal((facing, heading), (boat.dir, picture.Angles.Y));
        }
    }

    [Fact]
    public void A_boat_left_at_the_islet_comes_home_only_once_the_avatar_has()
    {
        using var play = Playthrough.AfterTutorial();
        var (landings, islet) = (LandingManager.instance, Landing("HomeIslet"));
        play.StandNear(islet.playerPoint.Position);
        landings.SetLandingArea(islet);
        play.Wait(3);
        Assert.Same(islet, landings.currentLandingArea);

        play.Board();
        play.Restart();

        // Left there, the boat could be neither walked to nor seen from anywhere the avatar can go.
        var (avatar, mooring) = (Player.instance.Owner.Position, islet.GetPoint()!.Position);
        // The reach of the camera from its centre on a 16:9 screen: a size of 9 would show 16
        // cells to each side and 9 up and down.
        var view = new Vector2(MainCamera.OutdoorSize * 16 / 9, MainCamera.OutdoorSize);
        // Goes over whole cells with x from -60 to 59 and z from -60 to 29, keeps those from which
        // the mooring would be in view, and requires that none can be walked to from where the
        // avatar is now.
        Assert.DoesNotContain(
            from x in Enumerable.Range(-60, 120)
            from z in Enumerable.Range(-60, 90)
            let place = new Vector3(x, 0, z)
            where Math.Abs(x - mooring.X) < view.X && Math.Abs(z - mooring.Z) < view.Y + 1
            select place,
            place => Navigation.IsWalkable(place) && Navigation.HasCompletePath(avatar, place));
        play.Wait(2);
        Assert.Equal(Landing("HomePier").boatPoints[0].Position, Ship.instance.Owner.Position);
    }

    [Fact]
    public void A_boat_at_the_islet_follows_an_avatar_that_the_island_editor_sets_down_at_the_pier()
    {
        using var play = Playthrough.AfterTutorial();
        var islet = Landing("HomeIslet");
        play.StandNear(islet.playerPoint.Position);
        LandingManager.instance.SetLandingArea(islet);
        // Settles the facing at the islet, so that the boat has one to change when it is moved to
        // the pier.
        Ship.instance.ForceDirUpdate();
        play.Wait(3);

        play.OpenIslandEditor();
        play.LeaveIslandEditor();
        play.Wait(2);
        Assert.Equal(Landing("HomePier").boatPoints[0].Position, Ship.instance.Owner.Position);
        // The stored facing must agree with the one worked out from the present heading, so a
        // facing left over from the islet fails.
        Assert.Equal(Ship.instance.GetUpdatedDir(), Ship.instance.dir);
        // Boarding shows that the boat can be reached from where the editor put the avatar.
        play.Board();
    }

    [Fact]
    public void The_editors_refuse_to_open_at_sea_and_the_house_away_from_home()
    {
        using var play = Playthrough.AfterTutorial();
        play.Board();
        play.Tap("Build");
        play.Tap("EditBoat");
        play.DismissNotice("Step ashore first");
        // The notice alone is not enough: the edit mode must not have been entered behind it.
        Assert.Equal(Types.EditType.NONE, MyShipScreen.instance.editMode);

        play.SailTo("SouthParadise");
        play.Tap("Build");
        play.Tap("EditHouse");
        play.DismissNotice("home island");
        Assert.Equal(Types.EditType.NONE, MyShipScreen.instance.editMode);
    }

    [Fact]
    public void A_boat_bought_at_sea_keeps_its_spray_and_deck_furniture_and_can_still_land()
    {
        using var play = Playthrough.AfterTutorial();
        // The furniture is put in the save before the boat is taken, so that the new boat finds a
        // globe to load.
        SecurePrefs.set("Skipjack_FurnituresData", "Skipjack;0;0;0;0;Globe;0;|");
        play.Board();
        play.TakeBoat("Skipjack");
        play.DismissNotice("Step ashore first");
        var (boat, mooring) = (Ship.instance, Ship.instance.Owner.Position);
        // Exactly one visible globe is allowed, so furniture that is lost or placed twice fails.
        Assert.Single(boat.Owner.Tree(includeInactive: false), part => part.Name == "Globe");
        play.SteerTo(mooring + boat.Owner.Forward * 10);
        Assert.NotEqual(0, boat.particles[0].Live.Length);
        // Back to the mooring, where landing is offered.
        play.SteerTo(mooring);
        play.Release();
        play.Tap("Land");
        play.Until(() => !Player.instance.driving.Exists(), "the avatar to land");
    }

    [Fact]
    public void Paint_reaches_the_boat_only_when_it_is_saved_and_outlasts_a_visit()
    {
        using var play = Playthrough.AfterTutorial();
        var original = HullColour();
        Repaint("Cancel");
        Assert.Equal(original.ToHex(), HullColour().ToHex());

        Repaint("Save");
        Assert.Equal(Color.Hex("#B07CF5").ToHex(), HullColour().ToHex());
        play.Restart();
        Assert.Equal(Color.Hex("#B07CF5").ToHex(), HullColour().ToHex());

        play.CloseCalendar();
        // The boat seen on the visit has the starting colour, so the player's paint must neither
        // follow there nor be lost on the way home.
        play.Visit("Tobias");
        Assert.Equal(original.ToHex(), HullColour().ToHex());
        play.GoHome();
        Assert.Equal(Color.Hex("#B07CF5").ToHex(), HullColour().ToHex());

        void Repaint(string answer)
        {
            play.OpenEditor("EditBoat");
            play.Tap("Paint");
            play.Tap("#B07CF5");
            Assert.False(play.Sees("Done"));
            play.Tap(answer);
            play.LeaveEditor();
        }

        // Reads the colour from the renderer, so what is compared is the paint shown and not the
        // paint stored.
        static Color HullColour() => Ship.instance.Owner.Get<BoatColorController>().boatColorParts[0].part2Renderer!.Color;
    }

    [Fact]
    public void A_paint_shop_opened_as_the_editor_fades_out_closes_with_it()
    {
        using var play = Playthrough.AfterTutorial();
        play.OpenEditor("EditBoat");
        // The place of the button is taken while it can still be reached, because the tap has to
        // fall there after Escape has begun to close the editor.
        var paint = play.Reach("Paint");
        play.Press(Key.Escape);
        play.TapAt(paint);
        play.Wait(1);
        // Opening the other editor would bring a paint shop left open back into view.
        play.OpenEditor("EditHouse");
        Assert.False(play.Sees("PaintShop"));
    }

    [Theory]
    [InlineData("MyIsland")]
    [InlineData("SouthParadise")]
    [InlineData("Barracuda")]
    [InlineData("Virovedad")]
    public void Every_landing_can_be_walked_to_and_its_boat_tapped_and_sailed_off(string map)
    {
        using var play = Playthrough.AfterTutorial();
        if (map != Stage.SceneName)
            play.SailTo(map);
        play.CloseCalendar();
        var landings = LandingManager.instance;
        var port = landings.GetDefaultLandingArea().playerPoint.Position;
        foreach (var area in landings.landingAreas)
        {
            // Offshore landings are let off the walk from the port, since they are reached by
            // boat.
            Assert.True(area.isOffshore || Navigation.HasCompletePath(port, area.playerPoint.Position), $"{area.uniqueID} is cut off");
            Assert.DoesNotContain(area.boatPoints, point => Navigation.IsWalkable(point.Position));
            play.StandNear(area.playerPoint.Position);
            landings.SetLandingArea(area);
            play.Board();
            // A short trip straight ahead must leave the boat close enough for Land to be offered,
            // and landing puts the avatar ashore for the next area.
            play.SteerTo(Ship.instance.Owner.Position + Ship.instance.Owner.Forward * 4, seconds: 5);
            play.Release();
            play.Tap("Land");
            play.Wait(3);
        }
    }

    [Fact]
    public void Six_facings_divide_the_headings_unevenly()
    {
        using var play = Playthrough.AfterTutorial();
        var boat = Ship.instance;
        boat.defaultController = true;
        // The headings stand in pairs on both sides of 45, 135, 180, 225 and 315 degrees. Facings
        // 4 and 7 thus span about 90 degrees, while 9 and 8 span about 45. The change from 6 back
        // to 5 falls somewhere between 316 and 0.
        float[] headings = [0, 44, 46, 134, 136, 179, 181, 224, 226, 314, 316];
        Assert.Equal([5, 5, 4, 4, 9, 9, 8, 8, 7, 7, 6], headings.Select(heading =>
        {
            boat.Owner.Angles = new Vector3(0, heading, 0);
            return boat.GetUpdatedDir();
        }));
    }

    /// <summary>
    /// Throws if the current map has no landing with this id, or more than one.
    /// </summary>
    static LandingArea Landing(string id) => LandingManager.instance.landingAreas.Single(area => area.uniqueID == id);
}
