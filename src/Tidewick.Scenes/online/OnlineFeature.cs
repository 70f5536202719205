namespace Tidewick.Scenes;

/// <summary>Sign-in, the cloud and visiting.</summary>
public sealed class OnlineFeature : Feature
{
}
