namespace Tidewick.Engine;

/// <summary>The layers that cameras and picking filter objects by. A mask has one bit for each layer.</summary>
public static class Layers
{
    public const int Default = 0, Light = 1, Unpickable = 2, Minimap = 3, Water = 4, Ui = 5, Hidden = 6;
    public const int MyShip = 7, Interior = 8, Click = 9, ClickFloor = 10, Agriculture = 11;

    public const int Everything = ~0;
    public const int Pickable = ~(1 << Unpickable);

    static readonly string[] Names =
        ["Default", "Light", "Unpickable", "Minimap", "Water", "Ui", "Hidden", "MyShip", "Interior", "Click", "ClickFloor", "Agriculture"];

    public static int Named(string name) =>
        Array.IndexOf(Names, name) is >= 0 and var layer ? layer : throw new ArgumentException($"There is no layer '{name}'.");

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);
}
