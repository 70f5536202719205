namespace Tidewick;

/// <summary>Switches an object while the avatar stands in a trigger volume.</summary>
public class OnTriggerActiveState : Component
{
    public bool onEnterState = true;
    public SceneObject? target;

    protected override void OnTriggerEnter(Collider other) => Switch(other, onEnterState);

    protected override void OnTriggerExit(Collider other) => Switch(other, !onEnterState);

    void Switch(Collider other, bool active)
    {
        if (other.IsAvatar() && target.Exists())
            target.SetActive(active);
    }
}
