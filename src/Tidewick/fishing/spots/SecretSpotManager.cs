/*
 * Keys each spot by the cell nearest its owner's position. The first spot added to a cell keeps
 * it, and removal works the cell out again, so a spot must still stand in the cell it was added
 * under.
 */
namespace Tidewick;

/// <summary>The map's secret spots by cell, height included.</summary>
public sealed class SecretSpotManager : Component
{
    public Dictionary<Int3, SecretSpot> secretSpots = [];
    public Tilemap? tilemap;

    public static SecretSpotManager instance => Instance.Find<SecretSpotManager>(includeInactive: false);

    public void AddSecretSpot(SecretSpot sp) => secretSpots.TryAdd(CellOf(sp), sp);

    public void RemoveSecretSpot(SecretSpot sp) => secretSpots.Remove(CellOf(sp));

    public bool HasSecretSpot(Int3 pos) => secretSpots.ContainsKey(pos);

    public SecretSpot? GetSecretSpot(Int3 pos) => secretSpots.GetValueOrDefault(pos);

    static Int3 CellOf(SecretSpot spot) => FishingSpotManager.Nearest(spot.Owner.Position);
}
