namespace Tidewick.Scenes;

/// <summary>Pictures in the world.</summary>
public static class Props
{
    public static SceneObject Picture(string name, string art, string layer = SortingLayers.Objects, int order = 0) =>
        new(name, new SpriteRenderer { Sprite = Art.Get(art), SortingLayer = layer, SortingOrder = order });

    /// <summary>Something upright, which hides what stands behind it.</summary>
    public static SceneObject Standing(string name, string art) => Picture(name, art).With(new Object3DTo2D());
}
