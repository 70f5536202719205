namespace Tidewick;

/// <summary>Sets its object's height from its depth, whatever height it started at.</summary>
public class VerticalToDepth : Component
{
    public float offset;
    public float height;

    /// <summary>The object never moves, so the component can go a second after the first placement.</summary>
    public bool onStart;

    protected override void OnLateUpdate()
    {
        var position = Owner.Position;
        var placed = position.WithY(height - offset - position.Z);
        if (placed != position)
            Owner.Position = placed;
        if (!onStart)
            return;
        onStart = false;
        Destroy(delay: 1);
    }
}
