namespace Tidewick.Scenes;

/// <summary>The ground, buildings and scenery of the maps away from home.</summary>
public sealed class TownFeature : Feature
{
}
