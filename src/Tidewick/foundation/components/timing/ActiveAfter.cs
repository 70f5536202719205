/*
 * OnUpdate counts unscaled time and OnEnable starts the count afresh, so enabling again always
 * waits startTime first. The target is never switched off by the timer.
 */
namespace Tidewick;

/// <summary>Activates a target some real seconds after being enabled, once or over and over.</summary>
public class ActiveAfter : Component
{
    public SceneObject target;
    public float startTime;
    public bool looping;
    public float loopingTime;

    bool start;
    bool firstTime = true;
    float curTime;

    public void SetState(bool state) => target.SetActive(state);

    protected override void OnEnable()
    {
        start = true;
        firstTime = true;
        curTime = 0;
    }

    protected override void OnUpdate()
    {
        if (!start)
            return;
        curTime += Clock.UnscaledDelta;
        // With a startTime of 2 and a loopingTime of 5, a looping timer fires at about 2, 7 and 12
        // seconds.
        if (curTime < (firstTime ? startTime : loopingTime))
            return;
        curTime = 0;
        firstTime = false;
        start = looping;
        target.SetActive(true);
    }
}
