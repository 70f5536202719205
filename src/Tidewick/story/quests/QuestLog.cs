namespace Tidewick;

/// <summary>One open quest: who gave it, what it asks for and what it pays.</summary>
public class QuestLog
{
    public string questName = "";
    public string questDescription = "";
    public Quest[] quests = [];
    public Reward[] rewards = [];
    public bool removeRequiresOnComplete = true;
    public string npcUID = "";
    public string msgReferenceUID = "";

    // Despite its name, true shows the row unfolded.
    bool colapsed = true;

    public bool CanComplete() => quests.All(requirement => requirement.Completed(true));

    public void ProcessActions()
    {
        foreach (var requirement in quests)
            requirement.ProcessAction();
    }

    public bool IsColapsed() => colapsed;

    public void SetColapsed(bool value) => colapsed = value;

    public bool CameFrom(string messageUid) => msgReferenceUID != "" && msgReferenceUID == messageUid;
}
