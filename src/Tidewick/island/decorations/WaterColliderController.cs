namespace Tidewick;

/// <summary>A piece of shore that piers snap to, for as long as it exists.</summary>
public sealed class WaterColliderController : Component
{
    protected override void OnStart() => EditMapManager.instance.OrNull()?.waterBorderColliders.Add(Owner);

    protected override void OnDestroy() => EditMapManager.instance.OrNull()?.waterBorderColliders.Remove(Owner);
}
