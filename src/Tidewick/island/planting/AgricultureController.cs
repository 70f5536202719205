namespace Tidewick;

/// <summary>Shows and hides the surface by which the planting screen is panned.</summary>
public sealed class AgricultureController : Component
{
    public SceneObject moveBounds;
    public SpriteRenderer? bounds;

    public static AgricultureController instance => Instance.Find<AgricultureController>(includeInactive: false);

    public void Show() => moveBounds.SetActive(true);

    public void Hide() => moveBounds.SetActive(false);

    protected override void OnCreate() => Instance.Set(this);
}
