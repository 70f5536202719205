namespace Tidewick;

/// <summary>Offers a sprite's area to the main camera as the limit of its view.</summary>
public sealed class BoundsLimit : Component
{
    public SpriteRenderer sprRenderer;

    protected override void OnEnable()
    {
        var view = MainCamera.instance;
        if (view.Exists() && !view.allBounds.Contains(sprRenderer))
            view.allBounds.Add(sprRenderer);
    }

    protected override void OnDestroy()
    {
        if (MainCamera.instance.Exists())
            MainCamera.instance.allBounds.Remove(sprRenderer);
    }
}
