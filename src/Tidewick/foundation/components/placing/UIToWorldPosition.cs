namespace Tidewick;

/// <summary>Keeps a widget over a world object, and goes when that object does.</summary>
public class UIToWorldPosition : Component
{
    public SceneObject? reference;

    protected override void OnUpdate()
    {
        if (!reference.Exists())
            Owner.Destroy();
        else if (Camera.Main.Exists())
            Owner.Position = Camera.Main.WorldToScreen(reference.Position);
    }
}
