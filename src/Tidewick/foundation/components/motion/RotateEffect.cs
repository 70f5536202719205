namespace Tidewick;

/// <summary>Spins its object about its forward axis.</summary>
public class RotateEffect : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed;

    public bool unscaledDeltaTime;

    protected override void OnUpdate() =>
        Owner.Rotate(Vector3.UnitZ * speed * (unscaledDeltaTime ? Clock.UnscaledDelta : Clock.Delta));
}
