namespace Tidewick.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class TextAlignExtensions
{
    /// <summary>The point of a box that the text is held to: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public static Vector2 Anchor(this TextAlign align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
