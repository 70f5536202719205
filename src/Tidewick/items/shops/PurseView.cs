/*
 * Reads the player's money, gems and energy again in each late update, so no one has to report a
 * change, and passes the plus buttons on to the main screen.
 */
namespace Tidewick;

/// <summary>Repeats the HUD's counters on a screen that covers them.</summary>
public sealed class PurseView : Component
{
    public Label money;
    public Label gems;
    public Label? energy;

    protected override void OnLateUpdate()
    {
        var player = Player.instance;
        // 1234567 is shown with its thousands grouped, and zero as 0.
        money.Text = $"{player.GetMoney():#,##0}";
        gems.Text = $"{player.GetCoin():#,##0}";
        if (energy.Exists())
            energy.Text = $"{Maths.RoundToInt(player.GetCurrentEnergy())}/{Maths.RoundToInt(player.GetEnergy())}";
    }

    public void PlusMoney() => MainScreenManager.instance.PlusMoney();

    public void PlusCoin() => MainScreenManager.instance.PlusCoin();
}
