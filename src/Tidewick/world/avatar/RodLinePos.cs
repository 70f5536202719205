namespace Tidewick;

/// <summary>Where the line leaves one rod in the avatar's hands.</summary>
public sealed class RodLinePos
{
    public required SceneObject linePos;
    public string rodName = "";
}
