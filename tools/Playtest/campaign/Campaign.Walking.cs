/*
 * Moves the avatar over land by tapping ground in view, and between maps through the world map.
 * WalkTo repeats single legs until it is near enough, heading for the goal if a complete path
 * exists and otherwise for a door that leads on. StepTowards plans each leg with Route, taps,
 * waits for the avatar to stop and calls Settle, so a leg cut short is simply planned again from
 * the new position.
 */
namespace Tidewick.Playtest;

// Getting about on foot, through doors and between the maps.
sealed partial class Campaign
{
    const float Stride = 0.5f;
    const int MostTapsOnAWalk = 120;

    /// <summary>A tap on the very edge of the ground may land just beyond it.</summary>
    static readonly Vector3[] Slips = [new(0.03f, 0, 0.03f), new(-0.03f, 0, 0.03f), new(0.03f, 0, -0.03f), new(-0.03f, 0, -0.03f)];

    static Vector3 Position => Avatar.Owner.Position.WithY(0);
    static bool IsIndoors => Avatar.externalInternal == Types.PlayerInternalExternal.INTERNAL;

    static float DistanceTo(Vector3 point) => Vector2.Distance(Position.XZ(), point.XZ());
    static bool CanWalkTo(Vector3 point) => Navigation.HasCompletePath(Position, point);
    static bool IsOpen(Types.Maps map) => map == Here || !MapTravelManager.instance.GetMapInfo(map).Locked();

    static List<Vector3>? WayOnFoot(Vector3 from, Predicate<Vector3> isGoal) =>
        Route.Find(from, Stride, point => Navigation.HasCompletePath(from, point) ? 1 : null, isGoal);

    void TravelTo(Types.Maps map)
    {
        if (map == Here)
            return;
        RestoreEnergy(atLeast: Maps.instance.maps.First(settings => settings.map == map).travelCost);
        play.OpenPastAdvert("Map", "WorldMap/Close");
        var pin = MapTravelManager.instance.GetMapInfo(map).Owner;
        // Drags against the pin's direction to bring it towards the centre. In a window 900 high,
        // each drag covers 600, from 300 on the pin's side to 300 beyond the centre.
        for (int drag = 0; drag < 5 && Sight.TapPoint(pin) is null; drag++)
        {
            var towards = (pin.Rect.WorldBox.Center - Sight.Window.Center).Normalized() * Sight.Window.Size.Y / 3;
            play.Drag(Sight.Window.Center + towards, Sight.Window.Center - towards);
        }
        play.Tap(pin);
        play.Tap("SetSail");
        play.Until(() => Map.instance.Exists() && Here == map, $"the journey to {map}");
        play.UntilLoaded();
        play.CloseCalendar();
        Settle();
    }

    void WalkTo(Vector3 goal, float reach)
    {
        // Board also calls WalkTo, but only when not aboard. GoAshore then returns at once, so the
        // two do not call each other without end.
        GoAshore();
        var ground = Navigation.Nearest(goal, 3) ?? throw play.Failure($"There is no ground near {goal}.");
        // Either distance ends the walk. With the goal 2 away from the nearest ground and a reach
        // of 1, only coming within Stride of that ground can end it.
        for (int taps = 0; DistanceTo(goal) > reach && DistanceTo(ground) > Stride; taps++)
        {
            if (taps == MostTapsOnAWalk)
                throw play.Failure($"The walk to {goal} gets nowhere.");
            if (CanWalkTo(ground))
                StepTowards(ground, () => DistanceTo(goal) <= reach - Stride);
            else if (DoorTowards(ground) is { } door)
                StepTowards(door.Owner.Position, () => false);
            else
                throw play.Failure($"No way leads to {goal}.");
        }
        play.Wait(0.4f);
    }

    void LeaveBuilding()
    {
        if (IsIndoors)
            WalkTo(Doors().First(door => CanWalkTo(door.Owner.Position)).objectValue.Position, reach: 2);
    }

    static IEnumerable<OnPlayerTriggerEnter> Doors() => Stage.All<OnPlayerTriggerEnter>().Where(door => !door.isForceLeaveHouse);

    /// <summary>
    /// Indoors a reachable door is enough, since the way on is looked up again outside. Outdoors
    /// the far side must have a complete path to the goal.
    /// </summary>
    static OnPlayerTriggerEnter? DoorTowards(Vector3 goal) => Doors().FirstOrDefault(door =>
        Navigation.Nearest(door.Owner.Position, 1) is { } doorstep && CanWalkTo(doorstep)
        && (IsIndoors || Navigation.HasCompletePath(door.objectValue.Position, goal)));

    /// <summary>Taps the farthest bare ground in view along the way, and walks until there or interrupted.</summary>
    void StepTowards(Vector3 goal, Func<bool> isNearEnough)
    {
        // A door that is itself the goal is left out, or the route would shun the place it has to
        // reach.
        var doorsteps = Doors().Select(door => door.Owner.Position.WithY(0))
            .Where(door => Vector3.Distance(door, goal.WithY(0)) > 1).ToList();
        bool IsNearDoor(Vector3 point, float berth) => doorsteps.Exists(door => Vector3.Distance(door, point) < berth);
        var from = Position;
        var way = Route.Find(from, Stride, point => !Navigation.HasCompletePath(from, point) ? null : IsNearDoor(point, 1.7f) ? 20 : 1,
            point => Vector2.Distance(point.XZ(), goal.XZ()) < Stride * 1.5f) ?? throw play.Failure($"There is no path to {goal}.");

        // The avatar cuts corners, so a long step past a door would take it inside.
        var ahead = way.Append(goal.WithY(0)).Take(way.Take(24).Any(point => IsNearDoor(point, 3)) ? 5 : 24);
        // Looks at 24 points, some 11.5 ahead on a straight line, or at 5 near a door, some 2
        // ahead. The cast to a nullable makes "none found" null and not the point at zero.
        var aim = ahead.Select(point => (Vector3?)point).LastOrDefault(point => IsBareGround(point!.Value));
        if (aim is null || DistanceTo(aim.Value) < Stride / 2)
            aim = way.Skip(4).Select(point => (Vector3?)point).FirstOrDefault(point => IsBareGround(point!.Value))
                ?? WayOnFoot(goal, IsBareGround)?[^1] ?? throw play.Failure("There is no ground to tap.");
        play.TapWorld(aim.Value);
        // Gives the avatar time to set off, as a velocity still at zero would end the wait below
        // at once.
        play.Wait(0.2f);
        play.Within(15, () => IsInterrupted || isNearEnough() || Avatar.agent.Velocity == Vector3.Zero);
        Settle();
    }

    static bool IsBareGround(Vector3 point) => IsInView(point) && IsUncovered(point);

    static bool IsUncovered(Vector3 point) => Tapped(point)?.Tag switch
    {
        WorldTags.ActionObject or WorldTags.FishingWater or WorldTags.Ship => false,
        WorldTags.ExitButton => true,
        _ => Slips.All(slip => Navigation.IsWalkable(point + slip)),
    };
}
