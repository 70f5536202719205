namespace Tidewick;

/// <summary>One tab of a <see cref="ButtonManager"/>: its two looks and the page it shows.</summary>
public class ButtonController : Component
{
    public SceneObject activeButton;
    public SceneObject deactiveButton;
    public SceneObject? screenReference;
    public bool showInterestial;
    public bool inDevelopment;

    public void SetSelected(bool selected)
    {
        activeButton.SetActive(selected);
        deactiveButton.SetActive(!selected);
        if (screenReference.Exists())
            screenReference.SetActive(selected);
        if (selected && showInterestial)
            AdsManager.instance.ShowInterestial();
    }
}
