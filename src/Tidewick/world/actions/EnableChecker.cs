namespace Tidewick;

/// <summary>Holds an obstacle checker back until a camera first sees its object.</summary>
public sealed class EnableChecker : Component
{
    protected override void OnBecameVisible()
    {
        Owner.Get<DestroyObstacleChecker>().Enabled = true;
        Destroy();
    }
}
