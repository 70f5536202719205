namespace Tidewick;

/// <summary>Destroys its object once another is gone, as if it were that object's child.</summary>
public class PseudoChild : Component
{
    public SceneObject? pseudoParentReference;

    protected override void OnUpdate()
    {
        if (!pseudoParentReference.Exists())
            Owner.Destroy();
    }
}
