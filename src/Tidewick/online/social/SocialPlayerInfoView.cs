namespace Tidewick;

/// <summary>A row of plain text that lasts until it is hidden.</summary>
public class SocialPlayerInfoView : Component
{
    public Label infoText;

    public void Build(string text) => infoText.Text = text;

    protected override void OnDisable() => Owner.Destroy();
}
