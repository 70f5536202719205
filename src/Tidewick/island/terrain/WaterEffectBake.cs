namespace Tidewick;

/// <summary>Derives a layer from another: a tile on every cell that holds one there.</summary>
public sealed class WaterEffectBake : Component
{
    public Tilemap tileMap;
    public Tilemap referenceTile;
    public Tile tile;

    public void Build() => tileMap.SetTiles(referenceTile.Cells, tile);

    public void ClearTile() => tileMap.Clear();
}
