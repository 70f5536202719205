namespace Tidewick.Engine;

/// <summary>Keeps every <see cref="Body"/> on the tiles of the layer beside it.</summary>
public sealed class SailableTiles : Component
{
    protected override void OnEnable() => Runtime.Slot<TilemapSystem>().Waters.Add(Owner.Get<Tilemap>());

    protected override void OnDisable() => Runtime.Slot<TilemapSystem>().Waters.Remove(Owner.Get<Tilemap>());
}
