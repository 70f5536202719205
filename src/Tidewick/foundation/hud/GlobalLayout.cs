namespace Tidewick;

/// <summary>The two parents for screens created on first use: inside the safe area, and over the whole display.</summary>
public class GlobalLayout : Component
{
    public SceneObject safeArea;
    public SceneObject unsafeArea;

    public static GlobalLayout instance => Instance.Find<GlobalLayout>(includeInactive: false);
}
