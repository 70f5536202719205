namespace Tidewick.Scenes;

/// <summary>A mistake in the content, told with its file, line and field where it has them.</summary>
public sealed class ContentException(string message) : Exception(message);
