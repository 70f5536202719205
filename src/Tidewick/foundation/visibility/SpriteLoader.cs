namespace Tidewick;

/// <summary>Gives its renderer a sprite only while it is enabled.</summary>
public class SpriteLoader : Component
{
    public string path = "";

    /// <summary>The object's second renderer is a mask that takes the same shape.</summary>
    public bool hasSpriteMask;

    protected override void OnEnable() => Show(loaded: true);

    protected override void OnDisable() => Show(loaded: false);

    void Show(bool loaded)
    {
        if (path == "")
            return;
        foreach (var renderer in Owner.GetAll<SpriteRenderer>().Take(hasSpriteMask ? 2 : 1))
            renderer.Sprite = loaded ? Assets.Sprite(path) : null;
    }
}
