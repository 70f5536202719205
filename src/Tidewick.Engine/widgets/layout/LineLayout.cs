/*
 * Serves rows and columns with the same code by indexing vectors with the axis: 0 is x and 1 is y.
 * Measure gives the size that the children need, and Arrange shares out what the room has beyond
 * it, either among the flexible children or as a shift by the alignment.
 */
namespace Tidewick.Engine;

/// <summary>Children one after another along an axis.</summary>
public abstract class LineLayout(int along) : Layout
{
    public float Spacing { get; set; }

    /// <summary>Makes every child as wide as a column, or as tall as a row.</summary>
    public bool Stretch { get; set; }

    int Across => 1 - along;

    protected override Vector2 Measure(List<SceneObject> children)
    {
        Vector2 total = default;
        total[along] = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            // A flexible child counts as nothing, so the length it was given by the last arranging
            // doesn't eat into the spare room.
            total[along] += IsFlexible(child) ? 0 : child.Rect.Size[along];
            total[Across] = MathF.Max(total[Across], child.Rect.Size[Across]);
        }
        return total;
    }

    protected override void Arrange(List<SceneObject> children)
    {
        var room = Room;
        // A room of 400 with two children of 100, a flexible one and a spacing of 10 leaves 180
        // for the flexible one.
        float spare = room[along] - Measure(children)[along];
        int flexible = 0;
        foreach (var child in children)
            flexible += IsFlexible(child) ? 1 : 0;
        Vector2 corner = default;
        corner[along] = flexible > 0 ? 0 : spare * Bias[along];
        foreach (var child in children)
        {
            var size = child.Rect.Size;
            if (IsFlexible(child))
                size[along] = MathF.Max(0, spare / flexible);
            if (Stretch)
                size[Across] = room[Across];
            corner[Across] = (room[Across] - size[Across]) * Bias[Across];
            Place(child, corner, size);
            corner[along] += size[along] + Spacing;
        }
    }

    static bool IsFlexible(SceneObject child) => child.TryGet<LayoutItem>() is { Flexible: true };
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(along: 0);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);
