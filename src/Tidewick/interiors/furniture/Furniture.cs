using Brisalen;

namespace Tidewick;

/// <summary>A piece of furniture. It sits on the object of its catalogue item, which is also the template of placed pieces.</summary>
public partial class Furniture : Component
{
    public Category category;
    public int lines = 1;
    public int cols = 1;
    public bool savePosition;
    public bool canSelect = true;
    public bool optimizeClick;
    public SpriteRenderer? dragSprite;
    public FurnitureRotation[] rotations = [];
    public SceneObject[] points = [];
    public SceneObject? upgradePoint;
    public SceneObject? rotatePoint;
    public SceneObject? removePoint;

    /// <summary>Subtracted from the anchor cell's corner to give the piece's position.</summary>
    public Vector3 originOffset;

    /// <summary>Pieces of different layers may share a cell.</summary>
    public int layer;

    public GroundType groundType;
    public GroundMask groundMask;
    public Vector3 boundsOffset;
    public Bounds bounds;
    public int i;
    public int j;
    public int rotation;
    public int floor;
    public bool readyToPlace;
    public SceneObject? placeBlocks;
    public bool loaded;

    public string ItemName => Owner.Get<ItemValues>().name;

    /// <summary>The interior that it stands in. A save makes the house the focus for a moment, so the focus would not do.</summary>
    MyShip Interior => Owner.GetInParent<MyShip>(includeInactive: true)!;

    public virtual Vector3 getPos() => Owner.Position;

    public virtual Quaternion getRot() => Owner.Rotation;

    public virtual void setRot(Quaternion rot) => Owner.Rotation = rot;

    public virtual void setPos(Vector3 pos) => Owner.Position = pos;

    public Vector3 getOriginPos() => originOffset;

    public Bounds getBounds() => new(Owner.Position + boundsOffset, bounds.Size);

    public Bounds getDragBounds() => dragSprite!.Owner.GetAllInChildren<Renderer>(includeInactive: true)
        .Aggregate(new Bounds(Vector3.Zero, Vector3.Zero), (all, renderer) => all.Including(renderer.Bounds));

    public bool getBlock(int line, int column) => getBlock(line, column, rotation);

    public bool getBlock(int line, int column, int rotation) =>
        rotations.ElementAtOrDefault(rotation)?.blocks.ElementAtOrDefault(line * cols + column) ?? false;

    /// <summary>Like <see cref="getBlock(int, int, int)"/>, but a piece without rotations needs its whole footprint.</summary>
    public bool Needs(int line, int column, int rotation) => rotations.Length == 0 || getBlock(line, column, rotation);

    public IEnumerable<(int Line, int Column)> Footprint() =>
        Enumerable.Range(0, lines * cols).Select(index => (index / cols, index % cols));

    /// <summary>The cells that must have tiles and be free for the piece to stand at an anchor.</summary>
    public IEnumerable<Vector2Int> NeededCells(int line, int column, int rotation) => Footprint()
        .Where(cell => Needs(cell.Line, cell.Column, rotation))
        .Select(cell => new Vector2Int(column + cell.Column, line + cell.Line));

    /// <summary>The cells that it takes up where it stands.</summary>
    public IEnumerable<Vector2Int> CoveredCells() => rotations.Length == 0 ? [] : NeededCells(i, j, rotation);

    /// <param name="position">The anchor as (column, line).</param>
    public bool isInsideShip(Vector3 position) =>
        readyToPlace = Interior.HasTiles(this, Maths.FloorToInt(position.Y), Maths.FloorToInt(position.X), rotation);

    public virtual void remove() => backToInventory();

    public virtual void backToInventory()
    {
        Interior.OrNull()?.remove(this);
        if (Items.instance.GetItem(Owner.Name) is { } item)
            item.addGlobal(canSetDirt: false, showNoticeList: true);
        else
            DumpManager.Report("ERROR: Item with name " + Owner.Name + "dont exist in dict");
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        foreach (var (index, skin) in getSkins().Index())
            skin.i = index;
        AddClickColliders();
        ApplySorting();
        if (dragSprite.Exists())
            dragSprite.Owner.SetActive(false);
        foreach (var variant in combinations)
            variant.obj.SetActive(false);
    }
}
