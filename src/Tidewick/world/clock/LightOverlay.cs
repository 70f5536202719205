namespace Tidewick;

/// <summary>
/// Lights the world. The light camera paints the lamps over the colour of the hour, and that picture is multiplied into the view.
/// </summary>
public sealed class LightOverlay : Component
{
    public Camera lightCamera;
    public SpriteRenderer quad;

    public void Show(RenderTexture texture) => quad.Sprite = texture;

    /// <summary>The colour's alpha is the degree of night; at 0 the world keeps its own colours.</summary>
    public void Tint(Color color)
    {
        lightCamera.Background = Color.Lerp(Color.White, color.WithAlpha(1), color.A);
        quad.Enabled = color.A > 0;
    }
}
