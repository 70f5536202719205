namespace Tidewick.Engine;

/// <summary>A component that covers some ground and is kept in an index while it is enabled.</summary>
public abstract class GroundShape : Component
{
    ShapeIndex? index;

    internal bool IsStale, IsFiled;
    internal long LastQuery;

    /// <summary>The shape as the index last measured it.</summary>
    internal Footprint Filed;

    private protected abstract ShapeIndex Index { get; }

    internal abstract Footprint Measure();

    internal override void OnMoved() => index?.MarkStale(this);

    protected override void OnEnable()
    {
        index = Index;
        index.MarkStale(this);
    }

    protected override void OnDisable()
    {
        index?.Remove(this);
        index = null;
    }

    private protected void Reshape<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        OnMoved();
    }
}
