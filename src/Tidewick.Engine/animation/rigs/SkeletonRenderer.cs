namespace Tidewick.Engine;

/// <summary>Shows the skeleton of its object in the world, with the skin's pivot on the object.</summary>
public sealed class SkeletonRenderer : Renderer
{
    Skeleton? skeleton;

    public SpriteLook Look { get; set; }

    protected override Box LocalBounds => Skeleton.Bounds;

    Skeleton Skeleton => skeleton ??= Owner.Get<Skeleton>();

    public override void Draw(DrawList list, in Matrix3x2 toScreen) => Skeleton.Draw(list, toScreen, Color, Look, Blend);
}
