namespace Tidewick.Engine;

/// <summary>The names of the sorting layers, which are drawn in the order they are listed.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Water = "Water";
    public const string Ground = "Ground";
    public const string Default = "Default";
    public const string Shadow = "Shadow";
    public const string Objects = "Objects";
    public const string Effects = "Effects";
    public const string Overlay = "Overlay";

    static readonly string[] BackToFront = [Background, Water, Ground, Default, Shadow, Objects, Effects, Overlay];

    /// <summary>An unknown name sorts as the default layer.</summary>
    internal static int RankOf(string name) => Array.IndexOf(BackToFront, name) is >= 0 and var rank ? rank : RankOf(Default);
}
