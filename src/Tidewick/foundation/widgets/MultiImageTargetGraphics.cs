namespace Tidewick;

/// <summary>The graphics that the <see cref="MultiImageButton"/> on the same object tints.</summary>
public class MultiImageTargetGraphics : Component
{
    public Graphic[] targetGraphics = [];

    public Graphic[] GetTargetGraphics => targetGraphics;
}
