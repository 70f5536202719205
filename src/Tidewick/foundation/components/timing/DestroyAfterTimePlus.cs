/*
 * Counts up to a delay, then applies each target's own action on every later frame, since nothing
 * here ends the component. A target that other code switches on again is therefore switched off at
 * the next update, and one that no longer exists is passed over.
 */
namespace Tidewick;

public enum AfterType { DESTROY, DISABLE, DISABLE_COMPONENT }

/// <summary>What <see cref="DestroyAfterTimePlus"/> does to one object.</summary>
public class AfterObject
{
    public required SceneObject target;
    public AfterType type;
    public string componentName = "";
}

/// <summary>Once its time is up, destroys or switches off its targets, and keeps them off.</summary>
public class DestroyAfterTimePlus : Component
{
    public float timeToDisable;
    public bool unscaledTime;
    public List<AfterObject> targets = [];

    float elapsed;

    protected override void OnUpdate()
    {
        if (elapsed < timeToDisable)
        {
            // The frame that reaches the limit still returns, so the actions begin one update
            // later; with timeToDisable at 0 they begin at the first update.
            elapsed += unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
            return;
        }
        foreach (var after in targets)
        {
            if (after.target.Exists())
                Apply(after);
        }
    }

    static void Apply(AfterObject after)
    {
        switch (after.type)
        {
            case AfterType.DESTROY:
                after.target.Destroy();
                break;
            case AfterType.DISABLE:
                after.target.SetActive(false);
                break;
            case AfterType.DISABLE_COMPONENT when after.componentName == nameof(Camera):
                after.target.Get<Camera>().Enabled = false;
                break;
        }
    }
}
