namespace Tidewick;

/// <summary>Sorts the sprites of an object that a tile has spawned with the tile map it lies on.</summary>
public sealed class TilemapLayerOrder : Component
{
    public TilemapRenderer tileMap;
    public SpriteRenderer? thisRend;

    protected override void OnStart()
    {
        tileMap = Owner.GetInParent<TilemapRenderer>()!;
        thisRend = Owner.GetInChildren<SpriteRenderer>();
        foreach (var sprite in Owner.GetAllInChildren<SpriteRenderer>())
        {
            sprite.SortingLayer = tileMap.SortingLayer;
            sprite.SortingOrder = tileMap.SortingOrder;
        }

        Destroy();
    }
}
