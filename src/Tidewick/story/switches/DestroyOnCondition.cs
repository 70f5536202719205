/*
 * StartCheck stores the requirement and starts a routine that tests it repeatedly, then destroys
 * the owner.
 */
namespace Tidewick;

/// <summary>Removes its object once a quest requirement is met.</summary>
public class DestroyOnCondition : Component
{
    const float PollSeconds = 0.1f;

    public Quest require;

    public void StartCheck(Quest requirement)
    {
        require = requirement;
        CallAfter(0, StartCheckInvoked);
    }

    void StartCheckInvoked() => StartRoutine(Check());

    IEnumerator<Wait> Check()
    {
        yield return Wait.RealSeconds(PollSeconds);
        // The first test comes after one pause; each failed test then waits a frame plus 0.1
        // seconds.
        while (!require.Completed(true))
        {
            yield return Wait.Frame;
            yield return Wait.RealSeconds(PollSeconds);
        }
        Owner.Destroy();
    }
}
