namespace Tidewick;

/// <summary>Holds the layer of the main canvas on which dragged pictures are drawn.</summary>
public class MainScreen : Component
{
    public SceneObject dragDropView;

    public static MainScreen instance => Instance.Get<MainScreen>();

    protected override void OnCreate() => Instance.Set(this);
}
