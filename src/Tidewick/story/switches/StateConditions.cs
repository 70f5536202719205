namespace Tidewick;

/// <summary>
/// Flag states that must all hold. A tag may list alternatives with "|"; one that names no flag is a quest id, and
/// decides the whole test.
/// </summary>
public class StateConditions
{
    public Types.ActiveState state;
    public WorldBool[] conditions = [];

    public bool CompleteConditions()
    {
        foreach (var condition in conditions)
        {
            bool satisfied = false;
            foreach (string alternative in condition.tag.Split('|'))
            {
                if (WorldChange.instance.GetWorldChange(alternative) is not { } flag)
                    return QuestLogManager.instance.GetQuest(alternative) is not null == condition.state;

                satisfied = flag.state == condition.state;
                if (satisfied)
                    break;
            }
            if (!satisfied)
                return false;
        }
        return true;
    }
}
