namespace Tidewick;

/// <summary>Shows the player's energy on a screen that covers the HUD's bar.</summary>
public sealed class EnergyCounter : Component
{
    public Label text;

    protected override void OnLateUpdate() =>
        text.Text = $"{Maths.RoundToInt(Player.instance.GetCurrentEnergy())}/{Maths.RoundToInt(Player.instance.GetEnergy())}";
}
