namespace Tidewick.Engine;

/// <summary>Makes the layer beside it count as ground: its tiles can be walked on, except that a solid one bars its cell.</summary>
public sealed class WalkableTiles : Component
{
    Tilemap tilemap;

    static NavGrid Grid => Runtime.Slot<NavigationSystem>().Grid;

    protected override void OnEnable()
    {
        tilemap = Owner.Get<Tilemap>();
        tilemap.Changed += Invalidate;
        Grid.Grounds.Add(tilemap);
        Grid.InvalidateAll();
    }

    protected override void OnDisable()
    {
        tilemap.Changed -= Invalidate;
        Grid.Grounds.Remove(tilemap);
        Grid.InvalidateAll();
    }

    void Invalidate(CellBounds cells)
    {
        var (a, b) = (tilemap.CellToWorld(cells.Min - new Int3(1, 1)).XZ(), tilemap.CellToWorld(cells.Max).XZ());
        Grid.Invalidate(new Box(Vector2.Min(a, b), Vector2.Max(a, b)));
    }
}
