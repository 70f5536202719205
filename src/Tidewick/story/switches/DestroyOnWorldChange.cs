/*
 * While enabled, the component is listed in WorldChange; DestroyIfDue does the test and must be
 * called from outside.
 */
namespace Tidewick;

/// <summary>Removes its object once a world flag has the given state.</summary>
public class DestroyOnWorldChange : Component
{
    public WorldBool worldChange = new();
    public float destroyTime;

    protected override void OnEnable()
    {
        if (WorldChange.instance.Exists())
            WorldChange.instance.destroyOnWorldChanges.Add(this);
    }

    protected override void OnDisable()
    {
        if (WorldChange.instance.Exists())
            WorldChange.instance.destroyOnWorldChanges.Remove(this);
    }

    public void DestroyIfDue()
    {
        // A missing flag gives null, which equals neither true nor false, so the object stays even
        // when the wanted state is false.
        if (WorldChange.instance.Exists() && WorldChange.instance.GetWorldChange(worldChange.tag)?.state == worldChange.state)
            Owner.Destroy(destroyTime);
    }
}
