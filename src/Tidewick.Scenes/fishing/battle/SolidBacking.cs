namespace Tidewick.Scenes;

/// <summary>Lies behind pictures that fill the window between them, so that the map is not drawn once they have faded in.</summary>
sealed class SolidBacking : Graphic
{
    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        if (color.A >= 1)
            list.Sprite(Sprite.White, toScreen, box, Palette.Sea);
    }
}
