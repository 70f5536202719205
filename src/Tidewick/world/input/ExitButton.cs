namespace Tidewick;

/// <summary>A doorway that can be tapped: the avatar walks to its point.</summary>
public sealed class ExitButton : Component
{
    public SceneObject point;
    public ShinyController? shinyController;
    public ActionObject? actionPoint;
}
