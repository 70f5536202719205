namespace Tidewick.Scenes;

/// <summary>Pictures in the world.</summary>
public static class Props
{
    public static SceneObject Picture(string name, string art, string layer = SortingLayers.Objects, int order = 0) =>
        new(name, new SpriteRenderer { Sprite = Art.Get(art), SortingLayer = layer, SortingOrder = order });

    /// <summary>Something upright, which hides what stands behind it.</summary>
    public static SceneObject Standing(string name, string art) => Picture(name, art).With(new Object3DTo2D());

    /// <summary>A picture that starts switched off, and is held only while it is on.</summary>
    public static SceneObject Hidden(string name, string art, string layer = SortingLayers.Objects) =>
        new SceneObject(name, new SpriteRenderer { SortingLayer = layer }, new SpriteLoader { path = Art.Checked(art) }).Inactive();

    /// <summary>Something upright and large, which is held in full only while a camera sees it.</summary>
    public static SceneObject Landmark(string name, string art) =>
        Standing(name, art).Ref(out SpriteRenderer picture).With(new SpriteLoaderOnRender { path = art, spriteRenderer = picture });

    /// <summary>Stands in for something that nothing depends on, which is then made once the map has started.</summary>
    public static SceneObject Deferred(SceneObject thing) => new(thing.Name + "Loader", new AsyncLoader { objectToLoad = thing });

    public static SceneObject Smoke() => new("Smoke", new Particles
    {
        Sprite = Art.Get("island/smoke"), SortingLayer = SortingLayers.Effects, Rate = 1.1f, Looping = true, PlayOnEnable = true,
        Lifetime = 2.8f, StartSize = 0.3f, EndSize = 2.4f, StartSpeed = 0.5f, Direction = 75, Spread = 14,
        FadeIn = 0.15f, FadeOut = 0.6f,
    });
}
