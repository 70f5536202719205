namespace Tidewick;

/// <summary>One way in which a piece can stand.</summary>
public class FurnitureRotation
{
    /// <summary>The covered cells of the footprint, line by line.</summary>
    public bool[] blocks = [];

    /// <summary>Shown only in this rotation.</summary>
    public SceneObject[] objs = [];

    /// <summary>The poses that the piece's attachment points take.</summary>
    public SceneObject[] points = [];
}
