namespace Tidewick.Playtest;

/// <summary>One quest of the story together with the character who gives it.</summary>
sealed record Errand(CharacterSheet Giver, QuestSheet Sheet)
{
    public string Id => Sheet.quest;
    public Types.Maps Map => Giver.lives.Keys.First();
    public bool IsDone => WorldChange.IsSet(Sheet.DoneFlag);
    public bool IsOffered => Sheet.after is null || WorldChange.IsSet(Sheet.after);
    public QuestLog? Entry => QuestLogManager.instance.GetQuest(Id);

    public static List<Errand> All() =>
        [.. StoryFiles.Cast().Values.SelectMany(giver => giver.quests.Select(quest => new Errand(giver, quest)))];
}
