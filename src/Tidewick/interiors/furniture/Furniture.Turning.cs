namespace Tidewick;

public partial class Furniture
{
    public int lastRotation;

    /// <summary>The rotation it had when it was selected.</summary>
    public int originRotation;

    /// <summary>The last rotation in which it stood on the grid, while a refused turn keeps it off.</summary>
    int? standingRotation;

    public bool canRotate() => rotations.Length > 1;

    /// <summary>Steps back one rotation. The piece must be off the grid, and goes back on only when the turn fits.</summary>
    public void rotate()
    {
        lastRotation = rotation;
        var count = Math.Max(rotations.Length, 1);
        var turned = (rotation + count - 1) % count;
        if (Fits(turned))
        {
            Stand(turned);
            return;
        }
        standingRotation ??= lastRotation;
        Face(turned);
        Tint(Color.Red);
    }

    /// <summary>Undoes a refused turn, so that the piece is on the grid again.</summary>
    public void checkRotation()
    {
        if (standingRotation is { } standing)
            Stand(Fits(originRotation) ? originRotation : standing);
    }

    bool Fits(int turned) =>
        lines * cols == 1 || (Interior.HasTiles(this, i, j, turned) && Interior.validObject(this, i, j, turned));

    void Stand(int turned)
    {
        standingRotation = null;
        Face(turned);
        Interior.add(this, Interior.getCurrentFloor());
        Tint(IsSelected ? SelectedTint : Color.White);
    }

    void Face(int turned)
    {
        rotation = turned;
        updateSprite();
        if (!placeBlocks.Exists())
            return;
        foreach (var (marker, cell) in placeBlocks.Children.Zip(Footprint()))
            marker.SetActive(getBlock(cell.Line, cell.Column));
    }
}
