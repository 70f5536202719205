/*
 * Answers collision questions by looking up tiles at the time of asking, and so stores no shapes
 * of its own.
 */
namespace Tidewick.Engine;

/// <summary>One collider for all the solid tiles of a layer, however many there are.</summary>
public sealed class TilemapCollider : Collider
{
    const float Everywhere = 100_000;

    public Tilemap Tilemap { get; set; }

    public override bool Contains(Vector3 point) => Tilemap.GetTile(Tilemap.WorldToCell(point)) is { IsSolid: true };

    internal override bool Overlaps(in Footprint other)
    {
        foreach (var cell in Tilemap.CellsUnder(other.Box))
        {
            if (Tilemap.GetTile(cell) is { IsSolid: true } && Footprint.Of(Tilemap.GroundOf(cell)).Overlaps(other))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Far above the largest side that ShapeIndex puts in buckets, so it joins the large list and
    /// tile changes need no refiling.
    /// </summary>
    internal override Footprint Measure() => Footprint.Of(Box.Around(Vector2.Zero, new Vector2(Everywhere)));
}
