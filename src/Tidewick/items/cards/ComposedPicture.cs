namespace Tidewick;

/// <summary>Pictures that are put together from several images, for things that have no single sprite.</summary>
public static class ComposedPicture
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Shows the item on <paramref name="image"/>, composing its picture at most once.</summary>
    public static void Show(ItemValues item, Image image, ref bool alreadyComposed)
    {
        if (!item.useExampleAsImage)
        {
            image.Sprite = item.Sprite;
        }
        else if (!alreadyComposed)
        {
            alreadyComposed = true;
            Replace(image, item.exampleRenderers);
        }
    }

    /// <summary>Hides <paramref name="image"/> and answers the container that shows the parts in its place.</summary>
    public static SceneObject Replace(Image image, IEnumerable<Image> examples)
    {
        var container = Stage.Copy(image.Owner, image.Owner.Parent);
        container.SiblingIndex = image.Owner.SiblingIndex;
        container.Get<Image>().DestroyNow();
        foreach (var example in examples)
        {
            var part = Stage.Copy(image, container);
            part.Sprite = example.Sprite;
            part.Color = example.Color;
            var frame = part.Owner.Rect;
            frame.AnchorMin = frame.AnchorMax = frame.Pivot = Centre;
            frame.AnchoredPosition = example.Owner.Rect.AnchoredPosition;
            frame.SizeDelta = example.Owner.Rect.SizeDelta;
        }
        image.Owner.SetActive(false);
        return container;
    }
}
