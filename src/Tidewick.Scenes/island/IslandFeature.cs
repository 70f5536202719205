namespace Tidewick.Scenes;

/// <summary>The home island and its editor.</summary>
public sealed class IslandFeature : Feature
{
}
