namespace Tidewick;

/// <summary>Hides an object during a window of the day.</summary>
public class TimeConditionController : Component
{
    public SceneObject target;

    /// <summary>The hours between which the target is hidden.</summary>
    public Vector2 activeTime;

    protected override void OnEnable()
    {
        if (!TimeSystem.instance.Exists())
            return;

        TimeSystem.instance.timeConditionControllers.Add(this);
        CheckCondition();
    }

    protected override void OnDisable()
    {
        if (TimeSystem.instance.Exists())
            TimeSystem.instance.timeConditionControllers.Remove(this);
    }

    public void CheckCondition()
    {
        if (target.Exists())
            target.SetActive(!StoryClock.IsWithin(activeTime));
    }
}
