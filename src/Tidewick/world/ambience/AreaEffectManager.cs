namespace Tidewick;

/// <summary>Knows the object of the current map under which short-lived effects and sounds are made.</summary>
public sealed class AreaEffectManager : Component
{
    public SceneObject? parent;

    public static AreaEffectManager instance => Instance.Get<AreaEffectManager>();

    protected override void OnCreate()
    {
        Instance.Set(this);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!parent.Exists())
            parent = Stage.FindWithTag(WorldTags.AreaEffect);
    }
}
