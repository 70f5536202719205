namespace Tidewick.Engine;

/// <summary>Shows the skeleton of its object on a widget, as large as fits the rectangle.</summary>
public sealed class SkeletonImage : Graphic
{
    Skeleton? skeleton;

    public SpriteLook Look { get; set; }

    /// <summary>From the skeleton's cells to the widget's own units.</summary>
    internal Matrix3x2 Fit
    {
        get
        {
            var (figure, box) = (Skeleton.Bounds, Owner.Rect.LocalBox);
            var ratio = figure.Size == Vector2.Zero ? Vector2.One : box.Size / figure.Size;
            return Matrix3x2.CreateTranslation(-figure.Center)
                * Matrix3x2.CreateScale(Math.Min(ratio.X, ratio.Y))
                * Matrix3x2.CreateTranslation(box.Center);
        }
    }

    Skeleton Skeleton => skeleton ??= Owner.Get<Skeleton>();

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color) =>
        Skeleton.Draw(list, Fit * toScreen, color, Look, Blend.Normal);
}
