namespace Tidewick;

/// <summary>Keeps a widget on another, such as the end of the line on the tip of the current rod.</summary>
public class UIFollowUI : Component
{
    public SceneObject thisRect;
    public SceneObject[] rect = [];
    public SceneObject[] rect2 = [];
    public bool followAnotherIfDisable;
    public bool followRodIndex;

    protected override void OnLateUpdate()
    {
        var index = followRodIndex ? Rods.GetRod().id : 0;
        var followed = followAnotherIfDisable && !rect[index].ActiveInHierarchy ? rect2[index] : rect[index];
        thisRect.Position = followed.Position;
    }
}
