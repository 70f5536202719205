namespace Tidewick.Engine;

/// <summary>Keeps its object on a bone of the skeleton above it, in the world or on a widget.</summary>
public sealed class BoneFollower : Component
{
    Skeleton skeleton;

    public string Bone { get; set; } = Rig.Root;

    protected override void OnEnable()
    {
        skeleton = Owner.GetInParent<Skeleton>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Owner.Name} follows a bone but is under no skeleton.");
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        var figure = skeleton.Owner;
        var point = skeleton.PointOf(Bone);
        if (figure.TryGet<SkeletonImage>() is { } image)
            Owner.Position = figure.ToWorld(Vector2.Transform(point, image.Fit).ToXY());
        else
            Owner.Position = figure.ToWorld(AnimatedObject.IsUpright(figure) ? point.ToXY() : point.ToXZ());
    }
}
