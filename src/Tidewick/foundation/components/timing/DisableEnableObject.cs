namespace Tidewick;

/// <summary>Keeps one object active exactly while another is not.</summary>
public class DisableEnableObject : Component
{
    public SceneObject? obj;
    public SceneObject? reference;

    protected override void OnUpdate()
    {
        if (obj.Exists() && reference.Exists())
            obj.SetActive(!reference.ActiveSelf);
    }
}
