/*
 * Keeps the scene objects that stand on cells, in two tables with different lives. Those in
 * objects are made when GetObject asks for them and dropped when the cell's tile changes. Those in
 * spawned follow the rule that the cell meets, and RefreshSpawns brings them up to date after
 * tiles change.
 */
namespace Tidewick.Engine;

public sealed partial class Tilemap
{
    readonly Dictionary<Int3, SceneObject> objects = [];
    readonly Dictionary<Int3, (SceneObject Template, SceneObject Copy)> spawned = [];
    [Copied] bool spawns;

    /// <summary>The cell's copy of its tile's <see cref="Tile.Template"/>, made now if need be.</summary>
    public SceneObject? GetObject(Int3 cell)
    {
        // A copy that has been destroyed in the meantime is replaced by a new one.
        if (objects.TryGetValue(cell, out var known) && known.Exists())
            return known;
        return GetTile(cell)?.Template is { } template ? objects[cell] = Place(template, cell) : null;
    }

    protected override void OnCreate()
    {
        // Tiles written before creation have spawned nothing, as RefreshSpawns returns early then,
        // so the whole layer is caught up here.
        if (spawns)
            RefreshSpawns(CellBounds);
    }

    protected override void OnEnable() => Runtime.Slot<TilemapSystem>().Layers.Add(this);

    protected override void OnDisable() => Runtime.Slot<TilemapSystem>().Layers.Remove(this);

    SceneObject Place(SceneObject template, Int3 cell) => Stage.Copy(template, CellToWorld(cell), Owner.Rotation, Owner);

    void RefreshSpawns(CellBounds cells)
    {
        if (!spawns || !IsCreated)
            return;
        foreach (var cell in cells)
        {
            var wanted = RuleAt(cell)?.Spawn;
            // A missing entry gives a null Template, so a cell that has nothing and wants nothing
            // is skipped too.
            if (spawned.GetValueOrDefault(cell).Template == wanted)
                continue;
            if (spawned.Remove(cell, out var old))
                old.Copy.DestroyNow();
            if (wanted is not null)
                spawned[cell] = (wanted, Place(wanted, cell));
        }
    }

    void DropObject(Int3 cell)
    {
        if (objects.Remove(cell, out var old))
            old.DestroyNow();
    }

    void DropAllObjects()
    {
        foreach (var old in objects.Values.Concat(spawned.Values.Select(spawn => spawn.Copy)))
            old.DestroyNow();
        objects.Clear();
        spawned.Clear();
    }
}
