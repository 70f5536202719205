namespace Tidewick.Engine;

/// <summary>The borders of a nine-slice sprite that keep their size when it is stretched, in pixels of the drawing.</summary>
public readonly record struct Slice(float Top, float Right, float Bottom, float Left)
{
    public bool IsEmpty => this == default;
}
