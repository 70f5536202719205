/*
 * Handles the coloured cell markers of a piece being dragged in. The blocks list holds the markers
 * on show: showBlocks rebuilds it, hideBlocks destroys its contents, and storeBlocks moves them
 * under the placed piece. RestoreMarkers builds the same kind of hidden holder from saved
 * positions.
 */
using Brisalen;

namespace Tidewick;

public partial class MyShip
{
    /// <summary>Marks the cells under a piece that is being dragged in: green where it may stand, red where not.</summary>
    public void showBlocks(Furniture o, Vector3 pos)
    {
        hideBlocks();
        worldToTile(pos, out var line, out var column);
        var toCentre = new Vector3(blockSize / 2, blockBase.Owner.Position.Y, blockSize / 2);
        foreach (var (a, b) in o.Footprint())
        {
            var marker = Stage.Copy(blockBase, tileToWorld(line + a, column + b) + toCentre, Quaternion.Identity);
            var isOpen = HasTile(new Vector2Int(column + b, line + a)) && !getFurn(line + a, column + b, o.layer).Exists();
            marker.Color = isOpen ? Color.Green : Color.Red;
            // Rotation 0 is the one in which place sets a new piece down.
            marker.Owner.SetActive(o.Needs(a, b, rotation: 0));
            blocks.Add(marker.Owner);
        }
        // Called for its side effect: it records in the piece's readyToPlace whether tiles lie
        // under it.
        readyToPlaceFurn(o, pos);
    }

    public void hideBlocks()
    {
        blocks.ForEach(marker => marker.Destroy());
        blocks.Clear();
    }

    /// <summary>Hands the shown markers to the piece that has just been placed over them.</summary>
    public void storeBlocks(SceneObject g)
    {
        var holder = AddMarkerHolder(g.Get<Furniture>());
        foreach (var marker in blocks)
        {
            marker.Get<SpriteRenderer>().Enabled = false;
            marker.SetParent(holder);
        }
        // Only the list is emptied; the markers now belong to the piece, and a later hideBlocks
        // must not destroy them.
        blocks.Clear();
    }

    static SceneObject AddMarkerHolder(Furniture piece)
    {
        var holder = Stage.Create("PlaceBlocks");
        holder.SetParent(piece.Owner);
        holder.SetActive(false);
        return piece.placeBlocks = holder;
    }

    void RestoreMarkers(Furniture piece, IEnumerable<Vector3> localPositions)
    {
        var holder = AddMarkerHolder(piece);
        foreach (var position in localPositions)
        {
            var marker = Stage.Copy(blockBase, holder);
            marker.Enabled = false;
            marker.Owner.LocalPosition = position;
        }
    }
}
