namespace Tidewick.Scenes;

/// <summary>Characters, quests and sequences.</summary>
public sealed class StoryFeature : Feature
{
}
