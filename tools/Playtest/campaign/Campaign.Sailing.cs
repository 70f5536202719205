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
        var way = Route.Find(BoatPosition, 1, SailingCost, isGoal) ?? throw play.Failure("No water leads there.");
        foreach (var point in way)
            play.SteerTo(point, reach: 2.2f);
        play.Release();
        play.Within(3, () => Ship.instance.rbody.Velocity.Length() < 0.05f);
    }

    static float? SailingCost(Vector3 cell) => !IsSea(cell) ? null : CellsAround(cell, 2.3f).All(IsSea) ? 1 : CoastCost;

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
