/*
 * Reads a drawing's SVG into bones, one for each top-level g element that has an id, in document
 * order, which Skeleton follows when drawing. Load caches the result by path, and Find looks a
 * bone up by its id.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tidewick.Engine;

/// <summary>The bones of one drawing in drawing order. Points are pixels from the drawing's pivot, y up.</summary>
internal sealed class RigSkin
{
    RigSkin(Sprite sprite)
    {
        var root = XElement.Parse(sprite.Svg!);
        // Has to come before any PointOf call, which subtracts Sprite.Pivot.
        Sprite = sprite;
        Tip = PointOf(root, "data-tip");
        Bones =
        [
            .. from part in root.Elements(root.Name.Namespace + "g")
               let id = (string?)part.Attribute("id")
               where id is not null
               select new Bone(id, (string?)part.Attribute("data-parent"), PointOf(part, "data-pivot"),
                   part.HasElements ? sprite.Part(id) : null),
        ];
    }

    public Sprite Sprite { get; }
    public Vector2 Tip { get; }
    public Bone[] Bones { get; }

    public static RigSkin? Load(string? path) => path is null
        ? null
        : Runtime.Current.Content.Cached(path, path, static path => Sprite.Load(path) is { } sprite ? new RigSkin(sprite) : null);

    public Bone? Find(string id)
    {
        foreach (var bone in Bones)
        {
            if (bone.Id == id)
                return bone;
        }
        return null;
    }

    Vector2 PointOf(XElement element, string attribute)
    {
        // A missing attribute, or one that does not split into exactly two parts, counts as the
        // pivot itself.
        if (((string?)element.Attribute(attribute))?.Split(' ') is not [var x, var y])
            return Vector2.Zero;
        var point = new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));
        // SVG's y grows downwards, hence the flip: with the pivot at (10, 20), "13 15" becomes (3,
        // 5).
        return (point - Sprite.Pivot) * new Vector2(1, -1);
    }

    /// <summary>A bone without a picture only marks a place.</summary>
    public sealed record Bone(string Id, string? Parent, Vector2 Joint, Sprite? Picture);
}
