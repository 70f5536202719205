namespace Tidewick;

/// <summary>A button of the settings screen that leads to a web page. It is hidden while it has no address.</summary>
public class LinkButton : Component
{
    public string address = "";

    public void Open() => ConfigScreenManager.instance.OpenURL(address);

    public void Refresh() => Owner.SetActive(address != "");
}
