namespace Tidewick;

/// <summary>Where the line leaves one rod in the avatar's hands.</summary>
public sealed class RodLinePos
{
    public SceneObject linePos;
    public string rodName = "";
}
