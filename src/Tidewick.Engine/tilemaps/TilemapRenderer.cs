/*
 * Draws a tile layer by asking its Tilemap, on every Draw, for the sprite of each cell in the
 * visible part of LocalBounds, so tile changes show without any notice.
 */
namespace Tidewick.Engine;

/// <summary>Draws the sprites of the layer beside it, one to a cell and only those in view.</summary>
public sealed class TilemapRenderer : Renderer
{
    Tilemap? tilemap;

    Tilemap Tilemap => tilemap ??= Owner.Get<Tilemap>();

    /// <summary>
    /// Cells are centred on whole numbers, hence the half: cells 0 to 2 have a Max of 3 and cover
    /// -0.5 to 2.5.
    /// </summary>
    protected override Box LocalBounds => Tilemap.CellBounds is var (min, max)
        ? new Box(new Vector2(min.X - 0.5f, min.Y - 0.5f), new Vector2(max.X - 0.5f, max.Y - 0.5f))
        : default;

    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        var shown = list.VisibleArea(toScreen).Intersect(LocalBounds);
        foreach (var cell in CellBounds.Between(CellAt(shown.Min), CellAt(shown.Max)))
        {
            if (Tilemap.GetSprite(cell) is { } sprite)
                list.Sprite(sprite, toScreen, Box.Around(new Vector2(cell.X, cell.Y), Vector2.One), Color, blend: Blend);
        }
    }

    static Int3 CellAt(Vector2 point) => new(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y));
}
