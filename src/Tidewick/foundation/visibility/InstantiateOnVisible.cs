namespace Tidewick;

/// <summary>A placeholder that turns into the water collider its name asks for when a camera first sees it.</summary>
public class InstantiateOnVisible : Component
{
    protected override void OnBecameVisible()
    {
        var template = Owner.Name switch
        {
            "WaterCollider" => WaterBake.instance.waterCollider,
            "FishingWater" => WaterBake.instance.fishingWater,
            _ => null,
        };
        if (!template.Exists())
            return;
        Stage.Copy(template, Owner.Parent).LocalPosition = Owner.LocalPosition;
        Owner.Destroy();
    }
}
