namespace Tidewick.Scenes;

/// <summary>Lays a lamp's colour over the light of the hour, more strongly as night falls and not at all by day.</summary>
sealed class NightGlow : SpriteRenderer
{
    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        float night = TimeSystem.instance.Exists() ? TimeSystem.instance.Light.A : 0;
        if (night > 0)
            list.Sprite(Sprite!, toScreen, Sprite!.Bounds, Color.WithAlpha(Color.A * night * night));
    }
}
