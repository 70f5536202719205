namespace Tidewick;

/// <summary>Gives its image a sprite only while it is enabled.</summary>
public class SpriteLoaderUI : Component
{
    public string path = "";

    protected override void OnEnable()
    {
        if (path != "")
            Owner.Get<Image>().Sprite = Assets.Sprite(path);
    }

    protected override void OnDisable()
    {
        if (path != "" && Owner.TryGet<Image>() is { } image)
            image.Sprite = null;
    }
}
