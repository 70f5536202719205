/*
 * Draws a polyline in the world's x and z as flat quads, computed on the CPU in pixels. For each
 * pair of neighbouring points, Draw makes two joints, each a screen position with a normal, and
 * passes them to Strip three times: a fading edge, the solid core and the other fading edge.
 * Points are world positions, so Draw takes the list's camera, which must be set, and leaves its
 * own toScreen unused.
 */
namespace Tidewick.Engine;

/// <summary>A smooth-edged line through points of the world.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The width in pixels over which each edge fades out.</summary>
    const float Feather = 1;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>In cells.</summary>
    public float Width { get; set; } = 0.04f;

    internal override Box Ground
    {
        get
        {
            var min = Points.Count > 0 ? Points[0] : Owner.Position;
            var max = min;
            foreach (var point in Points)
            {
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
            return Box.Around((min + max).XZ() / 2, (max - min).XZ() + new Vector2(Width));
        }
    }

    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        var groundToScreen = list.Camera!.GroundToScreen;
        // Half the opaque core, in pixels. At 64 pixels a cell, a width of 0.04 is 2.56 pixels, so
        // this is 0.78 and the fade ends at 1.78. A thinner line stops at 0, leaving just the two
        // fades.
        var solid = MathF.Max(0, Width * groundToScreen.M11 - Feather) / 2;
        var faded = Color.WithAlpha(0);
        for (var index = 1; index < Points.Count; index++)
        {
            var from = new Joint(Vector2.Transform(Points[index - 1].XZ(), groundToScreen), NormalAt(index - 1));
            var to = new Joint(Vector2.Transform(Points[index].XZ(), groundToScreen), NormalAt(index));
            Strip(list, from, to, -solid - Feather, faded, -solid, Color);
            Strip(list, from, to, -solid, Color, solid, Color);
            Strip(list, from, to, solid, Color, solid + Feather, faded);
        }
    }

    /// <summary>
    /// Runs from the previous point to the next, clamped at the ends, so both segments at a bend
    /// share one normal and their edges meet.
    /// </summary>
    Vector2 NormalAt(int index)
    {
        var along = (Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)]).XZ().Normalized();
        return new Vector2(-along.Y, along.X);
    }

    void Strip(DrawList list, Joint from, Joint to, float near, Color nearColor, float far, Color farColor)
    {
        var first = from.Aside(near, nearColor);
        var opposite = to.Aside(far, farColor);
        list.Triangles(
            Sprite.White, Matrix3x2.Identity,
            [first, from.Aside(far, farColor), opposite, first, opposite, to.Aside(near, nearColor)], blend: Blend);
    }

    readonly record struct Joint(Vector2 Position, Vector2 Normal)
    {
        public Vertex Aside(float pixels, Color color) => new(Position + Normal * pixels, new Vector2(0.5f), color);
    }
}
