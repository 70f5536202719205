namespace Tidewick.Scenes;

/// <summary>The warm lights of the night.</summary>
public static class Lamps
{
    static readonly Color Warm = Color.Hex("#FFE2A4");

    /// <summary>A pool of light, which is lost in the daylight.</summary>
    public static SceneObject Glow(float radius, float strength = 1)
    {
        var sprite = Art.Get("world/glow");
        return new SceneObject("Glow", new NightGlow { Sprite = sprite, Color = Warm.WithAlpha(strength) })
            .Scaled(radius / sprite.Bounds.Max.X).OnLayer(Layers.Light);
    }

    /// <summary>A picture, such as a lit window, that fades in over its parent as night falls and shines through the dark.</summary>
    public static SceneObject LitPicture(string name, Sprite sprite)
    {
        var lit = new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayers.Objects };
        var shine = new SceneObject("Shine", new SpriteRenderer { Sprite = sprite, Blend = Blend.Additive, SortingOrder = 1 })
            .OnLayer(Layers.Light);
        return new SceneObject(name, lit, new DayNightSpriteTranstition { nightSpriteRenderer = lit }, shine).Placed(0, 0, 0.01f);
    }
}
