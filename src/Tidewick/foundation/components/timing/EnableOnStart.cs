namespace Tidewick;

/// <summary>Activates a target once everything created with this component has had its creation hook.</summary>
public class EnableOnStart : Component
{
    public SceneObject target;

    protected override void OnStart()
    {
        target.SetActive(true);
        Destroy();
    }
}
