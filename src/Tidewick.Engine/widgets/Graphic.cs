namespace Tidewick.Engine;

/// <summary>Something drawn in a widget's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Stops the pointer here, even when nothing is drawn.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>It belongs to a control that cannot be used at the moment.</summary>
    internal bool IsDimmed;

    /// <param name="box">The widget's rectangle about its pivot.</param>
    /// <param name="color"><see cref="Color"/> with every inherited tint and fade applied.</param>
    public abstract void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color);
}
