namespace Tidewick;

// Finding water for a cast that names no tile.
public sealed partial class Fishing
{
    public List<SceneObject> waterTiles = [];

    /// <summary>Looked up on each use, because the avatar outlives every map.</summary>
    public Tilemap tileMap => WaterBake.instance.fadeTileMap;

    void SearchWater()
    {
        var centre = Player.instance.CastingCentre;
        var centreX = Maths.FloorToInt(centre.X);
        var centreZ = Maths.FloorToInt(centre.Z);
        var reach = fishingDist();
        for (var dx = -reach; dx <= reach; dx++)
        {
            for (var dz = -reach; dz <= reach; dz++)
            {
                if (dx * dx + dz * dz < reach * reach)
                    continue;
                var tile = tileMap.GetObject(new Int3(centreX + dx, centreZ + dz, 0));
                if (tile.Exists() && tile.GetInChildren<FishingWater>().Exists())
                    waterTiles.Add(tile);
            }
        }
    }
}
