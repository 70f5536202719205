namespace Tidewick;

/// <summary>The markers that show where a tap leads, each named after its kind of action.</summary>
public sealed class TargetManager : Component
{
    public SceneObject[] targets = [];
    public Types.ActionType reference;
    public Vector3 lastPos;

    public static TargetManager instance => Instance.Get<TargetManager>();

    public void SetTarget(Types.ActionType type, Vector3 pos)
    {
        reference = type;
        lastPos = pos;
        foreach (var marker in targets)
        {
            marker.SetActive(marker.Name == type.ToString());
            if (marker.ActiveSelf && AnimationOf(marker, type) is { } animator)
                animator.Play("Play", 0);
        }
    }

    public void ClearTargets()
    {
        foreach (var marker in targets)
            marker.SetActive(false);
    }

    protected override void OnCreate() => Instance.Set(this);

    /// <summary>A marker's animation sits one level down, on its look's first part; only the cross may carry it on the look.</summary>
    static Animator? AnimationOf(SceneObject marker, Types.ActionType type)
    {
        var look = marker.Children.FirstOrDefault();
        var part = look?.Children.FirstOrDefault();
        if (part.Exists() && part.ActiveInHierarchy && part.TryGet<Animator>() is { } animator)
            return animator;
        return type == Types.ActionType.INVALID && look.Exists() && look.ActiveInHierarchy ? look.TryGet<Animator>() : null;
    }
}
