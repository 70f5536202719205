namespace Tidewick;

/// <summary>Which of a cell's eight neighbours are taken.</summary>
public class Combination
{
    public bool left, leftUp, up, rightUp, right, rightDown, down, leftDown;
}

/// <summary>The look of a piece for one pattern of neighbours; <see cref="mask"/> says which neighbours count.</summary>
public class AutoTileCombination
{
    public Combination combination = new();
    public Combination mask = new();
    public required SceneObject obj;
}

/// <summary>The variant objects of one cell of a piece.</summary>
public class FurnitureCombinationTile
{
    public required Furniture furniture;
    public int i;
    public int j;
    public SceneObject[] combinations = [];
    public List<Combination> possibleCons = [];
    public Combination maxPossibleCon = new();
}
