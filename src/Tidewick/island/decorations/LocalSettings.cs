namespace Tidewick;

/// <summary>A map's anchors: where island objects are created, its deep water, the story's objects and its decorations.</summary>
public sealed class LocalSettings : Component
{
    public SceneObject sceneObjectsParent;

    /// <summary>Its first child is the parent of the plant spots.</summary>
    public SceneObject sceneAgricultureParent;

    public Tilemap? lastWaterFade;

    /// <summary>The guide, the guide's place after the tutorial, and what the tutorial's end reveals.</summary>
    public SceneObject[] objs = [];

    public List<EnvironmentDecoration> environmentDecoration = [];

    public static LocalSettings instance => Instance.Find<LocalSettings>(includeInactive: false);

    public void GetAllEnvironmentDecorations() => environmentDecoration =
    [
        .. sceneObjectsParent.GetAllInChildren<EnvironmentDecoration>(),
        .. sceneAgricultureParent.GetAllInChildren<EnvironmentDecoration>(),
    ];

    public void ActiveAllEnvironmentSpaceChecker() => Standing().ForEach(env => env.EnableSpaceChecker());

    public void DeactiveAllEnvironmentSpaceChecker() => Standing().ForEach(env => env.DisableSpaceChecker());

    protected override void OnCreate() => Instance.Set(this);

    List<EnvironmentDecoration> Standing() => environmentDecoration.FindAll(env => env.Exists());
}
