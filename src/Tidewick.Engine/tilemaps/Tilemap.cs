/*
 * Stores tiles in chunks of 16 by 16 cells, made on first write, and answers which tile or sprite
 * a cell shows. Reads go through ChunkOf, which remembers the last chunk it looked up. Edits other
 * than Clear pass through Write, which skips cells that already hold the tile, then updates the
 * bounds, the spawned objects and the Changed listeners, in that order.
 */
namespace Tidewick.Engine;

/// <summary>A sparse layer of tiles. Cell (i, j) is centred on the object's own (x, z) = (i, j).</summary>
public sealed partial class Tilemap : Component
{
    const int ChunkShift = 4;
    const int ChunkSide = 1 << ChunkShift;

    /// <summary>
    /// The order must match the bits of Sides, since RuleAt turns index i into 1 &lt;&lt; i: index
    /// 4, (1, 1), becomes 16, NorthEast.
    /// </summary>
    static readonly Int3[] Neighbours = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    [Copied] readonly Dictionary<Int3, Tile?[]> chunks = [];
    (Int3? Key, Tile?[]? Tiles) recent;
    CellBounds? bounds;

    /// <summary>Told the block of cells in which tiles have changed.</summary>
    public event Action<CellBounds>? Changed;

    /// <summary>Where the world ends. A rule tile takes the cells beyond for its own kind, so it shows no edge there.</summary>
    public CellBounds? Limits { get; set; }

    /// <summary>The smallest block that holds every tile.</summary>
    public CellBounds CellBounds => bounds ??= Cells.Aggregate(default(CellBounds), (block, cell) => block.Including(cell));

    /// <summary>The cells that hold a tile, in no particular order.</summary>
    public IEnumerable<Int3> Cells => chunks.SelectMany(chunk => CellsOf(chunk.Key).Where(cell => chunk.Value[SlotOf(cell)] is not null));

    public Tile? GetTile(Int3 cell) => ChunkOf(cell)?[SlotOf(cell)];

    public bool HasTile(Int3 cell) => GetTile(cell) is not null;

    public Sprite? GetSprite(Int3 cell)
    {
        // A rule that applies decides alone: if its Sprite is null, the cell shows nothing and
        // does not fall back to the tile's own.
        if (RuleAt(cell) is { } rule)
            return rule.Sprite;
        return GetTile(cell) is { } tile ? tile.SpriteAt?.Invoke(cell) ?? tile.Sprite : null;
    }

    public void SetTile(Int3 cell, Tile? tile) => SetTiles([cell], tile);

    public void SetTiles(IEnumerable<Int3> cells, Tile? tile) => Write(cells.Select(cell => (cell, tile)));

    public void SetTiles(IEnumerable<Int3> cells, IEnumerable<Tile?> tiles) => Write(cells.Zip(tiles));

    public void Clear()
    {
        // Read before the chunks go, as the bounds may still have to be measured from them.
        var emptied = CellBounds;
        chunks.Clear();
        (recent, bounds) = (default, null);
        DropAllObjects();
        Announce(emptied);
    }

    public Int3 WorldToCell(Vector3 world)
    {
        var local = Owner.ToLocal(world);
        return new Int3(Maths.RoundToInt(local.X), Maths.RoundToInt(local.Z));
    }

    /// <summary>The cell's centre.</summary>
    public Vector3 CellToWorld(Int3 cell) => Owner.ToWorld(new Vector3(cell.X, 0, cell.Y));

    internal Box GroundOf(Int3 cell) => Box.Around(CellToWorld(cell).XZ(), Vector2.Abs(Owner.WorldScale.XZ()));

    internal CellBounds CellsUnder(Box ground) =>
        default(CellBounds).Including(WorldToCell(ground.Min.ToXZ())).Including(WorldToCell(ground.Max.ToXZ()));

    /// <summary>
    /// The shift rounds down for negative cells too, so cell (-1, 18) falls in chunk (-1, 1), where
    /// SlotOf gives 2 * 16 + 15 = 47.
    /// </summary>
    static Int3 KeyOf(Int3 cell) => new(cell.X >> ChunkShift, cell.Y >> ChunkShift, cell.Z);

    static int SlotOf(Int3 cell) => (cell.Y & ChunkSide - 1) << ChunkShift | cell.X & ChunkSide - 1;

    static CellBounds CellsOf(Int3 key)
    {
        var first = new Int3(key.X << ChunkShift, key.Y << ChunkShift, key.Z);
        return new CellBounds(first, first + new Int3(ChunkSide, ChunkSide, 1));
    }

    Tile?[]? ChunkOf(Int3 cell)
    {
        var key = KeyOf(cell);
        if (recent.Key != key)
            recent = (key, chunks.GetValueOrDefault(key));
        return recent.Tiles;
    }

    TileRule? RuleAt(Int3 cell)
    {
        if (GetTile(cell) is not RuleTile { Rules.Count: > 0 } tile)
            return null;
        var same = Sides.None;
        for (int i = 0; i < Neighbours.Length; i++)
        {
            var neighbour = cell + Neighbours[i];
            // Without Limits the second test compares null with false and fails, so an empty
            // neighbour then counts as different.
            if (GetTile(neighbour) == tile || Limits?.Contains(neighbour) == false)
                same |= (Sides)(1 << i);
        }
        return tile.Match(same);
    }

    void Write(IEnumerable<(Int3 Cell, Tile? Tile)> changes)
    {
        var changed = default(CellBounds);
        bool mayShrink = false;
        foreach (var (cell, tile) in changes)
        {
            if (GetTile(cell) == tile)
                continue;
            // ChunkOf has just remembered null for this key, so the new array must go into recent
            // as well, or the next reads would miss it.
            var chunk = ChunkOf(cell) ?? (recent.Tiles = chunks[KeyOf(cell)] = new Tile?[ChunkSide * ChunkSide]);
            chunk[SlotOf(cell)] = tile;
            spawns |= tile is RuleTile { Spawns: true };
            mayShrink |= tile is null && !IsWellInside(cell);
            changed = changed.Including(cell);
            DropObject(cell);
        }
        if (changed.IsEmpty)
            return;
        // Emptying a cell at the rim may shrink the block, so null has it measured anew on the
        // next read. Otherwise adding the two corner cells is enough; the last one is Max - 1, as
        // Max is exclusive.
        bounds = mayShrink ? null : bounds?.Including(changed.Min).Including(changed.Max - new Int3(1, 1, 1));
        // A rule looks at all eight neighbours, so the ring of cells around the change may gain or
        // lose spawns too.
        RefreshSpawns(new CellBounds(changed.Min - new Int3(1, 1), changed.Max + new Int3(1, 1)));
        Announce(changed);
    }

    /// <summary>Emptying such a cell leaves the bounds as they are, which spares measuring a whole sea again.</summary>
    bool IsWellInside(Int3 cell) =>
        bounds is { Size.Z: 1 } block && block.Contains(cell - new Int3(1, 1)) && block.Contains(cell + new Int3(1, 1));

    void Announce(CellBounds changed)
    {
        if (!changed.IsEmpty)
            Changed?.Invoke(changed);
    }
}
