/*
 * Sets one renderer's sprite from the visibility hooks, loading path itself or path with " low"
 * appended, and clears it on disable.
 */
namespace Tidewick;

/// <summary>Shows a sprite at full resolution while it is on screen, and at low resolution otherwise.</summary>
public class SpriteLoaderOnRender : Component
{
    const string LowResolution = " low";

    public string path = "";
    public SpriteRenderer? spriteRenderer;

    protected override void OnEnable()
    {
        if (!spriteRenderer.Exists())
            return;
        // A renderer already on screen gets the full sprite at once; one off screen gets the low
        // one only if it is empty.
        if (spriteRenderer.IsVisible)
            Show(path);
        else if (spriteRenderer.Sprite == null)
            Show(path + LowResolution);
    }

    protected override void OnBecameVisible() => Show(path);

    protected override void OnBecameInvisible() => Show(path + LowResolution);

    protected override void OnDisable() => Show(null);

    void Show(string? spritePath)
    {
        if (path != "" && spriteRenderer.Exists())
            spriteRenderer.Sprite = spritePath == null ? null : Assets.Sprite(spritePath);
    }
}
