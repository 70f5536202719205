namespace Tidewick;

public sealed partial class Player
{
    const int FishingCellHeight = -99;

    static readonly (int X, int Z)[] Ring = [(-1, 0), (-1, -1), (0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1)];

    /// <summary>The cell under a world point, in the form that casts and secret spots use.</summary>
    public static Vector3 FishingCell(Vector3 point) => new(Maths.RoundToInt(point.X), FishingCellHeight, Maths.RoundToInt(point.Z));

    public bool HasWaterTileClose() => HasWaterOnRing(2) || HasWaterOnRing(1);

    /// <summary>Aboard, the reach is the boat's, from its middle: the seat lies towards one end of the hull.</summary>
    public Vector3 CastingCentre => driving.Exists() ? driving.Owner.Position : Owner.Position;

    public bool CanCastTo(Vector3 point) => Vector2.Distance(CastingCentre.XZ(), point.XZ()) < Fishing.instance.fishingDist();

    public void CastAt(SceneObject water, Vector3 cell)
    {
        Fishing.instance.goFish(water, (int)cell.X, (int)cell.Y, (int)cell.Z);
        Stop();
    }

    bool HasWaterOnRing(int distance) => Ring.Any(offset =>
    {
        var cell = FishingCell(agent.Owner.Position + new Vector3(offset.X, 0, offset.Z) * distance);
        return FishingSpotManager.instance.IsInFishingArea(new Vector3(cell.X, cell.Z, 0));
    });

    /// <summary>False when the water holds no fish, which leaves the action pending.</summary>
    bool TryCastOnArrival(ActionObject water)
    {
        var cell = ActualActionPosition();
        if (FishingSpotManager.instance.GetFishingAreaColor(cell) == Types.FishingArea.NONE)
            return false;

        if (!HasEnergyToFish)
            Refusals.NoEnergy();
        else if (!CanCastTo(cell))
            Refusals.TooFar();
        else
            CastAt(water.Owner, cell);

        Stop();
        CancelAction();
        return true;
    }
}
