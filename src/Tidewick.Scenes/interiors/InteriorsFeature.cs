namespace Tidewick.Scenes;

/// <summary>Boats, houses and furniture.</summary>
public sealed class InteriorsFeature : Feature
{
}
