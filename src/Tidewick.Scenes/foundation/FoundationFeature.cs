namespace Tidewick.Scenes;

/// <summary>Boot, the HUD and the interface shell.</summary>
public sealed class FoundationFeature : Feature
{
}
