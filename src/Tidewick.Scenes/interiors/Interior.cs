namespace Tidewick.Scenes;

/// <summary>What the interiors of the boats and the house have in common.</summary>
static class Interior
{
    /// <summary>The edge of a furniture cell, in world cells.</summary>
    public const float Cell = 1.4f;

    /// <summary>The share of the view's height that the editor's tray and top bar leave free.</summary>
    const float FreeShare = 0.6f;

    /// <summary>How far the middle of that free part is above the middle of the view, in camera sizes.</summary>
    const float CentreLift = 0.22f;

    const float SmallestCameraSize = 4.5f;

    static readonly Tile Walkable = new("Floor");

    public static MyShip Grid(string uid, params Floor[] floors) => new()
    {
        forceUID = uid,
        blockSize = Cell,
        floors = floors,
        blockBase = Props.Picture("Block", "interiors/marker", SortingLayers.Effects).OnLayer(Layers.MyShip).Get<SpriteRenderer>(),
    };

    /// <summary>A rectangle of cells. Its <see cref="Floor.bounds"/> draws their grid and is the caller's to attach.</summary>
    public static Floor Floor(string name, int firstColumn, int firstLine, int columns, int lines)
    {
        var size = new Vector2(columns, lines) * Cell;
        var centre = new Vector2(firstColumn, firstLine) * Cell + size / 2;
        var floor = new Floor
        {
            _objects = new SceneObject("Objects"),
            _tileMap = new Tilemap(),
            bounds = Props.Picture("Bounds", "interiors/grid", SortingLayers.Shadow).Placed(centre.X, centre.Y).Get<SpriteRenderer>(),
        };
        floor.bounds.Size = size;
        floor.floor = new SceneObject(name, floor._tileMap, floor._objects);
        floor._tileMap.SetTiles(
            from line in Enumerable.Range(firstLine, lines)
            from column in Enumerable.Range(firstColumn, columns) select new Int3(column, line),
            Walkable);
        return floor;
    }

    public static void AddCell(this Floor floor, int column, int line) => floor._tileMap.SetTile(new Int3(column, line), Walkable);

    /// <summary>Makes the editor's camera show a stretch of ground above the tray.</summary>
    public static SceneObject Framing(Box ground)
    {
        var size = Math.Max(ground.Size.Y / 2 / FreeShare, SmallestCameraSize);
        return new SceneObject("Framing", new EditorFraming { cameraSize = size })
            .Placed(ground.Center.X, ground.Center.Y - size * CentreLift);
    }
}
