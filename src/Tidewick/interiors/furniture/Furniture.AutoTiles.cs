/*
 * Gives each cell of a piece its own set of auto-tile objects. The first update creates the sets,
 * and later calls only move the copies and renew the cell numbers.
 */
namespace Tidewick;

public partial class Furniture
{
    public AutoTileCombination[] combinations = [];
    public Vector3 lastScale;
    [NotCopied] public FurnitureCombinationTile[,]? combnationTiles;

    public FurnitureCombinationTile? getCombinationTile(int line, int column) => combnationTiles?[line, column];

    /// <summary>Lays a copy of every auto-tile variant over each cell of the footprint.</summary>
    public virtual void update()
    {
        if (!lastScale.IsNear(Owner.LocalScale))
            lastScale = Owner.LocalScale;
        // The size is fixed by the first call; lines and cols must not grow afterwards.
        combnationTiles ??= new FurnitureCombinationTile[lines, cols];
        foreach (var (line, column) in Footprint())
        {
            var tile = combnationTiles[line, column] ??= NewCombinationTile();
            (tile.i, tile.j) = (i + line, j + column);
            foreach (var (copy, variant) in tile.combinations.Zip(combinations))
                (copy.Position, copy.Rotation) = (variant.obj.Position + MyShip.Focus.tileToWorld(line, column), variant.obj.Rotation);
        }
    }

    /// <summary>
    /// Copies keep the order of combinations, on which the pairing in update relies.
    /// </summary>
    FurnitureCombinationTile NewCombinationTile() =>
        new() { furniture = this, combinations = [.. combinations.Select(variant => Stage.Copy(variant.obj, Owner))] };
}
