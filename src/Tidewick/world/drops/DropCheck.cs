/*
 * Keeps the collider's radius equal to the player's dropCollectRange, frame by frame, and starts
 * the flight of an object tagged Drop when it enters, through DropItemReference.Get.
 */
namespace Tidewick;

/// <summary>The avatar's pick-up sphere.</summary>
public sealed class DropCheck : Component
{
    public CircleCollider collider;

    public static DropCheck instance => Instance.Get<DropCheck>();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate() => collider.Radius = Player.instance.dropCollectRange;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == WorldTags.Drop)
            other.Owner.Get<DropItemReference>().Get();
    }
}
