namespace Tidewick;

/// <summary>
/// Lights the world. The light camera paints the lamps over the colour of the hour, and that picture is multiplied into the view.
/// </summary>
public sealed class LightOverlay : Component
{
    const float CloudingSeconds = 2.5f;

    static readonly Color Overcast = Color.Hex("#C2CCDF");

    public Camera lightCamera;
    public SpriteRenderer quad;

    float clouds;

    public void Show(RenderTexture texture) => quad.Sprite = texture;

    /// <summary>The colour's alpha is the degree of night; at 0 the world keeps its own colours.</summary>
    public void Tint(Color color)
    {
        // The night is dark enough without the clouds.
        var daylight = Color.Lerp(Color.White, Overcast, clouds);
        lightCamera.Background = Color.Lerp(daylight, color.WithAlpha(1), color.A);
        quad.Enabled = color.A > 0 || clouds > 0;
    }

    protected override void OnUpdate()
    {
        bool isOvercast = WeatherManager.instance.IsOvercast;
        bool isSheltered = Player.instance.Exists() && !Player.instance.IsOutdoors;
        clouds = isSheltered ? 0 : Maths.Clamp01(clouds + (isOvercast ? Clock.Delta : -Clock.Delta) / CloudingSeconds);
    }
}
