namespace Tidewick;

/// <summary>Destroys its object after some seconds of game time.</summary>
public class DestroyAfterTime : Component
{
    public float timeToDestroy = 1;

    float elapsed;

    protected override void OnUpdate()
    {
        elapsed += Clock.Delta;
        if (elapsed > timeToDestroy)
            Owner.Destroy();
    }
}
