/*
 * Registers with WorldChange at start and tests its conditions at once; later calls to
 * UpdateQuestState repeat the test.
 */
namespace Tidewick;

/// <summary>Shows or hides an object as world flags and open quests change.</summary>
public class OnQuestState : Component
{
    public SceneObject stateObj;
    public StateConditions stateConditions = new();

    protected override void OnStart()
    {
        if (!WorldChange.instance.Exists())
            return;

        WorldChange.instance.questsStates.Add(this);
        UpdateQuestState();
    }

    public void UpdateQuestState()
    {
        if (Visiting.IsVisiting || !stateObj.Exists())
            return;

        bool holds = stateConditions.CompleteConditions();
        // BOTH follows the result either way. Other states act only when the conditions hold, so
        // the object keeps its last state when they fail.
        if (stateConditions.state == Types.ActiveState.BOTH)
            stateObj.SetActive(holds);
        else if (holds)
            stateObj.SetActive(stateConditions.state == Types.ActiveState.ACTIVE);
    }
}
