namespace Tidewick;

/// <summary>Gives a skeleton a collider of its own size, once it has been posed.</summary>
public class MeshColliderSkeletonFix : Component
{
    protected override void OnEnable() => CallAfter(0, AddCollider);

    void AddCollider()
    {
        Owner.Add<SpriteCollider>().Cover(Owner.Get<Renderer>());
        Destroy();
    }
}
