namespace Tidewick;

/// <summary>The show names of the three items that are always on the terrain palette.</summary>
public static class EditorTools
{
    public const string Eraser = "eraser";
    public const string Mover = "mover";
    public const string Water = "terrain_water";

    public static bool IsTool(this ItemValues item) => item.showName is Eraser or Mover or Water;
}
