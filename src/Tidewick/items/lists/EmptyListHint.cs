namespace Tidewick;

/// <summary>Shows a line of text in place of a list that has no cards.</summary>
public sealed class EmptyListHint : Component
{
    // A list is empty for a moment whenever it is refilled.
    const int FramesOfPatience = 3;

    public SceneObject content;
    public SceneObject hint;

    /// <summary>Active while entries may still arrive.</summary>
    public SceneObject? loading;

    int emptyFrames;

    protected override void OnEnable() => emptyFrames = 0;

    protected override void OnLateUpdate()
    {
        emptyFrames = content.Children.Count == 0 && loading.OrNull()?.ActiveSelf != true ? emptyFrames + 1 : 0;
        hint.SetActive(emptyFrames > FramesOfPatience);
    }
}
