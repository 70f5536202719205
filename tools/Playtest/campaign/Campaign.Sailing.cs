namespace Tidewick.Playtest;

// Getting about by boat.
sealed partial class Campaign
{
    /// <summary>What a cell beside the coast costs over one of open water, to keep the hull clear.</summary>
    const float CoastCost = 8;

    static bool IsAboard => Avatar.driving.Exists();
    static Vector3 BoatPosition => Ship.instance.Owner.Position.WithY(0);

    void Board()
    {
        if (IsAboard)
            return;
        WalkTo(LandingManager.instance.GetCurrentLandingArea()!.playerPoint.Position, reach: 1);
        play.TapWorld(BoatPosition);
        play.Until(() => IsAboard && !IsInterrupted, "the avatar to board");
    }

    void GoAshore()
    {
        if (!IsAboard)
            return;
        var mooring = LandingManager.instance.GetDefaultLandingArea().GetPoint()!.Position.WithY(0);
        SailTo(cell => Vector3.Distance(cell, mooring) < 1.5f);
        Settle();
        play.Tap(InputJoystick.instance.landingButton.Owner);
        play.Until(() => !IsAboard && !IsInterrupted, "the avatar to land");
        play.Wait(1);
    }

    void SailTo(Predicate<Vector3> isGoal)
    {
        Board();
        // Freighters, rocks and moored boats stand in the water and stop the hull, though the sea map does not show them.
        // Where keeping clear of them leaves no way, as beside a crowded mooring, the way that ignores them is taken.
        var afloat = ThingsAfloat();
        var way = Route.Find(BoatPosition, 1, cell => AfloatCost(cell, afloat), isGoal)
            ?? Route.Find(BoatPosition, 1, SailingCost, isGoal) ?? throw play.Failure("No water leads there.");
        foreach (var point in way)
            play.SteerTo(point, reach: 2.2f);
        play.Release();
        play.Within(3, () => Ship.instance.rbody.Velocity.Length() < 0.05f);
    }

    static float? SailingCost(Vector3 cell) => !IsSea(cell) ? null : CellsAround(cell, 2.3f).All(IsSea) ? 1 : CoastCost;

    /// <summary>How near the middle of the hull comes to something afloat: not at all within the first, warily within the second.</summary>
    const float HullClearance = 1, AfloatClearance = 2.3f;

    /// <summary>As over open water, but barred close to things afloat and dear beside them, as beside the coast.</summary>
    static float? AfloatCost(Vector3 cell, List<(Vector2 Centre, Vector2 Half)> afloat)
    {
        if (SailingCost(cell) is not { } cost)
            return null;
        float nearest = afloat.Count == 0 ? float.MaxValue : afloat.Min(thing => DistanceToBox(cell.XZ(), thing));
        return nearest < HullClearance ? null : nearest < AfloatClearance ? MathF.Max(cost, CoastCost) : cost;
    }

    static float DistanceToBox(Vector2 point, (Vector2 Centre, Vector2 Half) box) =>
        Vector2.Max(Vector2.Abs(point - box.Centre) - box.Half, Vector2.Zero).Length();

    /// <summary>The ground covered by the obstacles that stand over the sea, as boxes along the world's axes.</summary>
    static List<(Vector2 Centre, Vector2 Half)> ThingsAfloat()
    {
        List<(Vector2, Vector2)> things = [];
        foreach (var root in Stage.Roots)
        {
            foreach (var obstacle in root.GetAllInChildren<NavObstacle>())
            {
                var owner = obstacle.Owner;
                var centre = owner.ToWorld(obstacle.Center).WithY(0);
                if (!IsSea(centre))
                    continue;
                ref readonly var world = ref owner.WorldMatrix;
                var size = obstacle.Size;
                var span = new Vector2(
                    MathF.Abs(world.M11 * size.X) + MathF.Abs(world.M21 * size.Y) + MathF.Abs(world.M31 * size.Z),
                    MathF.Abs(world.M13 * size.X) + MathF.Abs(world.M23 * size.Y) + MathF.Abs(world.M33 * size.Z));
                things.Add((centre.XZ(), span / 2));
            }
        }
        return things;
    }

    static bool IsSea(Vector3 cell) =>
        AreaAt(cell) is not (Types.FishingArea.NONE or Types.FishingArea.GREEN) && !Navigation.IsWalkable(cell);

    static Types.FishingArea AreaAt(Vector3 cell) => FishingSpotManager.instance.GetFishingAreaColor(cell);

    static IEnumerable<Vector3> CellsAround(Vector3 centre, float radius)
    {
        for (float x = MathF.Ceiling(centre.X - radius); x <= centre.X + radius; x++)
        {
            for (float z = MathF.Ceiling(centre.Z - radius); z <= centre.Z + radius; z++)
            {
                if (Vector2.Distance(new Vector2(x, z), centre.XZ()) <= radius)
                    yield return new Vector3(x, 0, z);
            }
        }
    }
}
