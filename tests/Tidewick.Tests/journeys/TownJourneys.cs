/*
 * Sails to each town and checks that its things, meeting places and rooms can be reached and left,
 * then that a journey interrupted or begun at sea ends in a sound state. Reachability is judged on
 * the navigation mesh from the point of arrival, and taps by picking at a collider's centre.
 */
namespace Tidewick.Tests;

public class TownJourneys
{
    static Player Avatar => Player.instance;

    [Theory]
    [InlineData("SouthParadise")]
    [InlineData("Barracuda")]
    [InlineData("Virovedad")]
    public void Everything_in_a_town_can_be_walked_to_and_tapped_and_every_room_has_a_way_out(string scene)
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo(scene);
        var arrival = Avatar.Owner.Position;
        // The point is dropped to the ground and may lie up to 1 from the mesh, because things
        // themselves often stand where nobody can walk.
        bool CanWalkUpTo(Vector3 point) => Navigation.Nearest(point.WithY(0), 1) is { } near && Navigation.HasCompletePath(arrival, near);
        // The first thing picked, fishing water aside, must be the thing itself; anything lying
        // over it would take the tap.
        static bool TakesTaps(SceneObject thing) => Physics.PickAll(thing.Get<Collider>().Bounds.Center, Layers.Pickable)
            .First(hit => hit.Owner.Tag != WorldTags.FishingWater).Owner == thing;

        var things = Stage.All<ActionObject>().Where(action => action.type is not (Types.ActionType.NPC or Types.ActionType.FISHING))
            .Select(action => action.Owner).Concat(Doors().Select(door => door.Owner)).ToList();
        Assert.Empty(things.Where(thing => !CanWalkUpTo(thing.Position) || !TakesTaps(thing))
            .Select(thing => $"{thing.Name} {thing.Position}"));

        var (_, kind, folder) = GameStart.PlayedMaps.Single(played => played.Scene == scene);
        var map = new MapScene(scene, kind, folder);
        string[] meetingPlaces =
        [
            "harbour", "pier_end", "ferry", "landing_2", "exam", "duel_player", "duel_rival", "cove", "plaza", "market", "park", "beach",
            "lookout", "grove", "pond", "stroll_1", "stroll_2", "stroll_3", "stroll_4",
        ];
        Assert.DoesNotContain(meetingPlaces, spot => !Navigation.HasCompletePath(arrival, map.Spot(spot).WithY(0)));

        foreach (var door in Doors())
        {
            // Noon is set anew for each door, so time spent in earlier rooms does not add up.
            TimeSystem.instance.SetTime(12);
            play.GoIn(door);
            // The Stage may hold exits of several rooms, so the one nearest the avatar is taken.
            play.TapThing(Stage.All<ExitButton>().MinBy(exit => Vector3.Distance(exit.Owner.Position, Avatar.Owner.Position))!.Owner);
            play.Until(() => Avatar.IsOutdoors, "the way out", 5);
            play.Wait(1.5f);
            Assert.InRange(Vector2.Distance(Avatar.Owner.Position.XZ(), door.Owner.Position.XZ()), 0, 2);
        }
    }

    [Fact]
    public void A_journey_cut_short_leaves_the_avatar_in_the_room_it_set_out_from()
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo("SouthParadise");
        play.GoIn(Doors().First());
        MapTravelManager.instance.SelectMap("Barracuda");
        // Long enough for the journey to begin, short enough for the restart to cut it off.
        play.Wait(0.5f);

        play.Restart();
        Assert.Equal(("SouthParadise", true), (Stage.SceneName, Avatar.IsIndoors));
        Assert.Equal(Avatar.Owner.Position.X, Camera.Main.Owner.Position.X, 0.01f);
    }

    [Fact]
    public void A_journey_begun_at_the_helm_ends_on_foot_with_the_motor_off()
    {
        using var play = Playthrough.AfterTutorial();
        play.Board();
        var motor = Avatar.motorAudio!.Clip;
        play.SailTo("SouthParadise");

        Assert.True(Avatar.CanMove());
        Assert.InRange(Vector3.Distance(Avatar.Owner.Position, Stage.FindWithTag(WorldTags.StartPos)!.Position), 0, 1);
        Assert.DoesNotContain(Stage.All<AudioSource>(), source => source.Clip == motor);
    }

    /// <summary>
    /// The query is lazy and scans the Stage at each call, so it follows the scene now loaded.
    /// </summary>
    static IEnumerable<ExitButton> Doors() => Stage.All<ExitButton>().Where(exit => exit.Owner.Name == "Door");
}
