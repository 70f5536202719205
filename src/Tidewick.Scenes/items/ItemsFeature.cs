namespace Tidewick.Scenes;

/// <summary>The catalogue, shops, rewards and adverts.</summary>
public sealed class ItemsFeature : Feature
{
}
