namespace Tidewick.Scenes;

/// <summary>Casting, the battle and the fish book.</summary>
public sealed class FishingFeature : Feature
{
}
