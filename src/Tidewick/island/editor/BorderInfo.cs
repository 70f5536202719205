namespace Tidewick;

/// <summary>The sprites of one shape of shore, and the angles of a pier that stands on it.</summary>
public sealed class BorderInfo
{
    public Sprite[] sprites = [];
    public Vector3 rotation;
}
