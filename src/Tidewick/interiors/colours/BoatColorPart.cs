namespace Tidewick;

/// <summary>One paintable part of a boat: its pictures in the colour editor or its sprites in the world.</summary>
public class BoatColorPart
{
    public string partUniqueName = "";
    public Image? partImage;
    public Image? part2Image;
    public SpriteRenderer? partRenderer;
    public SpriteRenderer? part2Renderer;

    /// <summary>Null for a part that nothing shows.</summary>
    public Color? Shown => partRenderer.Exists() ? partRenderer.Color : partImage.OrNull()?.Color;

    public void Paint(Color color)
    {
        partImage.OrNull()?.Color = color;
        part2Image.OrNull()?.Color = color;
        partRenderer.OrNull()?.Color = color;
        part2Renderer.OrNull()?.Color = color;
    }
}
