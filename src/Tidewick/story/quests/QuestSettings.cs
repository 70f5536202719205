namespace Tidewick;

/// <summary>The requirements and rewards of a quest message.</summary>
public class QuestSettings
{
    public Quest[] quests = [];
    public Reward[] rewards = [];
}
