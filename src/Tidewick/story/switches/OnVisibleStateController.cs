/*
 * Passes the renderer's visibility events on to the target, and stays switched off if it starts
 * during a load screen.
 */
namespace Tidewick;

/// <summary>Keeps an object active only while a camera sees this one's renderer.</summary>
public class OnVisibleStateController : Component
{
    public Types.VisibleObject type;
    public SceneObject? target;

    protected override void OnStart()
    {
        if (!Global.instance.Exists() || !Global.instance.isInLoadScreen)
            return;

        // Listed before being switched off, so LoadScreenManager has a reference to the inactive
        // object.
        LoadScreenManager.objectToEnable.Add(Owner);
        Owner.SetActive(false);
    }

    protected override void OnBecameVisible() => Switch(true);

    protected override void OnBecameInvisible() => Switch(false);

    void Switch(bool active)
    {
        if (type == Types.VisibleObject.NONE && target.Exists())
            target.SetActive(active);
    }
}
