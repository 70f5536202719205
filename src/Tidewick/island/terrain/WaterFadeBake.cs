namespace Tidewick;

/// <summary>Derives a layer from another: a tile on every cell that shows no sprite there, or one of the chosen sprites.</summary>
public sealed class WaterFadeBake : Component
{
    public Tilemap tileMap;
    public Tilemap referenceTile;
    public RuleTile tile;
    public Sprite[] referenceSprites = [];
    public int id;

    public void Build() => tileMap.SetTiles(referenceTile.Cells.Where(IsChosen), tile);

    public void ClearTile() => tileMap.Clear();

    bool IsChosen(Int3 cell) => referenceTile.GetSprite(cell) is not { } shown || referenceSprites.Contains(shown);
}
