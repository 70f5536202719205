namespace Tidewick;

/// <summary>The object tags that story components react to.</summary>
public static class StoryTags
{
    public const string Player = "Player";
    public const string Npc = "NPC";
    public const string Arrow = "ImportantArrow";

    public static bool IsAvatar(this Collider collider) => collider.Owner.Tag == Player;
}
