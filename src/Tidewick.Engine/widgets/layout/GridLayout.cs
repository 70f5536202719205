/*
 * Works out the columns from the room unless they are given, then places the children by index,
 * with the whole block shifted by the alignment.
 */
namespace Tidewick.Engine;

/// <summary>Children in cells of one size, filled row by row.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set; }

    Vector2 Pitch => CellSize + Spacing;
    /// <summary>
    /// The half unit absorbs rounding: cells of 100 spaced by 10 still fit three times in 319.9.
    /// </summary>
    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X + 0.5f) / Pitch.X));

    /// <summary>
    /// Rows round up, so 7 children in 3 columns take 3. The gap after the last cell is taken off,
    /// and Max keeps an empty grid's height from going negative.
    /// </summary>
    protected override Vector2 Measure(List<SceneObject> children) =>
        Vector2.Max(default, new Vector2(ColumnCount, (children.Count + ColumnCount - 1) / ColumnCount) * Pitch - Spacing);

    protected override void Arrange(List<SceneObject> children)
    {
        var origin = (Room - Measure(children)) * Bias;
        int columns = ColumnCount;
        for (int i = 0; i < children.Count; i++)
            Place(children[i], origin + new Vector2(i % columns, i / columns) * Pitch, CellSize);
    }
}
