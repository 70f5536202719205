namespace Tidewick;

/// <summary>Moves its object, on request, to the last of its references that is active.</summary>
public class CopyFromReference : Component
{
    public SceneObject[] references = [];

    public void UpdateToActiveReferences()
    {
        var reference = references.LastOrDefault(candidate => candidate.ActiveInHierarchy);
        if (reference.Exists())
            Owner.Position = reference.Position;
    }
}
