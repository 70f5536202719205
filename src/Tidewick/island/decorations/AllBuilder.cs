namespace Tidewick;

/// <summary>Marks the object under which a map's derived water layers are built.</summary>
public sealed class AllBuilder : Component;
