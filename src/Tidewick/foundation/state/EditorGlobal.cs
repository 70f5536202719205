namespace Tidewick;

/// <summary>Holds the build number that cloud records carry.</summary>
public class EditorGlobal : Component
{
    public bool drawIfEnabled = true;
    public int buildNumber;

    public static EditorGlobal instance => Instance.Find<EditorGlobal>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);
}
