namespace Tidewick.Scenes;

/// <summary>The avatar, cameras, clock, weather and world objects.</summary>
public sealed class WorldFeature : Feature
{
}
