namespace Tidewick;

/// <summary>Says on a friend's island whose island it is.</summary>
public sealed class HostTag : Component
{
    public Label label;

    protected override void OnEnable()
    {
        var host = Visiting.CurrentPlayer?.localUsername ?? "";
        label.Text = Localisation.Translate("visit_host").Replace("{name}", $"<color=#1E909B>{host}</color>");
    }
}
